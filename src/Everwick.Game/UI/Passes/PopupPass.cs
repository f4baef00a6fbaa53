/*
 * Runs the pass window from two pieces of state, the kind of pass and the season in it.
 * UpdatePopup is the one path that draws: it brings the season into range, restarts the live
 * counter, then fills either the season page or the advert page by the season's Popup_Type. While
 * the window is open, the counter's callbacks compare the live count with the steps as drawn and
 * set isStale, and OnStep answers with a redraw. Purchases pass the checks in BuyTrack and
 * continue in PopupShopCheck.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using PassType = Everwick.Game.Chart.PassType;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

/// <summary>The five passes, a kind a tab: their steps, their seasons, and the tracks for sale.</summary>
public sealed partial class PopupPass : Popup
{
    Chart.PassInfoInfo[] passInfos = [];
    /// <summary>
    /// Each kind's seasons in table order. UpdatePopup reads season n at position n - 1, so the
    /// table must list a kind's seasons in ascending order from 1.
    /// </summary>
    Dictionary<PassType, List<Chart.PassInfoInfo>> passInfoDic = [];
    bool isInitData;
    bool initDefault;
    /// <summary>
    /// The watch on play time or kills. There is at most one, and none for the kinds whose count is
    /// not watched.
    /// </summary>
    IDisposable? counter;

    /// <summary>The count of the pass shown when its steps were last drawn, and the count of its next step.</summary>
    (double Drawn, double Next) steps = (0, double.PositiveInfinity);

    /// <summary>The live count has reached a step, or started over with the day, since the steps were drawn.</summary>
    bool isStale;

    public PassType currentPassType { get; private set; } = PassType.Access;

    /// <summary>
    /// Counts from 1 on the season page and is 0 on the advert page, where 0 also goes to the data
    /// calls in place of a season.
    /// </summary>
    public int currentCategoryTab { get; private set; }

    static DataManager Hub => DataManager.Instance;

    public void InitData()
    {
        if (isInitData)
            return;

        isInitData = true;
        passInfos = Hub.GetPassInfoTable().rows;
        passInfoDic = passInfos.GroupBy(row => row.Pass_Type).ToDictionary(group => group.Key, group => group.ToList());
    }

    public override void Init()
    {
        base.Init();
        tabList.SetEvent(ClickSeason);
    }

    public override void Open()
    {
        if (!initDefault)
        {
            initDefault = true;
            InitData();
            var kind = Hub.GetDefaultContent(Category.Pass) switch
            {
                Sub.StageMission => PassType.StageMission,
                Sub.Monster => PassType.Monster,
                Sub.Level => PassType.Level,
                Sub.Stage => PassType.Stage,
                _ => PassType.Access,
            };
            currentCategoryTab = (int)kind;
            tabs.ClickSkip((int)kind);
            // Set before the UpdatePopup at the end of Open, which draws this kind.
            currentPassType = kind;
        }

        base.Open();
        UpdatePopup();
    }

    public void ClickKind(int kind)
    {
        // The season is left as it is, and UpdatePopup corrects it if the new kind has fewer
        // seasons.
        currentPassType = (PassType)kind;
        UpdatePopup();
    }

    public void ClickSeason(PassTabList.Data season)
    {
        Log.Debug($"ClickTab   {season.idx}");
        currentCategoryTab = season.idx;
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        // A redraw may come before the first opening has loaded the table; after the first load
        // this call returns at once.
        InitData();
        if (!passInfoDic.TryGetValue(currentPassType, out var seasons))
            return;

        // Falls back to the first season when the number does not fit: 0, as the advert page
        // leaves it, or 4 for a kind with three seasons.
        if (currentCategoryTab <= 0 || currentCategoryTab > seasons.Count)
            currentCategoryTab = 1;
        var season = seasons[currentCategoryTab - 1];
        // The old watch must end before ShowCounter starts another, or both would write to the
        // labels and feed Count with values of different kinds.
        counter?.Dispose();
        counter = null;
        (steps, isStale) = ((Hub.GetPassMissionCount(season.Mission_Type, User.StageMissionData.MissionLength),
            double.PositiveInfinity), false);
        // Comes after the reset of steps, since the new watch reports to Count. Next stays
        // infinite until DrawnSteps sets it while the page is filled, so until then only a falling
        // count can mark the steps stale.
        ShowCounter(season);

        if (season.Popup_Type == Chart.PassPopupType.Reward2)
            ShowSeasons();
        else
            ShowAdvertLayout();

        // Reads currentCategoryTab again instead of using season, because filling the page may
        // have changed it: ShowSeasons can move back to an unlocked season, and ShowAdvertLayout
        // sets 0, which the Max turns into the first row.
        titleText.Text = TextManager.Get(seasons[Math.Max(0, currentCategoryTab - 1)].Name);
        var alerts = AlertManager.Instance;
        (accessAlert.Active, accessAdvertiseAlert.Active) =
            (alerts.IsPassAccessAlert(), alerts.IsPassAccessAdvertiseAlert() && !alerts.IsPassAccessAlert());
        (monsterAlert.Active, monsterAdvertiseAlert.Active) =
            (alerts.IsPassMonsterAlert(), alerts.IsPassMonsterAdvertiseAlert() && !alerts.IsPassMonsterAlert());
        (levelAlert.Active, stageAlert.Active, stageMissionAlert.Active) =
            (alerts.IsPassLevelAlert(), alerts.IsPassStageAlert(), alerts.IsPassStageMissionAlert());
    }

    public void ClickPurchase() => BuyTrack(0);

    public void ClickPurchase2() => BuyTrack(1);

    public void ClickReceiveAll()
    {
        // On the advert page the season passed here is 0.
        Hub.ReceiveAllPass(currentPassType, currentCategoryTab);
        UpdatePopup();
        UIManager.Existing?.UpdateAlertPass();
        BackendManager.Instance.TransactionTable(false);
    }

    // A step reached while the pass is open is drawn as ready, and "Claim all" lights for it, at once.
    protected override void OnStep()
    {
        // Count only sets the flag and the redraw happens here. UpdatePopup disposes the watch, so
        // this keeps it from being disposed inside its own callback.
        if (isStale)
            UpdatePopup();
    }

    /// <summary>Notes a new value of the live count, which may reach a step or start over with the day.</summary>
    void Count(double value) => isStale |= value >= steps.Next || value < steps.Drawn;

    /// <summary>Notes the steps as drawn: the first one not yet reached is the next that the count may reach.</summary>
    void DrawnSteps(List<PassList.Data> drawn) =>
        steps.Next = drawn.Find(step => !step.complete)?.stepValue ?? double.PositiveInfinity;

    protected override void OnHidden()
    {
        // Stops the live count while the window is hidden. The UpdatePopup in Open starts it
        // again.
        counter?.Dispose();
        counter = null;
        base.OnHidden();
    }

    void ShowCounter(Chart.PassInfoInfo season)
    {
        var value = Hub.GetPassMissionCount(season.Mission_Type, User.StageMissionData.MissionLength);
        (progressText.Active, progressTextTime.Active) = (currentPassType != PassType.Access, currentPassType == PassType.Access);
        descText.Text = TextManager.Get(currentPassType switch
        {
            PassType.Access => "Pass/Desc/AccessPass",
            PassType.Monster => "Pass/Desc/MonsterPass",
            PassType.Level => "Pass/Desc/LevelPass",
            PassType.Stage => "Pass/Desc/StagePass",
            _ => "Pass/Desc/StageMissionPass",
        });
        switch (currentPassType)
        {
            case PassType.Access:
                adTabText1.Text = TextManager.Get("Pass/Target/Access_Time");
                // The watched value only signals a change; the figure shown and counted is the
                // play time of the day. Count gets plain seconds because Access steps are stored
                // in seconds. If 600 was drawn and the next step is 1200, then 1200 marks the
                // steps stale, and so does a fall to 5 on a new day.
                counter = this.Watch(Hub.playTime, _ =>
                {
                    var seconds = Hub.GetPlayTimeDay();
                    progressTextTime.Text = TextManager.Format("Pass/Info/Access/Time_Count", seconds / 60);
                    Count(seconds);
                });
                break;
            case PassType.Monster:
                adTabText1.Text = TextManager.Get("Pass/Target/Enemy_Kill_Count");
                // The kill counter of the run is only set by the run's first kill: the count is the day's.
                counter = this.Watch(Hub.monsterKill, _ =>
                {
                    var kills = Hub.GetMonsterKillDay();
                    progressText.Text = TextManager.Format("Pass/Info/Monster/Kill_Count", kills);
                    Count(kills);
                });
                break;
            // Level, stage and stage-mission counts are written once per redraw and have no watch,
            // so they never mark the steps stale.
            case PassType.Level:
                progressText.Text = TextManager.Format("Pass/Info/Level/Achievement", Hub.GetPlayerLevel());
                break;
            case PassType.Stage:
                // Without a stage on record the text falls back to stage 1 of chapter 1.
                var best = Hub.GetStageData(BattleManager.Type.Normal, Hub.GetLastNormalStage());
                progressText.Text = TextManager.Format("Pass/Info/Stage/Max_Stage_Number", best?.Chapter_Info ?? 1,
                    best is null ? 1 : Hub.GetStageInChapter(best.Chapter_Info, best.Idx));
                break;
            default:
                progressText.Text = TextManager.Format("Pass/Info/StageMission/Clear_Count", value);
                break;
        }
    }

    void ShowSeasons()
    {
        (noAdvertiseObj.Active, advertiseObj.Active, tabList.Active) = (true, false, true);
        // Season 0 asks for the steps of all seasons, which are needed to judge the locks.
        var all = Hub.GetPassListData(currentPassType, 0);
        DrawnSteps(all);
        // GroupBy keeps the order of the list, so the first and last step of a group are those the
        // data lists first and last for that season.
        var groups = all.GroupBy(step => step.category).ToList();
        var tabsData = new List<PassTabList.Data>();
        foreach (var (i, group) in groups.Index())
        {
            // The first season is open, and each later one opens when the last step of the season
            // before it is complete.
            var isLock = i > 0 && !groups[i - 1].Last().complete;
            tabsData.Add(new() { passType = currentPassType, idx = group.Key, isLock = isLock });
            // Moves the choice back to an open season. With season 4 chosen and season 2
            // unfinished, season 3 is locked and sets the choice to 2; season 4 is locked too but
            // no longer matters, as 4 is above 2.
            if (isLock && group.Key <= currentCategoryTab)
                currentCategoryTab = group.Key - 1;
        }

        // Keeps the position given to Focus from falling below 0.
        currentCategoryTab = Math.Max(1, currentCategoryTab);
        tabList.UpdateList(tabsData);
        tabList.Focus(currentCategoryTab - 1);
        var shown = all.FindAll(step => step.category == currentCategoryTab);
        noAdvertisePassList.UpdateList(shown);

        // Each paid track has its own button, which goes once that track of the chosen season is
        // owned.
        noAdPurchaseButton.Active = !Hub.IsPurchasedPass(currentPassType, currentCategoryTab);
        noAdPurchaseButton2.Active = !Hub.IsPurchasedPass2(currentPassType, currentCategoryTab);
        // Covers the chosen season only, while DrawnSteps above looks for the next step across all
        // of them.
        receiveAllButton.SetEnable(shown.Exists(step => step.HasReward()));
    }

    void ShowAdvertLayout()
    {
        (noAdvertiseObj.Active, advertiseObj.Active, tabList.Active) = (false, true, false);
        var all = Hub.GetPassListData(currentPassType, 0);
        DrawnSteps(all);
        advertisePassList.UpdateList(all);
        // This page has no seasons, and purchases and claims made from it pass on this 0.
        currentCategoryTab = 0;

        noPurchaseObj.Active = !Hub.IsPurchasedPass(currentPassType, 0);
        var isFree = Hub.IsRemoveAdvertise();
        // The button lights for a reached step with its free reward open, or its paid reward open
        // on a bought track. An open advert reward counts only when adverts are removed, as it
        // otherwise has to be claimed by watching one.
        receiveAllButton.SetEnable(all.Exists(step =>
            step.complete && (!step.isRewardFree || (step.isPurchase && !step.isRewardPurchase)
                || (isFree && step.rewardAds is not null && !step.isRewardAds))));
    }

    /// <summary>Buys a paid track of the season shown, once the product that it builds on is owned.</summary>
    void BuyTrack(int entry)
    {
        // Stops without a notice if the season is unknown, has no product for this track, or names
        // a product that the shop does not have. With a single product id, entry 0 works and entry
        // 1 stops here.
        if (Hub.GetPassInfo(currentPassType, currentCategoryTab) is not { } season
            || season.ShopTable_Id.Length <= entry || Hub.GetShopInfo(season.ShopTable_Id[entry]) is not { } product)
            return;

        // Zero or less means that no earlier purchase is required.
        var before = product.Product_Link_StorePurchaseCode;
        // Store ids are kept as text, and one that is not a number counts as no match instead of
        // throwing.
        if (before > 0 && !Hub.ShopRecord.purchasedDatas.Exists(bought =>
                int.TryParse(bought.storeId, out var id) && id == before))
        {
            PopupManager.Instance.Toast("Pass/Info/Purchase/before_Pass");
            return;
        }

        // A season opens only when the one before it is finished, and a locked one is not for sale.
        if (!Hub.IsUnlockPass(product.ShopTable_ID))
        {
            PopupManager.Instance.Toast("Pass/Info/Unlock/Before_Pass");
            return;
        }

        // Nothing is bought here; the product is handed to the shop's own popup.
        PopupManager.Instance.Open<PopupShopCheck>(popup => popup.SetData(product));
    }
}

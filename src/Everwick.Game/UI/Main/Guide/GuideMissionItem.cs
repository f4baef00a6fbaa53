namespace Everwick.Game;

/// <summary>
/// The HUD's bar with the one mission to do next: the guide's, and after the guide a daily, weekly or repeat one.
/// </summary>
public sealed partial class GuideMissionItem : View
{
    const int MissionAdvert = 3;
    const float foldDuration = 0.25f;

    DataManager.GuideMissionData? guideData;
    MissionList.Data? missionData;
    MissionList.Data? shownMission;
    Tween? ani;

    public bool isOpen { get; private set; } = true;

    /// <summary>The mission shown is done, and a tap claims it.</summary>
    public bool IsDone => blingObj.Active;

    /// <summary>Its reward is for watching an advert.</summary>
    public bool AsksForAdvert => advertObj.Active;

    static DataManager Hub => DataManager.Instance;

    public void UpdateData()
    {
        if (Hub.GetGuideMission() is { } guide)
        {
            UpdateData(guide);
            return;
        }

        if (guideData is not null)
            GuideTooltipManager.Existing?.HideGuideTooltip();
        if (missionData is null)
            MissionManager.Instance.UpdateCurrentMission();

        UpdateData(MissionManager.Instance.GetCurrentMission());
    }

    /// <summary>Has the next refresh write every text again.</summary>
    public void ForgetTexts() => shownMission = null;

    public void ClickMission()
    {
        if (guideData is { info: var guide })
        {
            if (guide.Sort_Index == Hub.GetGuideIdx() && Hub.GetGuideStep(guide) >= guide.Mission_Value)
                MissionManager.Instance.NextGuideMission();
            else
                MissionManager.Instance.GoMission(guide.Mission_Type, guide.Mission_Id);
        }
        else if (missionData is { } mission)
        {
            if (mission.current < mission.info.Mission_Value)
                MissionManager.Instance.GoMission(mission.info.Mission_Type, mission.info.Mission_Id);
            else if (PaysForAdvert(mission))
                ClaimForAdvert(mission);
            else
                Claim(mission);
        }
    }

    public void ClickToggle()
    {
        if (ani is { IsPlaying: true })
            return;

        isOpen = !isOpen;
        toggleIcon.Rotation = isOpen ? 0 : 180;
        ani = this.MoveTo(new(isOpen ? 0 : FoldDistance, 0), foldDuration).OnComplete(UpdateData);
    }

    /// <summary>The advert's reward comes up once the plain one is taken, or where there is no other.</summary>
    static bool PaysForAdvert(MissionList.Data mission) =>
        mission.info.Reward_Type == Chart.CostType.None
        || (mission.receive && mission.info.Category != Chart.MissionCategory.Repeat);

    static CostItem.Data RewardOf(MissionList.Data mission, double count = 1) => PaysForAdvert(mission)
        ? CostItem.Data.Cost(mission.info.Reward_Ads_Type, mission.info.Reward_Ads_Value * count)
        : CostItem.Data.Cost(mission.info.Reward_Type, mission.info.Reward_Value * count);

    void UpdateData(DataManager.GuideMissionData data)
    {
        (missionData, guideData, Active, advertObj.Active) = (null, data, true, false);
        var info = data.info;
        ShowMission(data.idx.ToInvariant(), info.Mission_Desc, MissionManager.RewardOf(info));
        ShowProgress(data.currentStep, info.Mission_Value);
        if (!IsDone && info.Mission_Type is Chart.MissionType.Main_Stage_Enter or Chart.MissionType.Main_Stage_Clear)
            ShowScoreNeeded(info.Mission_Id);

        if (data.tutorials.Length > 0)
            GuideTooltipManager.Existing?.ShowGuideTooltip(data);
        else
            GuideTooltipManager.Existing?.HideGuideTooltip();
    }

    void UpdateData(MissionList.Data? data)
    {
        (guideData, missionData, Active) = (null, data, data is not null);
        if (data is null)
            return;

        // Kills come this way, and change nothing but the count.
        if (data != shownMission)
            ShowMission(
                TextManager.Get($"Guide/Category/{data.info.Category}"), data.info.Mission_Desc, RewardOf(data));

        (shownMission, advertObj.Active) = (data, PaysForAdvert(data));
        ShowProgress(data.current, data.info.Mission_Value);
    }

    void ShowMission(string title, string descKey, CostItem.Data reward)
    {
        descText.Text = $"{RichText.Colored($"{title}.", Theme.Gold)}{TextManager.Get(descKey)}";
        rewardItem.SetData(reward);
    }

    void ShowProgress(double current, double target)
    {
        var isDone = blingObj.Active = current >= target;
        progressBar.Show(current, target);
        progressBar.Color = isDone ? Theme.Confirm : Theme.Accent;
        plate.BorderColor = isDone ? Theme.Gold : Theme.Ink;
    }

    /// <summary>Says why there is no pointer yet to a stage that the knight is too weak to enter.</summary>
    void ShowScoreNeeded(int stage)
    {
        var (score, needed) = (StatusManager.Instance.BattleScore.Value, GuideTooltipManager.ScoreToEnter(stage));
        if (score >= needed)
            return;

        progressBar.Show(score, needed);
        progressBar.Text = TextManager.Format("Guide/Desc/Score_Needed", progressBar.Text);
        progressBar.Color = Theme.Sky;
    }

    void Claim(MissionList.Data mission)
    {
        var isRepeat = mission.info.Category == Chart.MissionCategory.Repeat;
        var count = isRepeat ? Math.Floor(mission.current / mission.info.Mission_Value) : 1;
        if (isRepeat)
            Hub.ReceiveMissionRepeat(mission.id, mission.info.Mission_Value * count);
        else
            Hub.ReceiveMission(mission.id);

        Pay(mission, count, []);
    }

    void ClaimForAdvert(MissionList.Data mission) => ADManager.Instance.ShowRewardVideo(result =>
    {
        if (result != ADManager.Result.SUCCESS || IsDestroyed)
            return;

        Hub.UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, MissionAdvert, sum: true);
        Hub.ReceiveMissionAds(mission.id);
        Pay(mission, 1, [("skip_flag", Hub.IsRemoveAdvertise() ? "1" : "2")]);
    });

    void Pay(MissionList.Data mission, double count, AnalyticsManager.LogParam[] advert)
    {
        List<CostItem.Data> rewards = [RewardOf(mission, count)];
        DataManager.ShowRewards(rewards);
        AnalyticsManager.Instance.Log("log_mission",
        [
            ("type", mission.info.Category.ToString()), ("idx", mission.id), ("count", count),
            .. Util.GetFBRewardLog(rewards).ToParams(), .. advert,
        ]);

        // At once, so that a second tap in this step can't meet the mission that was just paid.
        MissionManager.Instance.UpdateCurrentMission();
        UpdateData();
        PopupManager.Instance.UpdatePopup<PopupMission>();
    }

    /// <summary>How much of the bar's words shows under a toast that stands on it.</summary>
    const float UnderToast = 0.12f;

    /// <summary>Fades the bar's words and count under a toast that stands on the bar, and brings them back.</summary>
    public void SetUnderToast(bool under)
    {
        var alpha = under ? UnderToast : 1;
        (descText.Alpha, progressBar.Alpha) = (alpha, alpha);
    }
}

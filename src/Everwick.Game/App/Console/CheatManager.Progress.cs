/*
 * Changes guide, mission, shop, stage, rank and pass progress from the console's inputs and
 * buttons. Each handler reads its input, gives up if the number or the entry it names is missing,
 * and then changes a record through Hub. Guide changes all end in SetGuide, which keeps the
 * record, the input and the guide's display in step, and which the stepping and typing handlers
 * reach only in the main scene.
 */
namespace Everwick.Game;

// The console's hand in the player's records. It forces no save: changes go out with the next batch.
partial class CheatManager
{
    /// <summary>
    /// 7200 seconds are the two hours promised by the "+2 hours" button. The captions are typed by
    /// hand in the layout, so change them together with these numbers.
    /// </summary>
    const int PassSeconds = 7200;
    const int PassKills = 10000;

    public void ApplyCost()
    {
        if (costInput.Number is { } amount)
            Hub.SetCostData(CostItem.Data.Cost(Chart.CostType.Gem, amount));
    }

    public void ClickGuideLeft()
    {
        StepGuide(-1);
        UpdateLocks();
    }

    public void ClickGuideRight() => StepGuide(1);

    public void ClickResetCurrentGuide()
    {
        var missions = Hub.MissionRecord;
        // Guides count from 1 and their counters from 0: guide 3 clears slot 2. Index 0 and
        // anything beyond the array have no counter to clear.
        if (missions.GuideIdx <= 0 || missions.GuideIdx > missions.GuideCount.Length)
            return;

        missions.GuideCount[missions.GuideIdx - 1] = 0;
        SetGuide(missions.GuideIdx);
    }

    /// <summary>
    /// Hooked to the input's EditEnded. The argument goes unused, as Whole reads the field itself
    /// and reports text that isn't a number.
    /// </summary>
    public void ChangedGuideMissionInput(string text)
    {
        if (IsHudReady() && Whole(guideInput, "ChangeGuideMissionInput") is { } index)
            SetGuide(index);
    }

    public void ClickMissionApply()
    {
        if (!MissionManager.HasInstance)
            return;

        var type = Util.EnumParse<Chart.MissionType>(missionType.Text);
        // The value is added to the mission's count, not set as the new count, because of sum:
        // true.
        if (missionId.Whole is { } id && missionValue.Number is { } value)
            Hub.UpdateMissionCount(type, value, id, sum: true);
        else
            Log.Debug($"MissionApply Exception : \"{missionId.Text}\" or \"{missionValue.Text}\" is not a number");
    }

    public void ClickIdleRankDamage()
    {
        if (idleRankDamage.Number is { } score)
            Hub.RankRecord.UpdateScoreIdleRank(score);
    }

    public void ClickShopPurchase()
    {
        if (Whole(shopIdInput, nameof(ClickShopPurchase)) is { } id && Hub.GetShopInfo(id) is { } product)
            Hub.ShopRecord.AddPurchase(product);
    }

    public void ClickStageMissionClear()
    {
        // A chapter that the record doesn't hold is passed over without a message; only text that
        // isn't a whole number gets one.
        if (Whole(stageMissionChapterInput, nameof(ClickStageMissionClear)) is not { } chapter
            || !Hub.StageMissionRecord.progress.TryGetValue(chapter, out var stages))
            return;

        // Array.Fill overwrites the stored arrays in place, so every state of the chapter becomes
        // Received, and the locks are checked only after that.
        foreach (var states in stages.Values)
            Array.Fill(states, User.MissionProgressType.Received);
        UpdateLocks();
    }

    public static void ClickMaxLevelAll() => Hub.CheatMaxLevel();

    public static void ClickPassAccess() => Hub.AddPlayTime(PassSeconds);

    public static void ClickPassMonster() => Hub.AddMonsterKill(PassKills);

    public static void ClickChargeKnightParts(Chart.CostType box) =>
        Hub.ChargeCost(new CostItem.Data { type = CostItem.Type.KNIGHTPARTS, costType = box, amount = 1 });

    static bool IsHudReady()
    {
        var isReady = CustomSceneManager.Instance.CurrentScene == CustomSceneManager.Scene.Main;
        if (!isReady)
            PopupManager.Instance.SimpleMessage("Not Ready");
        return isReady;
    }

    /// <summary>The field's whole number. Without one, a toast says so under the handler's name.</summary>
    static int? Whole(CheatField field, string handler)
    {
        // The typed text is escaped so that markup in it shows as plain characters in the message.
        if (field.Whole is null)
            PopupManager.Instance.SimpleMessage($"{handler} : \"{RichText.Escape(field.Text)}\" is not a whole number");
        return field.Whole;
    }

    void StepGuide(int step)
    {
        // A guide index of 0 or less is left alone, so stepping can't start a guide that isn't
        // under way.
        if (IsHudReady() && Hub.MissionRecord.GuideIdx > 0)
            SetGuide(Hub.MissionRecord.GuideIdx + step);
    }

    void SetGuide(int index)
    {
        (Hub.MissionRecord.GuideIdx, guideInput.Text) = (index, index.ToInvariant());
        MissionManager.Instance.UpdateGuideMission();
        UIManager.Existing?.UpdateGuideMission();
    }
}

using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

/// <summary>
/// Teaches a guide mission from its "Tutorial" rows: first the dialogue, then the pointer, on the furthest step that
/// is on screen. So a step ends by itself when the next one's object comes up.
/// </summary>
public sealed partial class GuideTooltipManager : Singleton<GuideTooltipManager>
{
    const string NoDialogue = "None";

    /// <summary>The open panel's Close, in its menu button's place, as a step of its own.</summary>
    static readonly Chart.TutorialInfo CloseTarget =
        new() { Target = "menu/close", Action = Chart.TutorialAction.Focus, Msg_Position = GuideTooltip.Direction.Top };

    readonly List<int> isShowDialogue = [];
    FrameTask? guideShowCoroutine;
    FrameTask? dialogueWait;
    bool isShowGuide;

    public GuideTooltipManager() => Add(new Canvas(Layers.Guide)).Add(tooltip);

    public GuideTooltip tooltip { get; } = new();

    static DataManager Hub => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    /// <summary>Gives the player the time that the table grants to start the current mission unaided.</summary>
    public void StartGuideShowTime()
    {
        guideShowCoroutine?.Stop();
        HideGuideTooltip();
        if (Hub.GetGuideMission() is { tutorials: [var first, ..] })
            guideShowCoroutine = StartTask(WaitShowTime(first.Show_Time));
    }

    public void ShowGuideTooltip(DataManager.GuideMissionData guide)
    {
        if (!isShowGuide)
            return;

        if (!isShowDialogue.Contains(guide.idx) && Array.Exists(guide.tutorials, HasDialogue))
            ShowDialogue(guide);
        else if (guide.info.Mission_Type is >= Dungeon_Enter and <= Dungeon_Clear_Count && !DataManager.IsInNormalStage)
            HideGuideTooltip();
        else
            ShowTooltip(guide);
    }

    public void HideGuideTooltip() => tooltip.Close();

    static bool HasDialogue(Chart.TutorialInfo row) => row.Msg_Desc is not (NoDialogue or "");

    /// <summary>The frontmost object at a path. A badge stands for the button that wears it.</summary>
    static Widget? FindTarget(string path)
    {
        var target = World.Current.Root.FindAll(path).LastOrDefault() as Widget;
        var isBadge = target is Badge;
        while (isBadge && target is { TakesPointer: false })
            target = target.Parent as Widget;

        return target;
    }

    IEnumerator<Wait> WaitShowTime(int showTime)
    {
        isShowGuide = false;
        yield return showTime > 0 ? Wait.Seconds(showTime) : Wait.NextFrame;

        isShowGuide = true;
        UIManager.Existing?.UpdateGuideMission();
    }

    /// <summary>
    /// Opens the mission's dialogue once nothing else is up and the player's hand has been still a moment: it is
    /// often due just as the player taps on, and then waits for the level-up banner or an announcement to go.
    /// </summary>
    void ShowDialogue(DataManager.GuideMissionData guide)
    {
        if (Popups.isOpen || Popups.HasUnbidden())
            return;

        if (!Unbidden.IsHandStill)
        {
            // Asked again once the hand is still, through the guide's own refresh, which checks everything anew.
            Unbidden.WhenStill(
                this, ref dialogueWait, static () => true, static () => UIManager.Existing?.UpdateGuideMission());
            return;
        }

        PopupDialogue.Data[] lines =
        [
            .. guide.tutorials.Where(HasDialogue)
                .Select(row => new PopupDialogue.Data(row.Target, row.Msg_Position, TextManager.Get(row.Msg_Desc))),
        ];
        Popups.Open<PopupDialogue>(popup =>
        {
            Unbidden.Mark(popup);
            popup.SetData(lines);
        });
        isShowDialogue.Add(guide.idx);
        HideGuideTooltip();
    }

    void ShowTooltip(DataManager.GuideMissionData guide)
    {
        var found = guide.currentStep < guide.info.Mission_Value ? FindNextStep(guide) : FindClaimStep(guide);
        if (found is var (currentInfo, currentGo))
            tooltip.SetData(currentGo, currentInfo.Msg_Position, currentInfo.Action);
        else
            HideGuideTooltip();
    }

    (Chart.TutorialInfo, Widget)? FindNextStep(DataManager.GuideMissionData guide)
    {
        var (type, id) = (guide.info.Mission_Type, guide.info.Mission_Id);
        (Chart.TutorialInfo Row, Widget Target)? found = null;
        var isUnderPanel = false;
        foreach (var row in guide.tutorials)
        {
            if (row.Mission_Complete)
                continue;

            var path = GetTargetString(type, id, row);
            if (FindTarget(path) is not { } target || (MakesWayForPanel(path) && !GuideTooltip.CanBePressed(target)))
            {
                isUnderPanel |= MakesWayForPanel(path);
                continue;
            }

            var detour = FindDetour(type, id, row);
            found = (row, detour ?? target);
            if (detour is not null || EndsSearch(type, id, row))
                break;
        }

        // What the HUD hid or left under the panel is there again once the panel closes, and so is the way to it.
        if (found is null && isUnderPanel && FindTarget(CloseTarget.Target) is { } close)
            return (CloseTarget, close);

        // While the stage's missions are running there is nothing to press.
        return type == StageMission_Clear && found?.Row.Target.Contains(StageReward) == true
            && StageMissionButton() == StageProgress ? null : found;
    }

    /// <summary>
    /// Whether the object lies on the HUD while a panel of the bottom menu is open, which the HUD makes way for: the
    /// stage missions' row goes, the skill bar lies under the panel, and side buttons without room are left out.
    /// </summary>
    static bool MakesWayForPanel(string path) =>
        path.StartsWith("hud/", StringComparison.Ordinal) && UIManager.Existing?.currentPopup is { IsShown: true };

    static (Chart.TutorialInfo, Widget)? FindClaimStep(DataManager.GuideMissionData guide)
    {
        foreach (var row in guide.tutorials)
        {
            if (row.Mission_Complete
                && FindTarget(GetTargetString(guide.info.Mission_Type, guide.info.Mission_Id, row)) is { } target)
                return (row, FindWayOut(guide.info.Mission_Type) ?? target);
        }

        return null;
    }
}

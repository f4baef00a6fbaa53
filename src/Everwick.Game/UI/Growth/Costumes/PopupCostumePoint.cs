/*
 * Works out which step of the bonus table the player's costume points reach, and lets the player
 * page through the stats of each level. Open computes the level and the progress, then Browse sets
 * currentEffectLevel and has UpdatePopup draw the page. A later UpdatePopup redraws only the
 * browsed level, so the progress stays as it was on opening.
 */
namespace Everwick.Game;

/// <summary>The bonus level that the points of all owned costumes reach, and what any level gives.</summary>
public sealed class PopupCostumePoint : Popup
{
    readonly FigureView skeleton = new("Figures/hero");
    Label currentLevelText = null!, nextLevelText = null!, remainPointText = null!, currentEffectLevelText = null!;
    ButtonUtil leftObj = null!, rightObj = null!;
    Bar progressBar = null!;
    StatAbilityList statList = null!;
    /// <summary>
    /// The level being browsed, which may differ from the one reached; 0 stands below the first
    /// step.
    /// </summary>
    int currentEffectLevel;

    static DataManager Hub => DataManager.Instance;

    static Chart.CostumeBonusInfo[] Steps => Hub.Rows<Chart.CostumeBonusInfo>(Chart.TableName.CostumeBonus);

    public override void Open()
    {
        base.Open();
        skeleton.SetSkin();

        var points = Hub.GetCostumePoint();
        // Needs steps in ascending order of points, as TakeWhile stops at the first one out of
        // reach. With steps at 100, 300 and 600, 350 points give the id of the second, and 50
        // points give 0.
        var level = Steps.TakeWhile(step => step.Costume_Point <= points).LastOrDefault()?.CostumeBonusTable_Id ?? 0;
        var next = Array.Find(Steps, step => step.Costume_Point > points);
        // Past the last step the goal remains that step's points, so 700 points against 600 read
        // 700 / 600 and the remainder below is held at 0. The table must have at least one row.
        var goal = (next ?? Steps[^1]).Costume_Point;
        (currentLevelText.Text, nextLevelText.Text) = ($"{level}", $"{(next is null ? level : level + 1)}");
        (progressBar.Amount, progressBar.Text) = ((float)points / goal, $"{points:n0} / {goal:n0}");
        remainPointText.Text = $"{Math.Max(0, goal - points):n0}";
        Browse(level);
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        currentEffectLevelText.Text =
            $"Lv.{currentEffectLevel} {TextManager.Get("Bag/Equipment/Costume/Desc/Point/Effect_List")}";
        statList.UpdateList(Hub.GetCurrentCostumePointStat(currentEffectLevel));
        (leftObj.Active, rightObj.Active) =
            (currentEffectLevel > 0, currentEffectLevel < Steps[^1].CostumeBonusTable_Id);
    }

    /// <summary>
    /// Has no bounds check of its own: UpdatePopup hides this arrow at level 0 and the right one at
    /// the last step's id.
    /// </summary>
    public void ClickLeft() => Browse(currentEffectLevel - 1);

    public void ClickRight() => Browse(currentEffectLevel + 1);

    protected override Widget Layout() =>
        Kit.Dialog("Bag/Equipment/Costume/Desc/Point/Title", Close,
            Kit.Row(
                new GrowthBurst(skeleton.Sized(280), haloSize: 320),
                Kit.Column(
                    Kit.Row(
                        Kit.Heading("Bag/Equipment/Costume/Desc/Point/Level").Left(),
                        Kit.Pill(Kit.Change(out currentLevelText, out nextLevelText))),
                    Kit.Bar(out progressBar, Theme.Gold, 48),
                    Kit.Row(
                        Kit.Caption("Bag/Equipment/Costume/Desc/Point/Remain").Left(), Kit.Text(out remainPointText)))),
            Kit.Paragraph("Bag/Equipment/Costume/Desc/Point/Hint").Dim(),
            Kit.Pager(out leftObj, ClickLeft, out rightObj, ClickRight, Kit.Heading(out currentEffectLevelText))
                .High(88),
            Kit.Well(Kit.StatLines(out statList, scrolls: true, emptyKey: "Bag/Equipment/Costume/Desc/Point/None"))
                .Padded(16, 0).High(280));

    void Browse(int level)
    {
        currentEffectLevel = level;
        UpdatePopup();
    }
}

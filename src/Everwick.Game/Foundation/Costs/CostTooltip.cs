namespace Everwick.Game;

/// <summary>Describes the price or reward that the player keeps pressed.</summary>
public sealed partial class CostTooltip : View
{
    const float delayShow = 0.5f;
    const float gap = 96;

    FrameTask? delayCoroutine;
    FrameTask? remainCoroutine;

    public CostItem.Data? data { get; private set; }

    public void SetData(CostItem.Data value)
    {
        data = value;
        var (look, story) = (CostLook.Of(value), CostStory.Of(value));
        cell.Show(look.Icon, look.Grade);
        cell.ShowTier(look.Tier);
        cell.TopRight.Text = story.Limit < 1 ? "" : $"+{story.Limit}";
        skillAttributeImage.Show(
            story.Attribute == Chart.SkillAttribute.None ? "" : $"Graphic/Attribute/{story.Attribute}");

        gradeText.Color = Theme.Grade(look.Grade);
        Write(gradeText, value.type == CostItem.Type.COST ? "" : GameManager.GetGradeInfo(look.Grade)?.text ?? "");
        Write(typeText, story.Kind);
        Write(nameText, story.Name);
        Write(levelText, story.Level);
        Write(descText, story.Description);
        Write(currentCostText, story.Owned);
        lineObj.Active = currentCostText.Active;
        ShowGems(value is { type: CostItem.Type.COST, costType: Chart.CostType.Gem or Chart.CostType.Gem_Cash });
        ShowRefill(story.DailyRefill);

        // A label such as "Free" has nothing to explain.
        Alpha = 0;
        delayCoroutine?.Stop();
        if (nameText.Active)
            delayCoroutine = StartTask(DelayShow());
    }

    static void Write(Label label, string text) => (label.Text, label.Active) = (text, text.Length > 0);

    void ShowGems(bool isGem)
    {
        Write(gemFree, isGem ? Stored("Popup/ToolTip/Icon/Desc/Gem", Chart.CostType.Gem) : "");
        Write(gemPurchase, isGem ? Stored("Popup/ToolTip/Icon/Desc/Gem_Cash", Chart.CostType.Gem_Cash) : "");

        static string Stored(string key, Chart.CostType gem) =>
            TextManager.Format(key, DataManager.Instance.CoinRecord.GetValueDefine(gem).ToCurrencyString());
    }

    void ShowRefill(double amount)
    {
        remainCoroutine?.Stop();
        dailyChargeText.Parent!.Active = amount > 0;
        if (amount <= 0)
            return;

        dailyChargeText.Text = TextManager.Format("Popup/ToolTip/Icon/Desc/Daily_Reset", amount);
        remainCoroutine = StartTask(CheckRemainTime());
    }

    IEnumerator<Wait> CheckRemainTime()
    {
        while (true)
        {
            var remaining = TimeSpan.FromDays(1) - ACManager.Instance.dateTime.TimeOfDay;
            dailyChargeRemainText.Text = Util.GetTimeHourString((int)Math.Ceiling(remaining.TotalSeconds));
            yield return Wait.RealSeconds(0.25f);
        }
    }

    IEnumerator<Wait> DelayShow()
    {
        yield return Wait.RealSeconds(delayShow);
        var fitsAbove = Position.Y + Size.Y < Screen.Height / 2f - gap;
        var room = (Screen.Width - Size.X) / 2;
        Position = new(Math.Clamp(Position.X, -room, room), Position.Y + (fitsAbove ? 1 : -1) * (Size.Y / 2 + gap));
        Alpha = 1;
    }
}

namespace Everwick.Game;

/// <summary>Describes the price or reward that the player keeps pressed.</summary>
public sealed partial class CostTooltip : View
{
    const float delayShow = 0.5f;
    const float gap = 96;

    /// <summary>How much more the dialog's title and its way out matter than any other button.</summary>
    const float WayOut = 100;

    FrameTask? delayCoroutine;
    FrameTask? remainCoroutine;

    /// <summary>Where the press began, and what was pressed there, if known: the panel stands beside it.</summary>
    Vector2 pressedPoint;
    Widget? pressed;

    public CostItem.Data? data { get; private set; }

    /// <summary>Puts the panel at the pressed point, as it waits to show beside what lies there.</summary>
    public void PressAt(Vector2 point, Widget? source)
    {
        (Position, pressedPoint) = (point, point);

        // A reward that names a whole button, such as a calendar's day, stands for all of that button.
        pressed = source;
        for (var up = source?.Parent; up is not null; up = up.Parent)
        {
            if (up is ButtonUtil button && button.heldReward == source)
                pressed = button;
        }
    }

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
        Place();
        Alpha = 1;
    }

    // The words may still be settling when the panel shows: it is placed again at its final size.
    protected override void OnArranged()
    {
        base.OnArranged();
        if (Alpha > 0)
            Place();
    }

    /// <summary>
    /// Above what was pressed when the panel fits there, else below it, and otherwise to one side; each wholly on the
    /// screen. Of those, the first that covers none of the banner, the close button and the other buttons of the
    /// dialog under the finger, or else the one that covers least of them, the banner and the close button before all:
    /// a name laid over the title and the ✕ hides the way out while the finger is still down.
    /// </summary>
    void Place()
    {
        var (at, half) = (pressedPoint, Vector2.Zero);
        if (pressed is { IsShown: true })
        {
            var (min, max) = pressed.WorldCorners;
            (at, half) = ((min + max) / 2, (max - min) / 2);
        }

        var (room, size) = ((Screen.Size - Size) / 2, Size / 2);
        var (above, beside) = (MathF.Max(gap, half.Y + Theme.Gap) + size.Y, half.X + Theme.Gap + size.X);
        var (x, y) = (Math.Clamp(at.X, -room.X, room.X), Math.Clamp(at.Y, -room.Y, room.Y));
        Span<Vector2> spots =
            [new(x, at.Y + above), new(x, at.Y - above), new(at.X - beside, y), new(at.X + beside, y)];

        var keepClear = KeepClear();
        var (best, least) = (new Vector2(x, Math.Clamp(spots[0].Y, -room.Y, room.Y)), float.MaxValue);
        foreach (var spot in spots)
        {
            if (MathF.Abs(spot.X) > room.X + 0.5f || MathF.Abs(spot.Y) > room.Y + 0.5f)
                continue;

            var covered = 0f;
            foreach (var (min, max, weight) in keepClear)
                covered += weight * Share(spot - size, spot + size, min, max);

            if (covered < least - 0.001f)
                (best, least) = (spot, covered);
        }

        Position = best;
    }

    /// <summary>The banner, the close button, the tabs and the plain buttons of the dialog under the finger.</summary>
    List<(Vector2 Min, Vector2 Max, float Weight)> KeepClear()
    {
        var found = new List<(Vector2, Vector2, float)>();
        var popup = pressed is null ? PopupManager.Existing?.GetCurrentPopup() : pressed.FindInParents<Popup>();
        if (popup is not { IsShown: true })
            return found;

        foreach (var ribbon in popup.FindAll<Ribbon>())
            found.Add((ribbon.WorldCorners.Min, ribbon.WorldCorners.Max, WayOut));

        // Rewards that name themselves stand in rows, where one always lies beside another; a price is no reward.
        foreach (var button in popup.FindAll<ButtonUtil>())
        {
            if (button is { IsShown: true, heldReward: null } && button != pressed && button.Alpha > 0 &&
                button.Find<CostItem>() is not { TakesPointer: true, data: not null })
                found.Add((button.WorldCorners.Min, button.WorldCorners.Max, button.Dismisses ? WayOut : 1));
        }

        foreach (var tab in popup.FindAll<TabButton>())
            found.Add((tab.WorldCorners.Min, tab.WorldCorners.Max, 1));

        return found;
    }

    /// <summary>How much of the second box the first covers, as a share of the second.</summary>
    static float Share(Vector2 min, Vector2 max, Vector2 otherMin, Vector2 otherMax)
    {
        var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(max, otherMax) - Vector2.Max(min, otherMin));
        var area = (otherMax - otherMin).X * (otherMax - otherMin).Y;
        return area <= 0 ? 0 : overlap.X * overlap.Y / area;
    }
}

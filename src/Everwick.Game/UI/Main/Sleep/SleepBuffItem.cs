namespace Everwick.Game;

/// <summary>A reward buff on the sleep screen: what it raises, and for how long yet; greyed while it rests.</summary>
public sealed class SleepBuffItem : ListItem<BuffList.Data>
{
    Image iconImage = null!;
    Label nameText = null!;
    Label timeText = null!;

    public override void SetData(BuffList.Data data)
    {
        base.SetData(data);
        iconImage.Show($"Graphic/Stat/{data.statType}");
        var isResting = data.remainTime == 0;
        iconImage.Grey = isResting;
        timeText.Color = isResting ? Theme.DimText : Theme.Gold;
        nameText.Text = $"{TextManager.Get(BuffListItem.NameOf(data.statType) ?? $"{data.statType}")} Lv.{data.level}";
        timeText.Text = data.remainTime < 0 ? "∞" : Util.GetTimeString(Math.Max(0, data.remainTime));
    }

    protected override Widget Layout() =>
        Kit.Pill(Kit.Icon(out iconImage, 48), Kit.Caption(out nameText).Colored(Theme.Text),
            Kit.Caption(out timeText).Colored(Theme.Gold));
}

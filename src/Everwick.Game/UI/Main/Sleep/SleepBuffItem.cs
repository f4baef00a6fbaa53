namespace Everwick.Game;

/// <summary>A reward buff on the sleep screen: what it raises, and for how long yet; greyed while it rests.</summary>
public sealed class SleepBuffItem : ListItem<BuffList.Data>
{
    readonly Ticker countdown = new();
    Image iconImage = null!;
    Label nameText = null!;
    Label timeText = null!;

    public override void SetData(BuffList.Data data)
    {
        base.SetData(data);
        countdown.Stop();
        iconImage.Show($"Graphic/Stat/{data.statType}");
        iconImage.Grey = data.remainTime == 0;
        nameText.Text = $"{TextManager.Get(BuffListItem.NameOf(data.statType) ?? $"{data.statType}")} Lv.{data.level}";

        // Only a running buff has time to show, and one kept for good needs none; a resting one says that it rests.
        timeText.Active = data.remainTime >= 0;
        timeText.Color = data.remainTime > 0 ? Theme.Gold : Theme.DimText;
        timeText.Text = data.remainTime > 0
            ? Util.GetTimeString(data.remainTime)
            : TextManager.Get("SaveMode/Desc/Buff_Resting");
        if (data.remainTime > 0)
            countdown.Run(CountDown);
    }

    protected override Widget Layout() =>
        Kit.Pill(Kit.Icon(out iconImage, 48), Kit.Caption(out nameText).Colored(Theme.Text),
            Kit.Caption(out timeText).Named("time")).With(countdown);

    IEnumerator<Wait> CountDown()
    {
        // The sleep screen lists the buffs afresh once one runs out, which stops this.
        int left;
        while ((left = (int)Math.Max(0, (data.endTime - ACManager.Instance.dateTime).TotalSeconds)) > 0)
        {
            timeText.Text = Util.GetTimeString(left);
            yield return Wait.RealSeconds(1);
        }
    }
}

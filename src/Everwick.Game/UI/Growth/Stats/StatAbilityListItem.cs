namespace Everwick.Game;

/// <summary>One stat: its name, its value and, when a change is on offer, the gain and the value after it.</summary>
/// <param name="showAll">Shows both values even when one of them is 0.</param>
/// <param name="isNamed">Off for a row that names the stat itself.</param>
/// <param name="writesAmounts">Writes a lone value as a figure beside others is written, grouped: for a table.</param>
/// <param name="wrapsNames">
/// A name too long for the line goes on to a second one at the line's own size, the line growing for it, rather than
/// shrinking: for a narrow box that has the height to spare.
/// </param>
public sealed class StatAbilityListItem(
    bool showAll = false, bool isNamed = true, bool writesAmounts = false, bool wrapsNames = false)
    : ListItem<StatAbilityList.Data>
{
    /// <summary>The height of a line of one row of text.</summary>
    const float LineHeight = 48;

    const string CurrentWithGain = "{0} <size=24>(<color=#1CFE0C>+{1}</color>)</size>";

    Label indexText = null!;
    Label typeText = null!;
    Label valueText = null!;
    Label nextText = null!;
    Image arrowObj = null!;
    Box newObj = null!;

    public override void SetData(StatAbilityList.Data data)
    {
        base.SetData(data);
        Write(indexText, Index(), Theme.Gold);
        Write(typeText, isNamed ? StatName() : "", Theme.Text);

        // No arrow for a change that changes nothing, as on an item at its top level.
        arrowObj.Active = (showAll || data is { value: > 0, nextValue: > 0 }) && data.nextValue != data.value;
        var (now, next) = arrowObj.Active ? Change() : Plain();
        Write(valueText, now, arrowObj.Active ? Theme.DimText : Theme.Text);
        Write(nextText, next, Theme.Confirm);
        newObj.Active = data.isNew;
    }

    protected override Widget Layout()
    {
        var line = Kit.Row(
            Kit.Caption(out indexText),
            // A long name gives way before the figures do.
            Kit.Row(wrapsNames ? Kit.Text(out typeText).Wrapped().Left() : Kit.Text(out typeText),
                    newObj = Kit.NewMark())
                .Spaced(12).Gathered(Engine.Anchor.Left).Wide(isNamed ? Length.Share(1) : Length.Fit),
            Kit.Text(out valueText),
            Kit.Symbol("caret_right", 28).Out(out arrowObj),
            Kit.Text(out nextText)).Spaced(12).Gathered(Engine.Anchor.Left);
        if (!wrapsNames)
            return line.High(LineHeight);

        // As high as its lines: a line of text stands 40 high, which this brings to a line of one's height.
        typeText.Padded(0, 4);
        return line;
    }

    void Write(Label label, string text, Color color) =>
        (label.Text, label.Active, label.Color) = (text, text.Length > 0, data.isPreview ? Theme.Disabled : color);

    string Index() => data switch
    {
        { setNum: > 0 } => TextManager.Format("Stat/Desc/Set_Pieces", data.setNum),
        { idx: > 0 } => TextManager.Format("Bag/Avatar/Desc/Limit_Step", data.idx),
        _ => "",
    };

    string StatName() => TextManager.Get(data.type == Chart.Stat.EventCoin_Up_Val
        ? $"Event/{DataManager.Instance.GetEventName(data.eventId)}/Event_Shop/Desc/Set_Skill_Type"
        : data.type.ToString());

    (string Now, string Next) Plain() => (
        data.value != 0 || data.nextValue == 0 ? Lone(data.value) : "",
        data.nextValue != 0 && data.nextValue != data.value ? Lone(data.nextValue) : "");

    string Lone(double value) =>
        writesAmounts ? value.ToStatAmountString(data.type, keepsDecimals: true) : value.ToStatString(data.type);

    (string Now, string Next) Change()
    {
        var display = DataManager.Instance.GetPossesionInfo(data.type);
        var unit = display is { Mark_Percent: true } ? "%" : "";
        var decimals = data.decimals ?? display?.Data_Round ?? 0;
        // A figure repeated from another text is rounded as that text rounds it.
        var halves = data.decimals is null ? MidpointRounding.ToEven : MidpointRounding.AwayFromZero;
        var (now, next) = (Math.Round(data.value, decimals, halves), Math.Round(data.nextValue, decimals, halves));
        var gain = Math.Round(next - now, decimals).ToInvariant() + unit;
        return (string.Format(CurrentWithGain, Written(now), gain), Written(next));

        string Written(double value) => data.decimals is { } own
            ? (value >= 1 ? value.ToCurrencyString(own) : value.ToInvariant()) + unit
            : value.ToStatAmountString(data.type);
    }
}

namespace Everwick.Game;

/// <summary>One currency, and what hot time adds to it now.</summary>
public sealed class HottimeListItem : ListItem<HottimeList.Data>
{
    Image costImage = null!;
    Label descText = null!;
    Label rateText = null!;

    public override void SetData(HottimeList.Data data)
    {
        base.SetData(data);
        costImage.Show($"Graphic/Cost/{data.type}");
        (costImage.Grey, descText.Text) = (!data.active, data.desc);

        // The rate is a multiplier, so a plus sign would promise twice the truth.
        (rateText.Text, rateText.Color) = data.active
            ? ($"{data.rate * 100}%", Theme.Confirm)
            : (TextManager.Get("HotTime/Reward_Buff/Not Apply"), Theme.DimText);
    }

    protected override Widget Layout() =>
        Kit.Card(Kit.Icon(out costImage, 80), Kit.Paragraph(out descText).Left().FillX(), Kit.Text(out rateText)).Padded(24, 12);
}

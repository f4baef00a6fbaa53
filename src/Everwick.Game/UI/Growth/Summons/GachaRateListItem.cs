/*
 * Shows a chance of a summon, labelled by its grade, by stars for a tier, or by a tier's name when
 * tierKeys are given.
 */
namespace Everwick.Game;

/// <summary>One chance of a summon.</summary>
public sealed class GachaRateListItem(string[] tierKeys) : ListItem<GachaRateList.Data>
{
    Label nameText = null!;
    StarObj tierStarObj = null!;
    Label rateText = null!;

    public override void SetData(GachaRateList.Data data)
    {
        base.SetData(data);
        // Without stars or a grade, the tier picks the name: tier 1 takes the first key, so it
        // must lie between 1 and the number of keys.
        tierStarObj.Active = data.tier > 0 && tierKeys.Length == 0;
        tierStarObj.Set(GameManager.TierLength - data.tier);
        (nameText.Text, nameText.Color) = GameManager.GetGradeInfo(data.grade) is { } grade
            ? (grade.text, Theme.Grade(data.grade))
            : (tierStarObj.Active ? "" : TextManager.Get(tierKeys[data.tier - 1]), Theme.Text);
        // Up to five decimals, without trailing zeros: 0.5 gives 0.5% and 0.00125 gives 0.00125%.
        rateText.Text = $"{data.rate:0.#####}%";
    }

    protected override Widget Layout() =>
        Kit.Row(tierStarObj = new(40), Kit.Text(out nameText).Left(), Kit.Text(out rateText)).High(52);
}

/*
 * Gives the avatar growth dialogs a shared body: Frame places the figure and stats above a
 * subclass's footer, and Redraw fills them from data.
 */
namespace Everwick.Game;

/// <summary>What the two dialogs that grow an avatar have in common.</summary>
public abstract class AvatarPopup : GrowthPopup<AvatarList.Data>
{
    readonly AvatarFigure character = new();
    StatAbilityList statList = null!;

    /// <summary>
    /// Gives 0 while no avatar has been set.
    /// </summary>
    public int GetAvatarId() => data?.id ?? 0;

    protected override AvatarList.Data Latest() => Hub.GetAvatarData(data.id)!;

    protected override void Redraw()
    {
        character.Wear(data, data.limit);
        nameText.Text = TextManager.Get(data.CurrentInfo.Avatar_Title);
        statList.UpdateList(data.GetCurrentStatData());
    }

    protected Widget Frame(string titleKey, Widget footer) =>
        Frame(titleKey, character.Sized(320), Kit.Section("Bag/Btn/Possession_Effect", Kit.StatLines(out statList)),
            footer);
}

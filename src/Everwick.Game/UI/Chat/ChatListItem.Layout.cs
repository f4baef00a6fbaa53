/*
 * Builds the looks a recycled chat row can take: a system pill, and a player's or an operator's
 * line on either side. They're all created once and stacked in the same place; SetData then shows
 * the one that fits and fills its labels through UIData. A new look must be added to the stack
 * here and switched in SetData, or it would stay on screen beside another.
 */
namespace Everwick.Game;

partial class ChatListItem
{
    Widget layoutGroup = null!;
    Label logText = null!;
    UIData myUIData = null!;
    UIData otherUIData = null!;
    UIData gmMyUIData = null!;
    UIData gmOtherUIData = null!;

    /// <summary>
    /// The groups are built first because the stack takes their root widgets as children.
    /// </summary>
    protected override Widget Layout()
    {
        (myUIData, otherUIData) = (Player(mine: true), Player(mine: false));
        (gmMyUIData, gmOtherUIData) = (Operator(mine: true), Operator(mine: false));
        return Kit.Pressable(ClickItem, layoutGroup = Kit.Stack(
                Kit.Pill(Kit.Caption(out logText).Colored(Theme.Gold).Wrapped()).Padded(24, 8),
                myUIData.objs, otherUIData.objs, gmMyUIData.objs, gmOtherUIData.objs)
            .FillX())
            .FillX();
    }

    /// <summary>
    /// Rank stands above the message. The bubble gathers towards the player's side, and the row
    /// order swaps with it, so the figure ends up at the outer edge: right for the player's own
    /// lines, left for others.
    /// </summary>
    static UIData Player(bool mine)
    {
        var figure = new FigureView("Figures/hero") { IsPortrait = true, PortraitRadius = Theme.Corner };
        Label rank = null!, message = null!;
        var bubble = Kit.Column(
                Kit.Text(out rank).Outlined(),
                Kit.Card(Kit.Text(out message).Wrapped().Left()).Tinted(mine ? Theme.Edge : Theme.Card).Padded(24, 12))
            .Spaced(4).Gathered(mine ? Engine.Anchor.Right : Engine.Anchor.Left).Snug();
        var tile = Kit.Tile(figure.Fill(), 96).Tinted(Theme.Well).Padded(4);
        var row = (mine ? Kit.Row(bubble, tile) : Kit.Row(tile, bubble)).Spaced(12)
            .Gathered(mine ? Engine.Anchor.TopRight : Engine.Anchor.TopLeft).FillX();
        return new(row, mine ? Engine.Anchor.Right : Engine.Anchor.Left, figure, rank, message);
    }

    /// <summary>
    /// The name goes in the slot that holds the rank for a player, so FillGM writes the nickname to
    /// rankText. The figure passed to the record isn't placed in the row.
    /// </summary>
    static UIData Operator(bool mine)
    {
        Label name = null!, message = null!;
        var card = Kit.Card(Kit.Column(
                    Kit.Row(Kit.Symbol("crown", 40), Kit.Text(out name).Colored(Theme.Gold).Outlined()).Spaced(8),
                    Kit.Text(out message).Wrapped().Left())
                .Spaced(4).Gathered(Engine.Anchor.Left))
            .Edged(Theme.Gold).Padded(24, 12).Snug();
        var row = Kit.Row(card).Gathered(mine ? Engine.Anchor.Right : Engine.Anchor.Left).FillX();
        return new(row, mine ? Engine.Anchor.Right : Engine.Anchor.Left, new FigureView("Figures/hero"), name, message);
    }

    /// <summary>One of the four looks of a line, shown or hidden as a whole.</summary>
    sealed record UIData(Widget objs, Engine.Anchor anchor, FigureView skeleton, Label rankText, Label messageText)
    {
        public void Show(bool shown) => objs.Active = shown;
    }
}

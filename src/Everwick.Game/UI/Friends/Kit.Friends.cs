namespace Everwick.Game;

partial class Kit
{
    /// <summary>Another player in a row: a portrait, the nickname, and two lines under it.</summary>
    public static Widget PlayerLine(out FigureView figure, out Label nickname, out Label rank, out Label detail) =>
        Row(
            Tile(figure = new FigureView("Figures/hero") { IsPortrait = true, PortraitRadius = 20 }.Sized(112), 128),
            Column(
                Heading(out nickname).Left(),
                Caption(out rank).Colored(Theme.Text).Left(),
                Caption(out detail).Left()).Spaced(0).FillX()).FillX();
}

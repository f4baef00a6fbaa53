namespace Everwick.Game;

partial class PopupDialogue
{
    Widget rt = null!;
    Widget nextObj = null!;
    FigureView character1 = null!;
    Label text1 = null!;

    protected override Widget Layout() =>
        Kit.Stack(
            new ClickArea(ClickNext) { Color = Theme.Ink.Faded(0.5f) }.Fill().Named("button_next"),
            rt = Kit.Stack(
                Kit.Stack(Kit.Halo(Theme.Gold, 560), character1 = new FigureView("Figures/hero").Fill())
                    .Sized(440).Pinned(Engine.Anchor.TopLeft, 8, -392),
                Kit.Well(Kit.Paragraph(out text1).InSize(Theme.HeadingSize).Aligned(Engine.Anchor.TopLeft).FillY())
                    .Tinted(Theme.Panel).Rounded(Theme.DialogCorner).Edged(Theme.Ink).Padded(48, 56).High(296),
                Kit.Pill(Kit.Heading("Guide/Mentor").Outlined()).Tinted(Theme.Accent).Edged(Theme.Ink).Padded(48, 14)
                    .Pinned(Engine.Anchor.TopRight, 56, -40),
                nextObj = Kit.Symbol("chevron_down", 48).Pinned(Engine.Anchor.BottomRight, 40, 28)
                    .With(ObjectTweener.Bob(new(0, -12))))
                .Wide(1016).At(Engine.Anchor.Bottom, y: 340)).Fill();
}

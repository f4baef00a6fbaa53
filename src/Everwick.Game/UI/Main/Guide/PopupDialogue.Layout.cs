namespace Everwick.Game;

partial class PopupDialogue
{
    /// <summary>
    /// The speech box's width, height and lift from the foot of the screen: its top covers the guide bar and stays
    /// under the lowest that the knight's bars come down to.
    /// </summary>
    const float BoxWidth = 1016;
    const float BoxHeight = 296;
    const float BoxLift = 332;

    /// <summary>The mentor's frame, and how far it stands in from the box's side and up over the box's top.</summary>
    const float MentorSize = 440;
    const float MentorInset = 8;
    const float MentorRise = 392;

    /// <summary>How far in from the box's side the name plate stands, on the side away from the mentor.</summary>
    const float PlateInset = 56;

    Widget rt = null!;
    Widget nextObj = null!;
    Widget mentor = null!;
    Widget namePlate = null!;
    FigureView character1 = null!;
    Label text1 = null!;

    protected override Widget Layout() =>
        Kit.Stack(
            new ClickArea(ClickNext) { Color = Theme.Ink.Faded(0.5f) }.Fill().Named("button_next"),
            // The box is a button of its own, which goes on at once: a tap beside it may be meant for what lies under.
            Core = rt = Kit.Stack(
                new ClickArea(ClickNext).Fill().Named("button_speech"),
                mentor = Kit.Stack(Kit.Halo(Theme.Gold, 560), character1 = new FigureView("Figures/hero").Fill())
                    .Sized(MentorSize).Pinned(Engine.Anchor.TopLeft, MentorInset, -MentorRise).Named("mentor"),
                Kit.Well(Kit.Paragraph(out text1).InSize(Theme.HeadingSize).Aligned(Engine.Anchor.TopLeft).FillY())
                    .Tinted(Theme.Panel).Rounded(Theme.DialogCorner).Edged(Theme.Ink).Padded(48, 56).High(BoxHeight)
                    .Named("speech"),
                namePlate = Kit.Pill(Kit.Heading("Guide/Mentor").Outlined()).Tinted(Theme.Accent).Edged(Theme.Ink)
                    .Padded(48, 14).Pinned(Engine.Anchor.TopRight, PlateInset, -40).Named("mentor_name"),
                nextObj = Kit.Symbol("chevron_down", 48).Pinned(Engine.Anchor.BottomRight, 40, 28)
                    .With(ObjectTweener.Bob(new(0, -12))))
                .Wide(BoxWidth).At(Engine.Anchor.Bottom, y: BoxLift)).Fill();
}

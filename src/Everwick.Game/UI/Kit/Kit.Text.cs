namespace Everwick.Game;

partial class Kit
{
    public static Label Title(string key) => Styled(new TextSetter(key), Theme.TitleSize).Outlined();

    public static Label Title(out Label label) => label = Styled(new Label(), Theme.TitleSize).Outlined();

    public static Label Heading(string key) => Styled(new TextSetter(key), Theme.HeadingSize);

    public static Label Heading(out Label label) => label = Styled(new Label(), Theme.HeadingSize);

    public static Label Text(string key) => Styled(new TextSetter(key), Theme.TextSize);

    public static Label Text(out Label label) => label = Styled(new Label(), Theme.TextSize);

    public static Label Caption(string key) => Styled(new TextSetter(key), Theme.CaptionSize).Dim();

    public static Label Caption(out Label label) => label = Styled(new Label(), Theme.CaptionSize).Dim();

    /// <summary>Centred text that wraps at the width of its room.</summary>
    public static Label Paragraph(string key) => Text(key).Wrapped();

    public static Label Paragraph(out Label label) => Text(out label).Wrapped();

    extension(Label label)
    {
        public Label Colored(Color color)
        {
            label.Color = color;
            return label;
        }

        public Label Dim() => label.Colored(Theme.DimText);

        /// <summary>For text over art or on a bright button.</summary>
        public Label Outlined()
        {
            label.OutlineColor = Theme.Ink;
            return label;
        }

        /// <summary>For a number that counts on screen: every digit takes one width, so nothing round it shifts.</summary>
        public Label Counting()
        {
            label.EvenFigures = true;
            return label;
        }

        public Label InSize(float fontSize)
        {
            label.FontSize = fontSize;
            return label;
        }

        public Label Wrapped()
        {
            label.Wraps = true;
            return label.FillX();
        }

        /// <summary>For a short state or name: wraps only at spaces, and a Chinese or Japanese phrase shrinks.</summary>
        public Label WrappedAtSpaces()
        {
            label.KeepsPhrases = true;
            return label.Wrapped();
        }

        /// <summary>Takes the width that is left and starts at its left edge.</summary>
        public Label Left() => label.Aligned(Anchor.Left).FillX();

        public Label Right() => label.Aligned(Anchor.Right).FillX();

        public Label Aligned(Anchor alignment)
        {
            label.Alignment = alignment;
            return label;
        }
    }

    static Label Styled(Label label, float fontSize) => label.InSize(fontSize).Colored(Theme.Text);
}

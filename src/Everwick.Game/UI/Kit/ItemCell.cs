using SkiaSharp;

namespace Everwick.Game;

/// <summary>
/// An item's icon in the frame of its grade, with a line of text for each corner. Empty lines show nothing.
/// </summary>
[RepaintsOnChange]
public sealed class ItemCell : Widget
{
    public ItemCell(float size) =>
        this.Sized(size).With(
            Icon = new Image().Sized(size * 0.72f),
            veil = new Box(Theme.Ink.Faded(0.45f), Theme.Corner - 9).Sized(size - 18).Pinned().Hidden(),
            TopLeft = Corner(Engine.Anchor.TopLeft),
            TopRight = Corner(Engine.Anchor.TopRight).Colored(Theme.Gold),
            Bottom = Corner(Engine.Anchor.Bottom),
            Stars = new StarObj(Math.Min(36, size / 5)).Pinned(Engine.Anchor.Bottom, y: -6).Hidden(),
            tick = ClaimMark(size));

    readonly Widget veil;
    readonly Widget tick;

    public Image Icon { get; }

    /// <summary>Usually the level.</summary>
    public Label TopLeft { get; }

    /// <summary>Usually the limit step.</summary>
    public Label TopRight { get; }

    /// <summary>Usually a count.</summary>
    public Label Bottom { get; }

    /// <summary>The tier; hidden until it is set.</summary>
    public StarObj Stars { get; }

    /// <summary>1 to 6; 0 for a plain frame.</summary>
    public int Grade { get; set => Restyle(ref field, value); }

    /// <summary>Shows the item as not owned yet.</summary>
    public bool Dimmed
    {
        get;
        set
        {
            (field, Icon.Grey, Icon.Alpha) = (value, value, value ? 0.45f : 1);
            Repaint();
        }
    }

    /// <summary>Shows a reward as taken: the cell darkens and a tick sits in its top corner, clear of the count.</summary>
    public bool Claimed
    {
        get => tick.Active;
        set => (veil.Active, tick.Active) = (value, value);
    }

    public bool Selected { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Lies flat in a socket of its holder's, tinted by its grade but without the rim of a cell that can be tapped:
    /// something shown, as what the hero wears.
    /// </summary>
    public bool Flat { get; set => Restyle(ref field, value); }

    public void Show(string? iconPath, int grade)
    {
        Icon.Show(iconPath);
        Grade = grade;
    }

    /// <summary>Shows tier 1 as five stars and tier 5 as one; tier 0 has none.</summary>
    public void ShowTier(int tier)
    {
        Stars.Active = tier > 0;
        Stars.Set(GameManager.TierLength - tier);
        Bottom.Margin = Bottom.Margin with { Bottom = tier > 0 ? 20 : 6 };
    }

    protected override void Draw(Painter painter)
    {
        var color = Dimmed ? Theme.Grade(Grade).Mix(Theme.Well, 0.6f) : Theme.Grade(Grade);
        if (Selected)
            painter.Rect(SKRect.Inflate(Area, 6, 6), Theme.Text, Theme.Corner + 6);

        if (!Flat)
        {
            painter.Rect(Area, Theme.Ink, Theme.Corner);
            painter.Rect(SKRect.Inflate(Area, -3, -3), color, Theme.Corner - 3);
        }

        painter.Rect(SKRect.Inflate(Area, -9, -9), Theme.Well.Mix(color, Dimmed ? 0.1f : 0.28f), Theme.Corner - 9);
        if (!Dimmed && Grade > 1 && Sprite.Load("Graphic/UI/glow") is { } glow)
            painter.Sprite(glow, SKRect.Inflate(Area, -9, -9), color.Faded(0.12f * Grade));
    }

    static Box ClaimMark(float size) =>
        new Box(Theme.Well, 999).Edged(Theme.Confirm, 4).Sized(MathF.Round(size * 0.36f))
            .With(Kit.Symbol("check", MathF.Round(size * 0.26f))).Pinned(Engine.Anchor.TopRight, 4, 4).Hidden();

    static Label Corner(Anchor anchor) => Kit.Caption(out _).Colored(Theme.Text).Outlined().At(anchor, 12, 6);
}

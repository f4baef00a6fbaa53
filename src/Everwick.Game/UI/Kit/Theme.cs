namespace Everwick.Game;

/// <summary>The game's colours and measures, by role. Screens name these and never a colour of their own.</summary>
public static class Theme
{
    public const float TitleSize = 50;
    public const float HeadingSize = 38;
    public const float TextSize = 32;
    public const float CaptionSize = 26;

    public const float Gap = 16;
    public const float Corner = 24;
    public const float DialogCorner = 44;
    public const float InkWidth = 6;
    public const float ButtonHeight = 104;
    public const float CellSize = 160;

    /// <summary>
    /// The height of every panel that rises from the bottom menu: room for the pages that hold a card over their list
    /// (gear, skills, summons), and no taller, so that the fight above keeps room for the knight at a size to follow.
    /// One height for all, so that the guide bar over a panel stands where the player's hand has learnt to find it.
    /// </summary>
    public const float PanelHeight = 1040;

    /// <summary>
    /// The highest that passing notices (the level-up banner, the score pill) show; on the main screen they go lower,
    /// under the stage plate (<see cref="UIManager.NoticePlace"/>).
    /// </summary>
    public const float NoticeTop = 300;

    public static Color Ink => Color.Hex(0x1b1530);

    public static Color Panel => Color.Hex(0x2b2447);

    public static Color Well => Color.Hex(0x211b39);

    public static Color Card => Color.Hex(0x3a3160);

    public static Color Edge => Color.Hex(0x574b8a);

    public static Color Text => Color.Hex(0xfff6e5);

    public static Color DimText => Color.Hex(0xb4a9d6);

    public static Color Accent => Color.Hex(0xff7a3c);

    public static Color Confirm => Color.Hex(0x58c96b);

    public static Color Danger => Color.Hex(0xf2495c);

    public static Color Gold => Color.Hex(0xffc247);

    public static Color Disabled => Color.Hex(0x6b6688);

    /// <summary>Mana, gems and whatever else is cool and bright.</summary>
    public static Color Sky => Color.Hex(0x4fb4ff);

    public static Color Magic => Color.Hex(0xb373ff);

    /// <summary>A price that can't be paid; lighter than <see cref="Danger"/>, to be read on a grey button.</summary>
    public static Color Short => Color.Hex(0xff8fa0);

    /// <summary>Dims the game behind a dialog.</summary>
    public static Color Scrim => Ink.Faded(0.78f);

    /// <summary>
    /// The sheet over a locked row: dark enough for its reason to read clean, and still thin enough to let the row's
    /// picture and name show faintly, so that a player sees what it is that waits.
    /// </summary>
    public static Color LockCover => Ink.Faded(0.92f);

    /// <summary>The ground of what lies over the fight.</summary>
    public static Color Glass => Ink.Faded(0.72f);

    public static Color Grade(int grade) => grade switch
    {
        <= 0 => Edge,
        1 => Color.Hex(0x9aa3b5),
        2 => Confirm,
        3 => Sky,
        4 => Magic,
        5 => Gold,
        _ => Danger,
    };
}

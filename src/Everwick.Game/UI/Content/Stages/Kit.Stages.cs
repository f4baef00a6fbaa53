namespace Everwick.Game;

partial class Kit
{
    /// <summary>The battle score that a stage asks for or recommends.</summary>
    public static Box ScoreNeeded(string key, out Label score) =>
        Pill(Caption(key), Symbol("score", 44), Text(out score)).Tinted(Theme.Card);

    /// <summary>The same, with words that the screen fills, such as the stage that it speaks of.</summary>
    public static Box ScoreNeeded(out Label caption, out Label score) =>
        Pill(Caption(out caption), Symbol("score", 44), Text(out score)).Tinted(Theme.Card);
}

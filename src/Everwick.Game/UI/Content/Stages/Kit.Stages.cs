namespace Everwick.Game;

partial class Kit
{
    /// <summary>The battle score that a stage asks for or recommends.</summary>
    public static Box ScoreNeeded(string key, out Label score) =>
        Pill(Caption(key), Symbol("score", 44), Text(out score)).Tinted(Theme.Card);
}

namespace Everwick.Game.Tests;

/// <summary>A desktop without the program that shows notifications.</summary>
sealed class ToollessDesktop : INotifier
{
    public string MissingTool => "notify-send";

    public void Show(string title, string text) => throw new InvalidOperationException("Nothing can show it.");
}

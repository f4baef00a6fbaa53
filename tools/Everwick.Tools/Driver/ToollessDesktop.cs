namespace Everwick.Tools;

/// <summary>A desktop without the program that shows notifications.</summary>
public sealed class ToollessDesktop : INotifier
{
    public string MissingTool => "notify-send";

    public void Show(string title, string text) => throw new InvalidOperationException("Nothing can show it.");
}

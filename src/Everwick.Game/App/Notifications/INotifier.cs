namespace Everwick.Game;

/// <summary>Shows a notification on the desktop, now.</summary>
public interface INotifier
{
    /// <summary>The desktop's program that shows notifications, when it isn't installed; null when they can show.</summary>
    string? MissingTool => null;

    void Show(string title, string text);
}

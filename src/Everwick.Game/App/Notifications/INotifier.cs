namespace Everwick.Game;

/// <summary>Shows a notification on the desktop, now.</summary>
public interface INotifier
{
    void Show(string title, string text);
}

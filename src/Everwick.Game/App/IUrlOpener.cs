namespace Everwick.Game;

/// <summary>Shows an address in the system's browser or mail program.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}

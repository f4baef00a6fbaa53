namespace Everwick.Tools;

/// <summary>
/// A group of screens in the gallery. Every class that implements this is found and run, each on its own thread, and
/// gets a folder and contact sheets named after it.
/// </summary>
public interface IGalleryChapter
{
    void Shoot(Album album);
}

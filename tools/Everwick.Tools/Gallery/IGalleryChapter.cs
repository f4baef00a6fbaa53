namespace Everwick.Tools;

/// <summary>
/// A group of screens in the gallery. Every class that implements this is found and run once in each language, each
/// run on its own thread, and gets a folder and contact sheets named after it in that language's folder.
/// </summary>
public interface IGalleryChapter
{
    /// <summary>Draws none of the game's texts, so that one language is enough.</summary>
    bool IsWordless => false;

    void Shoot(Album album);
}

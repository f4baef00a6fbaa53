using SkiaSharp;

namespace Everwick.Tools;

/// <summary>The pictures of one gallery chapter in one language, and what is wrong with them.</summary>
public sealed class Album(string folder, string chapter, string language) : IDisposable
{
    const int ShotsPerSheet = 4;
    const int SheetGap = 12;

    readonly Painter painter = new() { Backdrop = Theme.Ink, DrawnTexts = [] };
    readonly List<SKImage> unbound = [];
    int sheets;

    public List<string> Faults { get; } = [];

    public int Count { get; private set; }

    /// <summary>How faults name the chapter.</summary>
    public string Title => $"{language}/{chapter}";

    /// <summary>Lets what is opening settle, then checks and keeps the screen.</summary>
    public void Take(Driver driver, string name, double settleSeconds = 0.6)
    {
        driver.Wait(settleSeconds);
        painter.DrawnTexts!.Clear();
        var picture = Snapshot.Take(painter, driver.World);
        Faults.AddRange(
            ScreenCheck.FaultsOf(driver.World, painter.DrawnTexts).Select(fault => $"{Title}/{name}: {fault}"));
        Add(name, picture);
        unbound.Add(picture);
        if (unbound.Count == ShotsPerSheet)
            BindSheet();
    }

    /// <summary>Keeps a picture that was drawn some other way, such as a sheet of art.</summary>
    public void Add(string name, SKImage picture)
    {
        picture.SavePng(Path.Combine(folder, chapter, $"{name}.png"));
        Count++;
    }

    public void Dispose()
    {
        if (unbound.Count > 0)
            BindSheet();

        painter.Dispose();
    }

    void BindSheet()
    {
        var stride = unbound[0].Width + SheetGap;
        using var sheet = SKSurface.Create(new SKImageInfo(stride * unbound.Count - SheetGap, unbound[0].Height));
        sheet.Canvas.Clear(SKColors.Black);
        foreach (var (i, picture) in unbound.Index())
        {
            sheet.Canvas.DrawImage(picture, i * stride, 0, SKSamplingOptions.Default);
            picture.Dispose();
        }

        unbound.Clear();
        using var whole = sheet.Snapshot();
        whole.SavePng(Path.Combine(folder, $"{chapter}-{++sheets}.png"));
    }
}

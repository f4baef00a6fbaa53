namespace Everwick.Engine;

partial class Painter
{
    // The whole pixels that the field's opaque kept pictures covered in the last frame, and those they cover in this.
    SKRegion coveredBefore = new();
    SKRegion coveredNow = new();
    SKCanvas? frameTarget;

    /// <summary>
    /// Paints a frame, leaving the backdrop out under what the kept ground and sky covered in the last frame: they
    /// paint over it anyway. Should they not cover it all in this frame, as when the map is left or a zoom begins,
    /// the frame is painted once more with all of the backdrop.
    /// </summary>
    void PaintCovering(World world, SKCanvas target, int width, int height)
    {
        PaintFrame(world, target, width, height);
        if (!coveredBefore.IsEmpty && !coveredNow.Contains(coveredBefore))
        {
            coveredBefore.SetEmpty();
            PaintFrame(world, target, width, height);
        }

        (coveredBefore, coveredNow, frameTarget) = (coveredNow, coveredBefore, null);
    }

    /// <summary>Notes the pixels of the frame that a kept picture just drew opaque, on whole pixels.</summary>
    void NoteCovered(SKRectI solid)
    {
        // Rounded or cut-out clips are not rectangles, and a kept widget's picture is not the frame.
        if (solid.IsEmpty || canvas != frameTarget || !canvas.IsClipRect)
            return;

        var covered = SKRectI.Intersect(solid, InTo(DeviceClip));
        if (!covered.IsEmpty)
            coveredNow.Op(covered, SKRegionOperation.Union);
    }
}

using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>Where one item of the draw list lands in the frame: the matrix to frame pixels and the pixels it can touch.</summary>
public struct PlacedItem
{
    public Matrix3x2 ToPixels;
    public PixelArea Area;
}

/// <summary>
/// What changed on screen between two frames' draw lists. The items both frames draw alike are
/// matched in order (a common subsequence, found with a short look-ahead); every other item, of the
/// old frame or the new, marks the pixels it touches. Any pixel no marked area covers is drawn by
/// the same items in the same order in both frames, so it is the same pixel: only the marked areas
/// need drawing again. An item that only moved, by less than <c>holdPixels</c> at every corner, is
/// held where it was drawn: its old placement is kept for this frame (so every pixel of it agrees
/// with the frame kept) until it has moved that far, or until a still turn places it exactly.
/// </summary>
public static class DrawListDiff
{
    /// <summary>How far ahead in the old list an item of the new one is looked for.</summary>
    public const int LookAhead = 64;

    /// <param name="farther">Where given, an item missed within the look-ahead is looked for in the rest of the old list too (an index kept for reuse).</param>
    /// <returns>How many items were held where they were drawn.</returns>
    public static int Mark(IReadOnlyList<DrawItem> before, IReadOnlyList<PlacedItem> placedBefore,
        IReadOnlyList<DrawItem> now, IList<PlacedItem> placedNow, DirtyRegion dirty, float holdPixels = 0f, DrawListIndex? farther = null)
    {
        var j = 0;
        var held = 0;
        farther?.Reset();
        for (var i = 0; i < now.Count; i++)
        {
            var found = -1;
            for (var k = j; k < before.Count && k < j + LookAhead; k++)
            {
                if (Same(now[i], placedNow[i], before[k], placedBefore[k])) { found = k; break; }
                if (holdPixels <= 0f || !MovedLessThan(now[i], placedNow[i], before[k], placedBefore[k], holdPixels)) continue;
                placedNow[i] = placedBefore[k];
                held++;
                found = k;
                break;
            }
            // Past a run of changed items the match picks up again where this one stood: the old
            // items skipped are marked, as any old item left unmatched is.
            if (found < 0 && farther != null && j + LookAhead < before.Count)
                found = farther.Find(before, placedBefore, now[i], placedNow[i], j + LookAhead);
            if (found < 0) { dirty.Add(placedNow[i].Area); continue; }
            for (var k = j; k < found; k++) dirty.Add(placedBefore[k].Area);
            j = found + 1;
        }
        for (var k = j; k < before.Count; k++) dirty.Add(placedBefore[k].Area);
        return held;
    }

    /// <summary>Whether two items differ only in where they land, each corner of their rectangle by less than <paramref name="pixels"/>.</summary>
    public static bool MovedLessThan(in DrawItem a, in PlacedItem pa, in DrawItem b, in PlacedItem pb, float pixels)
    {
        if (!SameLook(a, b)) return false;
        var min = a.RectMin;
        var max = a.RectMin + a.RectSize;
        return Near(min, pa.ToPixels, pb.ToPixels, pixels) && Near(max, pa.ToPixels, pb.ToPixels, pixels)
            && Near(new Vector2(min.X, max.Y), pa.ToPixels, pb.ToPixels, pixels) && Near(new Vector2(max.X, min.Y), pa.ToPixels, pb.ToPixels, pixels);
    }

    static bool Near(Vector2 corner, in Matrix3x2 a, in Matrix3x2 b, float pixels) =>
        Vector2.DistanceSquared(Vector2.Transform(corner, a), Vector2.Transform(corner, b)) < pixels * pixels;

    /// <summary>Whether two items draw the same pixels: every field that reaches the screen, the placement in frame pixels included.</summary>
    public static bool Same(in DrawItem a, in PlacedItem pa, in DrawItem b, in PlacedItem pb) =>
        pa.Area == pb.Area && pa.ToPixels == pb.ToPixels && SameLook(a, b);

    /// <summary>Every field but the placement: what is drawn, in the item's own units.</summary>
    static bool SameLook(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind
        && a.RectMin == b.RectMin && a.RectSize == b.RectSize && ReferenceEquals(a.Sprite, b.Sprite) && a.Color == b.Color
        && a.FlipX == b.FlipX && a.FillMethod == b.FillMethod && a.FillAmount == b.FillAmount && a.FillOrigin == b.FillOrigin
        && a.FillClockwise == b.FillClockwise && a.ImageType == b.ImageType && a.PreserveAspect == b.PreserveAspect
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize && a.Alignment == b.Alignment
        && a.Wrap == b.Wrap && a.Outline == b.Outline;
}

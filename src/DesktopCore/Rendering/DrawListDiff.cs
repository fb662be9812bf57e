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
/// need drawing again.
/// </summary>
public static class DrawListDiff
{
    /// <summary>How far ahead in the old list an item of the new one is looked for.</summary>
    public const int LookAhead = 64;

    public static void Mark(IReadOnlyList<DrawItem> before, IReadOnlyList<PlacedItem> placedBefore,
        IReadOnlyList<DrawItem> now, IReadOnlyList<PlacedItem> placedNow, DirtyRegion dirty)
    {
        var j = 0;
        for (var i = 0; i < now.Count; i++)
        {
            var found = -1;
            for (var k = j; k < before.Count && k < j + LookAhead; k++)
            {
                if (!Same(now[i], placedNow[i], before[k], placedBefore[k])) continue;
                found = k;
                break;
            }
            if (found < 0) { dirty.Add(placedNow[i].Area); continue; }
            for (var k = j; k < found; k++) dirty.Add(placedBefore[k].Area);
            j = found + 1;
        }
        for (var k = j; k < before.Count; k++) dirty.Add(placedBefore[k].Area);
    }

    /// <summary>Whether two items draw the same pixels: every field that reaches the screen, the placement in frame pixels included.</summary>
    public static bool Same(in DrawItem a, in PlacedItem pa, in DrawItem b, in PlacedItem pb) =>
        a.Kind == b.Kind && pa.Area == pb.Area && pa.ToPixels == pb.ToPixels
        && a.RectMin == b.RectMin && a.RectSize == b.RectSize && ReferenceEquals(a.Sprite, b.Sprite) && a.Color == b.Color
        && a.FlipX == b.FlipX && a.FillMethod == b.FillMethod && a.FillAmount == b.FillAmount && a.FillOrigin == b.FillOrigin
        && a.FillClockwise == b.FillClockwise && a.ImageType == b.ImageType && a.PreserveAspect == b.PreserveAspect
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize && a.Alignment == b.Alignment
        && a.Wrap == b.Wrap && a.Outline == b.Outline;
}

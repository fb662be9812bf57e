namespace TileTiers.Desktop;

/// <summary>
/// The parts of the frame to draw again, as a few rectangles: one that overlaps another joins it,
/// and past <see cref="MaxAreas"/> a new one joins the one it grows least. Kept within the frame.
/// </summary>
public sealed class DirtyRegion
{
    public const int MaxAreas = 32;

    readonly List<PixelArea> areas = new();
    PixelArea frame;

    public IReadOnlyList<PixelArea> Areas => areas;

    public bool IsEmpty => areas.Count == 0;

    /// <summary>Pixels covered (counting overlaps of areas that touch without overlapping once).</summary>
    public long Size { get { long n = 0; foreach (var a in areas) n += a.Size; return n; } }

    /// <summary>Starts empty, for a frame <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Reset(int width, int height)
    {
        areas.Clear();
        frame = new PixelArea(0, 0, width, height);
    }

    public void AddWhole() => Add(frame);

    public void Add(PixelArea area)
    {
        area = area.Intersect(frame);
        if (area.IsEmpty) return;
        // Joining can make the joined area overlap others, so it is added again until it stands alone.
        for (var i = 0; i < areas.Count; i++)
        {
            if (!areas[i].Overlaps(area)) continue;
            area = area.Union(areas[i]);
            areas.RemoveAt(i);
            i = -1;
        }
        if (areas.Count < MaxAreas) { areas.Add(area); return; }
        var best = 0;
        var bestGrowth = long.MaxValue;
        for (var i = 0; i < areas.Count; i++)
        {
            var growth = areas[i].Union(area).Size - areas[i].Size;
            if (growth < bestGrowth) { bestGrowth = growth; best = i; }
        }
        var joined = areas[best].Union(area);
        areas.RemoveAt(best);
        Add(joined);
    }
}

namespace TileTiers.Desktop;

/// <summary>A rectangle of frame pixels, edges in whole pixels (right and bottom exclusive); empty when it covers none.</summary>
public readonly record struct PixelArea(int Left, int Top, int Right, int Bottom)
{
    public static readonly PixelArea None = new(0, 0, 0, 0);

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public long Size => IsEmpty ? 0 : (long)(Right - Left) * (Bottom - Top);

    /// <summary>The whole pixels a shape with these float bounds can touch, with <paramref name="margin"/> pixels more all round for filtering.</summary>
    public static PixelArea Around(float minX, float minY, float maxX, float maxY, int margin)
    {
        if (!(maxX > minX) || !(maxY > minY)) return None;
        static int Clamped(double v) => (int)Math.Clamp(v, -1e8, 1e8);
        return new PixelArea(Clamped(Math.Floor(minX)) - margin, Clamped(Math.Floor(minY)) - margin,
            Clamped(Math.Ceiling(maxX)) + margin, Clamped(Math.Ceiling(maxY)) + margin);
    }

    public bool Overlaps(in PixelArea other) =>
        !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public PixelArea Union(in PixelArea other) =>
        IsEmpty ? other : other.IsEmpty ? this
            : new PixelArea(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public PixelArea Intersect(in PixelArea other)
    {
        var r = new PixelArea(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        return r.IsEmpty ? None : r;
    }
}

using SkiaSharp;

namespace TileTiers.AssetBuilder.Drawing;

public static class Shapes
{
    /// <summary>A closed polygon through the points x0, y0, x1, y1, ….</summary>
    public static SKPath Polygon(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }
}

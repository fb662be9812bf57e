using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Ui;

/// <summary>
/// The Zumbla track, one 128 px cell a piece: a sandy channel with rounded rails whose ends meet the
/// cell's edge centres, so pieces join in any order. TrackStraight runs left–right (rotate 90° for
/// up–down). The corners join two edges: 0 right–bottom, 1 bottom–left, 2 left–top, 3 top–right.
/// TrackEnd comes in from the left and stops in a round pit. EndLine is the Endless goal line.
/// </summary>
public static class Track
{
    private const float Width = 88;
    private static readonly SKColor Rail = new(0xFFB07A4A), Bed = new(0xFFF3DDB5), Groove = new(0xFFE2C48F);

    private static void Channel(SKCanvas c, SKPath centre)
    {
        using (var p = Png.Stroke(Rail, Width)) { p.StrokeCap = SKStrokeCap.Butt; c.DrawPath(centre, p); }
        using (var p = Png.Stroke(Bed, Width - 16)) { p.StrokeCap = SKStrokeCap.Butt; c.DrawPath(centre, p); }
        using (var p = Png.Stroke(Groove, 8)) { p.StrokeCap = SKStrokeCap.Butt; p.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 10f }, 0); c.DrawPath(centre, p); }
    }

    public static void Straight(SKCanvas c, int w, int h)
    {
        using var path = new SKPath();
        path.MoveTo(0, h / 2f); path.LineTo(w, h / 2f);
        Channel(c, path);
    }

    public static void Corner(SKCanvas c, int w, int h, int corner)
    {
        c.Save();
        c.RotateDegrees(90 * corner, w / 2f, h / 2f);
        // Right edge to bottom edge: a quarter circle about the bottom-right corner.
        using var path = new SKPath();
        path.MoveTo(w, h / 2f);
        path.ArcTo(new SKRect(w / 2f, h / 2f, w * 1.5f, h * 1.5f), 270, -90, false);
        Channel(c, path);
        c.Restore();
    }

    public static void End(SKCanvas c, int w, int h)
    {
        using var path = new SKPath();
        path.MoveTo(0, h / 2f); path.LineTo(w / 2f, h / 2f);
        Channel(c, path);
        using (var p = Png.Fill(Rail)) c.DrawCircle(w / 2f, h / 2f, Width / 2, p);
        using (var p = Png.Fill(new SKColor(0xFF6B4226))) c.DrawCircle(w / 2f, h / 2f, Width / 2 - 10, p);
        using (var p = Png.Fill(new SKColor(0xFF3D2414))) c.DrawCircle(w / 2f + 4, h / 2f + 5, Width / 2 - 22, p);
    }

    /// <summary>A dashed red and white band with a soft glow, drawn across the whole width.</summary>
    public static void EndLine(SKCanvas c, int w, int h)
    {
        using (var p = Png.Fill(new SKColor(0x55FF5A5A))) c.DrawRoundRect(new SKRect(0, 0, w, h), h / 2f, h / 2f, p);
        using (var p = Png.Fill(SKColors.White)) c.DrawRoundRect(new SKRect(4, 6, w - 4, h - 6), 6, 6, p);
        using (var p = Png.Stroke(new SKColor(0xFFEC5F63), h - 12))
        {
            p.StrokeCap = SKStrokeCap.Butt;
            p.PathEffect = SKPathEffect.CreateDash(new[] { 24f, 16f }, 0);
            c.DrawLine(8, h / 2f, w - 8, h / 2f, p);
        }
    }
}

/*
 * Holds the interface's icons as drawing functions, listed by name in All and run through Draw.
 * Draw maps a 100-unit grid onto the canvas, so the icon methods work in grid units and know
 * nothing of the final size. Line and Solid supply new white paints, which the icon disposes after
 * use; Arrowhead and StarPath supply shared shapes. MusicOff and Lock cut holes with Clear
 * blending, so they need a transparent layer rather than a painted background.
 */
using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Ui;

/// <summary>White icons on a 128 px square (drawn on a 100-unit grid centred in it), stroke 11 units, round ends.</summary>
public static class Icons
{
    private static readonly SKColor Ink = SKColors.White;

    /// <summary>
    /// The on and off forms share one method through a lambda, so both keep the same base shape.
    /// </summary>
    public static readonly (string name, Action<SKCanvas> draw)[] All =
    {
        ("Pause", Pause), ("Play", Play), ("Home", Home), ("Next", Next), ("Hint", Bulb), ("Shuffle", Shuffle),
        ("SoundOn", c => Speaker(c, true)), ("SoundOff", c => Speaker(c, false)),
        ("MusicOn", c => Note(c, true)), ("MusicOff", c => Note(c, false)),
        ("Pictures", Pictures), ("Rate", Rate), ("Share", Share), ("Exit", Exit),
        ("Back", Back), ("Close", Close), ("Lock", Lock), ("Check", Check),
        ("Retry", Retry), ("Down", Down),
    };

    public static void Draw(SKCanvas c, int w, int h, Action<SKCanvas> draw)
    {
        c.Save();
        // Puts grid point (50, 50) at the centre: w = 256 gives an offset of 128 − 100 = 28 and a
        // scale of 2. Translate comes before Scale so that the offset stays in px. Both axes scale
        // by w, so w and h are expected to be equal.
        c.Translate(w / 2f - 50 * w / 128f, h / 2f - 50 * h / 128f);
        c.Scale(w / 128f);
        draw(c);
        c.Restore();
    }

    private static SKPaint Line(float width = 11) => Png.Stroke(Ink, width);
    private static SKPaint Solid() => Png.Fill(Ink);


    private static void Pause(SKCanvas c)
    {
        using var p = Solid();
        c.DrawRoundRect(new SKRect(24, 16, 42, 84), 6, 6, p);
        c.DrawRoundRect(new SKRect(58, 16, 76, 84), 6, 6, p);
    }

    private static void Play(SKCanvas c)
    {
        using var p = Solid();
        p.PathEffect = SKPathEffect.CreateCorner(8);
        // The corners' mean x is (30 + 84 + 30) / 3 = 48, so the triangle looks centred although
        // its box sits to the right.
        using var path = Shapes.Polygon(30, 14, 84, 50, 30, 86);
        c.DrawPath(path, p);
    }

    private static void Home(SKCanvas c)
    {
        using var line = Line();
        using var roof = new SKPath();
        roof.MoveTo(10, 50); roof.LineTo(50, 14); roof.LineTo(90, 50);
        c.DrawPath(roof, line);
        using var body = new SKPath();
        body.MoveTo(22, 44); body.LineTo(22, 86); body.LineTo(78, 86); body.LineTo(78, 44);
        c.DrawPath(body, line);
        using var door = Solid();
        c.DrawRoundRect(new SKRect(42, 60, 58, 86), 4, 4, door);
    }

    private static void Next(SKCanvas c)
    {
        using var p = Solid();
        p.PathEffect = SKPathEffect.CreateCorner(6);
        using var a = Shapes.Polygon(14, 20, 50, 50, 14, 80);
        // Starts at 46, before the first triangle's tip at 50, so the two join into one shape.
        using var b = Shapes.Polygon(46, 20, 82, 50, 46, 80);
        c.DrawPath(a, p);
        c.DrawPath(b, p);
    }

    private static void Bulb(SKCanvas c)
    {
        using var p = Solid();
        c.DrawCircle(50, 40, 24, p);
        c.DrawRect(new SKRect(38, 52, 62, 68), p);
        using var line = Line(7);
        c.DrawLine(38, 76, 62, 76, line);
        c.DrawLine(42, 87, 58, 87, line);
        using var ray = Line(6);
        c.DrawLine(50, 2, 50, 8, ray);
        c.DrawLine(13, 18, 18, 22, ray);
        c.DrawLine(87, 18, 82, 22, ray);
        c.DrawLine(6, 42, 12, 42, ray);
        c.DrawLine(94, 42, 88, 42, ray);
    }

    /// <summary>
    /// Draws a solid head whose base is centred on (x, y), pointing along (dx, dy). The direction
    /// is scaled to length 1, so it may have any length but zero, which would make the coordinates
    /// invalid.
    /// </summary>
    private static void Arrowhead(SKCanvas c, float x, float y, float dx, float dy)
    {
        var len = MathF.Sqrt(dx * dx + dy * dy);
        dx /= len; dy /= len;
        using var p = Solid();
        // The tip lies 12 units ahead and the base corners 11 to each side: (80, 28) pointing
        // right gives (92, 28), (80, 39) and (80, 17).
        using var path = Shapes.Polygon(x + dx * 12, y + dy * 12, x - dy * 11, y + dx * 11, x + dy * 11, y - dx * 11);
        c.DrawPath(path, p);
    }

    private static void Shuffle(SKCanvas c)
    {
        using var line = Line(10);
        using var a = new SKPath();
        // Each control point shares the y of its nearest end, so the curves leave and arrive
        // level, in line with heads that point right.
        a.MoveTo(10, 28); a.CubicTo(40, 28, 50, 72, 78, 72);
        using var b = new SKPath();
        b.MoveTo(10, 72); b.CubicTo(40, 72, 50, 28, 78, 28);
        c.DrawPath(a, line);
        c.DrawPath(b, line);
        Arrowhead(c, 80, 28, 1, 0);
        Arrowhead(c, 80, 72, 1, 0);
    }

    /// <summary>One arrow going round most of a circle: play the same again.</summary>
    private static void Retry(SKCanvas c)
    {
        using var line = Line(11);
        // Runs clockwise for 270° from 20° above the right, ending near (38, 20). The head has
        // fixed coordinates, so a change to the arc means moving it too.
        c.DrawArc(new SKRect(16, 18, 84, 86), -20, 270, false, line);
        // A broad head at the arc's end (the top), pointing on round into the gap.
        using var p = Solid();
        p.PathEffect = SKPathEffect.CreateCorner(3);
        using var head = Shapes.Polygon(46, 2, 70, 19, 46, 36);
        c.DrawPath(head, p);
    }

    /// <summary>A chevron pointing down: there is more below.</summary>
    private static void Down(SKCanvas c)
    {
        using var line = Line(13);
        using var path = new SKPath();
        path.MoveTo(20, 36); path.LineTo(50, 66); path.LineTo(80, 36);
        c.DrawPath(path, line);
    }

    private static void Speaker(SKCanvas c, bool on)
    {
        using var p = Solid();
        p.PathEffect = SKPathEffect.CreateCorner(4);
        using var path = Shapes.Polygon(8, 36, 26, 36, 48, 16, 48, 84, 26, 64, 8, 64);
        c.DrawPath(path, p);
        using var line = Line(8);
        if (on)
        {
            c.DrawArc(new SKRect(38, 32, 74, 68), -50, 100, false, line);
            c.DrawArc(new SKRect(34, 16, 94, 84), -50, 100, false, line);
        }
        else
        {
            c.DrawLine(62, 36, 88, 64, line);
            c.DrawLine(88, 36, 62, 64, line);
        }
    }

    private static void Note(SKCanvas c, bool on)
    {
        using var p = Solid();
        c.DrawOval(new SKRect(12, 62, 40, 84), p);
        c.DrawOval(new SKRect(58, 54, 86, 76), p);
        using var stem = Line(8);
        // Butt caps stop the stems at their exact ends, inside the beam above and about level with
        // the note heads' centres below.
        stem.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(36, 72, 36, 18, stem);
        c.DrawLine(82, 64, 82, 10, stem);
        using var beam = Shapes.Polygon(32, 14, 86, 4, 86, 20, 32, 30);
        c.DrawPath(beam, p);
        if (!on)
        {
            // Clears an 18-unit track before the 9-unit slash goes down its middle, leaving 4.5
            // units free on each side so that white stays readable against white. The cut must
            // follow the note, and the slash must follow the cut.
            using var cut = Png.Stroke(SKColors.Transparent, 18);
            cut.BlendMode = SKBlendMode.Clear;
            c.DrawLine(8, 8, 92, 92, cut);
            using var slash = Line(9);
            c.DrawLine(10, 10, 90, 90, slash);
        }
    }

    private static void Pictures(SKCanvas c)
    {
        using var line = Line(9);
        c.DrawRoundRect(new SKRect(8, 16, 92, 84), 10, 10, line);
        using var p = Solid();
        c.DrawCircle(66, 36, 8, p);
        using var hills = Shapes.Polygon(16, 78, 40, 46, 58, 68, 68, 58, 84, 78);
        p.PathEffect = SKPathEffect.CreateCorner(4);
        c.DrawPath(hills, p);
    }

    /// <summary>
    /// Ten points, 36° apart from the top, alternate between the outer and the inner radius. Rate's
    /// star starts at (50, 54 − 46 = 8) and goes on to about (62, 38). The caller owns the returned
    /// path and must dispose it.
    /// </summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var path = new SKPath();
        for (var k = 0; k < 10; k++)
        {
            var r = k % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + k * MathF.PI / 5;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (k == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }

    private static void Rate(SKCanvas c)
    {
        using var p = Solid();
        p.PathEffect = SKPathEffect.CreateCorner(6);
        // Centred at 54 rather than 50 to even out the margins: the tip is at 8 and the lower
        // points near 91.
        using var star = StarPath(50, 54, 46, 20);
        c.DrawPath(star, p);
    }

    private static void Share(SKCanvas c)
    {
        using var line = Line(8);
        c.DrawLine(28, 50, 72, 24, line);
        c.DrawLine(28, 50, 72, 76, line);
        using var p = Solid();
        c.DrawCircle(26, 50, 14, p);
        c.DrawCircle(74, 22, 14, p);
        c.DrawCircle(74, 78, 14, p);
    }

    private static void Exit(SKCanvas c)
    {
        using var line = Line(9);
        using var door = new SKPath();
        // The outline stays open from y = 26 to 74, so the arrow leaves through the gap at y = 50.
        door.MoveTo(54, 26); door.LineTo(54, 12); door.LineTo(14, 12); door.LineTo(14, 88); door.LineTo(54, 88); door.LineTo(54, 74);
        c.DrawPath(door, line);
        c.DrawLine(36, 50, 80, 50, line);
        Arrowhead(c, 82, 50, 1, 0);
    }

    private static void Back(SKCanvas c)
    {
        using var line = Line(11);
        c.DrawLine(86, 50, 28, 50, line);
        using var head = new SKPath();
        head.MoveTo(50, 22); head.LineTo(20, 50); head.LineTo(50, 78);
        c.DrawPath(head, line);
    }

    private static void Close(SKCanvas c)
    {
        using var line = Line(13);
        c.DrawLine(20, 20, 80, 80, line);
        c.DrawLine(80, 20, 20, 80, line);
    }

    private static void Lock(SKCanvas c)
    {
        using var line = Line(10);
        // The half oval ends at y = 34; the straight lines carry it down to 46, past the body's
        // top at 44.
        c.DrawArc(new SKRect(28, 10, 72, 58), 180, 180, false, line);
        c.DrawLine(28, 34, 28, 46, line);
        c.DrawLine(72, 34, 72, 46, line);
        using var p = Solid();
        c.DrawRoundRect(new SKRect(16, 44, 84, 92), 10, 10, p);
        using var hole = Png.Fill(SKColors.Transparent);
        // Clear ignores the paint's colour and makes the keyhole transparent, so it has to come
        // after the body.
        hole.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(50, 64, 7, hole);
        c.DrawRect(new SKRect(47, 66, 53, 80), hole);
    }

    private static void Check(SKCanvas c)
    {
        using var line = Line(14);
        using var tick = new SKPath();
        tick.MoveTo(14, 52); tick.LineTo(40, 78); tick.LineTo(88, 24);
        c.DrawPath(tick, line);
    }
}

using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;
using TileTiers.AssetBuilder.Faces;

namespace TileTiers.AssetBuilder.Icon;

/// <summary>
/// The game's icon: a small stack of tiles in three tiers, each one the game's own tile face (its pale
/// face and coloured thickness), the top one showing a flower. Drawn on a 512-unit square and scaled to
/// each size, so every size is drawn afresh rather than shrunk from a large one.
/// </summary>
public static class GameIcon
{
    const float Design = 512;

    /// <summary>The tiles from the bottom tier up: which face, and where the face's canvas sits.</summary>
    static readonly (string face, float x, float y)[] Tiers =
    {
        ("violet", 180, 120),
        ("sky", 122, 74),
        ("jade", 64, 28),
    };

    /// <summary>How much larger than in the game a tile is drawn on the design square.</summary>
    const float TileScale = 1.4f;

    /// <summary>The small sizes show two tiers: three would run together in a few pixels.</summary>
    const int FewTiersBelow = 32;

    /// <summary>Draws the icon filling a <paramref name="size"/>-pixel square.</summary>
    public static void Draw(SKCanvas c, int size)
    {
        c.Save();
        c.Scale(size / Design);
        var few = size < FewTiersBelow;
        var tiers = few ? Tiers[1..] : Tiers;
        // Two tiers stand centred on the square, as tall as the stack of three.
        var shift = few ? new SKPoint(29, 22) : SKPoint.Empty;
        if (few) c.Scale(1.14f, 1.14f, Design / 2, Design / 2);
        foreach (var (face, x, y) in tiers)
        {
            c.Save();
            c.Translate(x + shift.X, y + shift.Y);
            c.Scale(TileScale);
            TileFaceBuilder.DrawFace(c, TileFaceBuilder.SchemeNamed(face));
            c.Restore();
        }
        var (topX, topY) = (tiers[^1].x + shift.X, tiers[^1].y + shift.Y);
        var centre = new SKPoint(topX + TileFaceBuilder.Face.MidX * TileScale, topY + TileFaceBuilder.Face.MidY * TileScale);
        Flower(c, centre, 84);
        c.Restore();
    }

    /// <summary>Five round petals about a golden heart, each with a darker rim like the tile pictures'.</summary>
    static void Flower(SKCanvas c, SKPoint centre, float radius)
    {
        var petal = new SKColor(0xFFF2609E);
        var rim = petal.Blend(new SKColor(0xFF5A1030), 0.45f);
        var petalRadius = radius * 0.42f;
        var reach = radius - petalRadius;
        using var petals = new SKPath();
        for (var k = 0; k < 5; k++)
        {
            var angle = (-90 + 72 * k) * MathF.PI / 180;
            petals.AddCircle(centre.X + reach * MathF.Cos(angle), centre.Y + reach * MathF.Sin(angle), petalRadius);
        }
        using (var p = Png.Stroke(rim, radius * 0.12f)) c.DrawPath(petals, p);
        using (var p = Png.Fill(petal)) c.DrawPath(petals, p);
        // A lighter stroke on the upper side of each petal, as the faces are lit from the upper left.
        using (var p = Png.Stroke(petal.Blend(SKColors.White, 0.45f), radius * 0.07f))
            for (var k = 0; k < 5; k++)
            {
                var angle = (-90 + 72 * k) * MathF.PI / 180;
                var petalCentre = new SKPoint(centre.X + reach * MathF.Cos(angle), centre.Y + reach * MathF.Sin(angle));
                using var arc = new SKPath();
                arc.AddArc(SKRect.Create(petalCentre.X - petalRadius * 0.62f, petalCentre.Y - petalRadius * 0.62f, petalRadius * 1.24f, petalRadius * 1.24f), 200, 70);
                c.DrawPath(arc, p);
            }
        var heart = new SKColor(0xFFF5C02A);
        using (var p = Png.Fill(heart.Blend(new SKColor(0xFF6A3A00), 0.45f))) c.DrawCircle(centre, radius * 0.34f, p);
        using (var p = Png.Fill(heart)) c.DrawCircle(centre, radius * 0.28f, p);
    }
}

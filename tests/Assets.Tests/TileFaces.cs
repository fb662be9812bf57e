using TileTiers.Game.Core;

namespace TileTiers.Assets.Tests;

/// <summary>
/// The tile faces "BackgroundUnit/0" …, read where docs/assets.md places their parts: the face is the
/// rectangle x 2…182, y 2…250 px and the stack's thickness shows below it and to its right.
/// </summary>
internal sealed record TileFaces(int Index, Png Image, Colour.Rgb Top, Colour.Rgb Bottom, Colour.Rgb Surface, Colour.Rgb Thickness, Colour.Rgb Whole)
{
    public static IReadOnlyList<TileFaces> All()
    {
        var folder = Path.Combine(Resources.Root, PictureCatalogue.TileFaceFolder);
        var count = Directory.GetFiles(folder, "*.png").Length;
        return Enumerable.Range(0, count).Select(i =>
        {
            var image = Png.Load(Resources.File($"{PictureCatalogue.TileFaceFolder}/{i}", ".png"));
            // Inside the rim and bevel of the face; the thickness is the strip right of and below it.
            var thickness = Mix(image.MeanOpaque(185, 0, image.Width, image.Height), image.MeanOpaque(0, 253, 185, image.Height));
            return new TileFaces(i, image, image.MeanOpaque(20, 20, 164, 40), image.MeanOpaque(20, 212, 164, 232),
                image.MeanOpaque(20, 20, 164, 232), thickness, image.MeanOpaque(0, 0, image.Width, image.Height));
        }).ToList();
    }

    private static Colour.Rgb Mix(Colour.Rgb a, Colour.Rgb b) => new((a.R + b.R) / 2, (a.G + b.G) / 2, (a.B + b.B) / 2);
}

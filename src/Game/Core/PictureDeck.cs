using TileTiers.Engine;

namespace TileTiers.Game.Core;

/// <summary>
/// The pictures of a game: the pack drawn from the chosen package, its name shown while it is in
/// play, and the tile face of the scene.
/// </summary>
public sealed class PictureDeck
{
    readonly World world;
    Sprite[]? tileFaces;

    public PictureDeck(World world) => this.world = world;

    /// <summary>The display name of the pack drawn last ("" for the animals), none before the first draw.</summary>
    public string? PackName { get; private set; }

    /// <summary>The tile face of the current play scene, an index into <see cref="TileFaces"/>.</summary>
    public int FaceIndex { get; set; }

    /// <summary>Every tile face, "BackgroundUnit/…".</summary>
    public Sprite[] TileFaces => tileFaces ??= world.Services.Resources.LoadAllSprites(PictureCatalogue.TileFaceFolder);

    /// <summary>The face drawn for this scene, none when no face could be loaded.</summary>
    public Sprite? TileFace => TileFaces.Length > 0 ? TileFaces[Math.Clamp(FaceIndex, 0, TileFaces.Length - 1)] : null;

    /// <summary>Draws the tile face of the current play scene.</summary>
    public void DrawTileFace() => FaceIndex = world.Random.Range(0, TileFaces.Length);

    /// <summary>
    /// <paramref name="count"/> distinct pictures from one pack of <paramref name="package"/> (1
    /// animals, 2 nature, 3 travel, 0 one of them at random); the pack is drawn afresh at every call
    /// and its display name goes to <see cref="PackName"/>.
    /// </summary>
    public Sprite?[] Draw(int count, int package)
    {
        if (package == 0) package = RandomPackage();
        var pack = package switch
        {
            3 => PictureCatalogue.TravelPacks[world.Random.Range(0, PictureCatalogue.TravelPackCount)],
            2 => PictureCatalogue.NaturePacks[world.Random.Range(0, PictureCatalogue.NaturePackCount)],
            _ => PictureCatalogue.AnimalPack,
        };
        PackName = pack.DisplayName;
        return DrawFromFolder(count, pack.Size, pack.Folder);
    }

    /// <summary>One of the three packages, 1 … 3, for the "random package" choice.</summary>
    public int RandomPackage() => world.Random.Range(0, PictureCatalogue.PackageCount) + 1;

    /// <summary>
    /// Pictures drawn without repetition from "folder/0" … "folder/(size−1)". A missing picture
    /// stays empty (the loader logs it). Asking for more than the folder holds reuses pictures
    /// from the start of the draw rather than failing, with one error line.
    /// </summary>
    public Sprite?[] DrawFromFolder(int count, int folderSize, string folder)
    {
        var order = new int[folderSize];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        world.Random.Shuffle(order);
        if (count > folderSize && folderSize > 0)
            DevLog.Error($"{count} pictures asked of \"{folder}\", which holds {folderSize}; some repeat.");
        var result = new Sprite?[Math.Max(0, count)];
        if (order.Length == 0) return result;
        for (var i = 0; i < result.Length; i++)
            result[i] = world.Services.Resources.LoadSprite(string.Format("{0}/{1}", folder, order[i % order.Length]));
        return result;
    }
}

/*
 * Holds the fixed table from which PictureDeck deals a level's pictures. A draw first settles on a
 * package, then uses that package's pack count as the bound for a random index into its array, and
 * finally passes the chosen pack's folder and size on to load numbered sprites. Counts and arrays
 * are kept by hand, so a pack added or removed must change both together.
 */
namespace TileTiers.Game.Core;

/// <summary>
/// The picture packs and backdrops: counts and folders. Only the table, so the game, the asset
/// tools and the tests read the same one.
/// </summary>
public static class PictureCatalogue
{
    /// <summary>
    /// RandomPackage draws from 0 up to this count and adds 1, giving 1 to 3; package 0 is the
    /// request for such a draw, not a package itself.
    /// </summary>
    public const int PackageCount = 3;
    /// <summary>
    /// Bounds the random index into NaturePacks, so it must equal that array's length: a larger
    /// value can index past the end, a smaller one leaves the last packs undrawn.
    /// </summary>
    public const int NaturePackCount = 5;
    public const int TravelPackCount = 20;
    public const int BackdropCount = 43;

    /// <summary>
    /// Each size must match its folder's files, numbered from 0 without gaps: 112 means "0" to
    /// "111". Too high a size can draw a missing picture, which leaves an empty entry; too low a
    /// one hides the last files.
    /// </summary>
    public const int AnimalPictures = 112;
    public const int NaturePictures = 57;
    public const int SpringPictures = 70;
    public const int AutumnPictures = 55;
    public const int SummerPictures = 56;
    public const int WinterPictures = 66;
    public const int JapanPictures = 92;
    public const int PeruPictures = 50;
    public const int ItalyPictures = 51;
    public const int GermanyPictures = 48;
    public const int SouthKoreaPictures = 64;
    public const int BrazilPictures = 94;
    public const int UnitedKingdomPictures = 56;
    public const int CanadaPictures = 50;
    public const int ThailandPictures = 56;
    public const int MexicoPictures = 72;
    public const int SpainPictures = 66;
    public const int AustraliaPictures = 48;
    public const int PortugalPictures = 49;
    public const int UsaPictures = 72;
    public const int SouthAfricaPictures = 50;
    public const int BelgiumPictures = 48;
    public const int RussiaPictures = 53;
    public const int MoroccoPictures = 53;
    public const int NetherlandsPictures = 48;
    /// <summary>
    /// The smallest pack: a draw of 50 from it repeats its first three pictures.
    /// </summary>
    public const int JamaicaPictures = 47;

    /// <summary>Folder of the backdrop images "Background/0" … "Background/42".</summary>
    public const string BackdropFolder = "Background";

    /// <summary>Folder of the tile face sprites.</summary>
    public const string TileFaceFolder = "BackgroundUnit";

    /// <summary>
    /// Also dealt for any package number other than 0, 2 or 3, so an unknown saved choice still
    /// gets pictures.
    /// </summary>
    public static readonly PicturePack AnimalPack =
        new("SpriteClassic/00_Animal", AnimalPictures, "");

    public static readonly PicturePack[] NaturePacks =
    {
        new("SpriteClassic/01_Nature/00_Nature", NaturePictures, "Nature"),
        new("SpriteClassic/01_Nature/01_Spring", SpringPictures, "Spring"),
        new("SpriteClassic/01_Nature/02_Autumn", AutumnPictures, "Autumn"),
        new("SpriteClassic/01_Nature/03_Summer", SummerPictures, "Summer"),
        new("SpriteClassic/01_Nature/04_Winter", WinterPictures, "Winter"),
    };

    /// <summary>
    /// Position matches the folder's number, as in index 13 for "13_USA", but loading relies on the
    /// folder text alone.
    /// </summary>
    public static readonly PicturePack[] TravelPacks =
    {
        new("SpriteClassic/02_RoadMap/00_Japan", JapanPictures, "Japan"),
        new("SpriteClassic/02_RoadMap/01_Peru", PeruPictures, "Peru"),
        new("SpriteClassic/02_RoadMap/02_Italy", ItalyPictures, "Italy"),
        new("SpriteClassic/02_RoadMap/03_Germany", GermanyPictures, "Germany"),
        new("SpriteClassic/02_RoadMap/04_SouthKorea", SouthKoreaPictures, "South Korea"),
        new("SpriteClassic/02_RoadMap/05_Brazil", BrazilPictures, "Brazil"),
        new("SpriteClassic/02_RoadMap/06_UnitedKingdom", UnitedKingdomPictures, "United Kingdom"),
        new("SpriteClassic/02_RoadMap/07_Canada", CanadaPictures, "Canada"),
        new("SpriteClassic/02_RoadMap/08_Thailand", ThailandPictures, "Thailand"),
        new("SpriteClassic/02_RoadMap/09_Mexico", MexicoPictures, "Mexico"),
        new("SpriteClassic/02_RoadMap/10_Spain", SpainPictures, "Spain"),
        new("SpriteClassic/02_RoadMap/11_Australia", AustraliaPictures, "Australia"),
        new("SpriteClassic/02_RoadMap/12_Portugal", PortugalPictures, "Portugal"),
        new("SpriteClassic/02_RoadMap/13_USA", UsaPictures, "USA"),
        new("SpriteClassic/02_RoadMap/14_SouthAfrica", SouthAfricaPictures, "South Africa"),
        new("SpriteClassic/02_RoadMap/15_Belgium", BelgiumPictures, "Belgium"),
        new("SpriteClassic/02_RoadMap/16_Russia", RussiaPictures, "Russia"),
        new("SpriteClassic/02_RoadMap/17_Morocco", MoroccoPictures, "Morocco"),
        new("SpriteClassic/02_RoadMap/18_Netherlands", NetherlandsPictures, "The Netherlands"),
        new("SpriteClassic/02_RoadMap/19_Jamaica", JamaicaPictures, "Jamaica"),
    };

    /// <summary>Every pack in checking order: the animal pack, the nature packs, the travel packs.</summary>
    public static IEnumerable<PicturePack> AllPacks() =>
        new[] { AnimalPack }.Concat(NaturePacks).Concat(TravelPacks);
}

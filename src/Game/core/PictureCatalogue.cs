/*
 * Supplies the numbers and folder paths from which getSpriteNeed draws a scene's tile pictures.
 * The chosen mode selects the animal pack or one of two pack arrays, a random index below the
 * matching count selects the pack, and its size and folder go to getSpritesInFolder, which loads
 * "folder/number". Nothing here compares the counts with the arrays or the image folders, so all
 * three must be changed together. Everything is constant or built once with the type, so no set-up
 * call is needed.
 */
namespace TileTiers.Game.Core;

/// <summary>
/// The picture packs and backdrops: counts and folders. Only the table, so the game, the asset
/// tools and the tests read the same one.
/// </summary>
public static class PictureCatalogue
{
    /// <summary>
    /// randomModeSprite draws 0 to 2 and adds 1, giving modes 1 to 3. Raising this alone would let
    /// mode 4 through, which getSpriteNeed's switch sends to the animal pack.
    /// </summary>
    public const int lengthPackgeSprites = 3;
    /// <summary>
    /// Exclusive upper bound for the index into packsNature, so 5 reaches entries 0 to 4. A larger
    /// value than the array's length could index past its end; a smaller one would leave the last
    /// packs undrawn.
    /// </summary>
    public const int length_package_01_nature = 5;
    public const int length_package_02_Travel = 20;
    public const int LENGTH_Background = 43;

    /// <summary>
    /// Pictures are numbered from 0, so 112 covers "0" to "111". Too high a size makes draws name
    /// missing pictures, which stay empty; too low a size hides the last ones.
    /// </summary>
    public const int LENGTH_CLASSIC_00_ANIMAL = 112;
    public const int LENGTH_CLASSIC_01_00_Nature = 57;
    public const int LENGTH_CLASSIC_01_01_Spring = 70;
    public const int LENGTH_CLASSIC_01_02_Autumn = 55;
    public const int LENGTH_CLASSIC_01_03_Summer = 56;
    public const int LENGTH_CLASSIC_01_04_Winter = 66;
    public const int LENGTH_02_00_JAPAN = 92;
    public const int LENGTH_02_01_PERU = 50;
    public const int LENGTH_02_02_ITALY = 51;
    public const int LENGTH_02_03_GERMANY = 48;
    public const int LENGTH_02_04_SOUTH_KOREA = 64;
    public const int LENGTH_02_05_BRAZIL = 94;
    public const int LENGTH_02_06_UNITED_KINGDOM = 56;
    public const int LENGTH_02_07_CANADA = 50;
    public const int LENGTH_02_08_THAILAND = 56;
    public const int LENGTH_02_09_MEXICO = 72;
    public const int LENGTH_02_10_SPAIN = 66;
    public const int LENGTH_02_11_AUSTRALIA = 48;
    public const int LENGTH_02_12_PORTUGAL = 49;
    public const int LENGTH_02_13_USA = 72;
    public const int LENGTH_02_14_SouthAfrica = 50;
    public const int LENGTH_02_15_Belgium = 48;
    public const int LENGTH_02_16_Russia = 53;
    public const int LENGTH_02_17_Morocco = 53;
    public const int LENGTH_02_18_Nertherlands = 48;
    /// <summary>
    /// The smallest pack: a scene asking for 50 pictures here gets 47 different ones, then the
    /// first three of the draw again.
    /// </summary>
    public const int LENGTH_02_19_Jamaica = 47;

    /// <summary>Folder of the backdrop images "Background/0" … "Background/42".</summary>
    public const string PATH_Background = "Background";

    /// <summary>Folder of the tile face sprites.</summary>
    public const string PATH_BackgroundUnit = "BackgroundUnit";

    /// <summary>
    /// Also the fallback: used for mode 1, for any mode without its own case, and when no progress
    /// record is loaded.
    /// </summary>
    public static readonly PicturePack packAnimal =
        new("SpriteClassic/00_Animal", LENGTH_CLASSIC_00_ANIMAL, "");

    public static readonly PicturePack[] packsNature =
    {
        new("SpriteClassic/01_Nature/00_Nature", LENGTH_CLASSIC_01_00_Nature, "Nature"),
        new("SpriteClassic/01_Nature/01_Spring", LENGTH_CLASSIC_01_01_Spring, "Spring"),
        new("SpriteClassic/01_Nature/02_Autumn", LENGTH_CLASSIC_01_02_Autumn, "Autumn"),
        new("SpriteClassic/01_Nature/03_Summer", LENGTH_CLASSIC_01_03_Summer, "Summer"),
        new("SpriteClassic/01_Nature/04_Winter", LENGTH_CLASSIC_01_04_Winter, "Winter"),
    };

    /// <summary>
    /// Drawn by position, with length_package_02_Travel as the bound, so a new entry needs that
    /// count raised too.
    /// </summary>
    public static readonly PicturePack[] packsTravel =
    {
        new("SpriteClassic/02_RoadMap/00_Japan", LENGTH_02_00_JAPAN, "Japan"),
        new("SpriteClassic/02_RoadMap/01_Peru", LENGTH_02_01_PERU, "Peru"),
        new("SpriteClassic/02_RoadMap/02_Italy", LENGTH_02_02_ITALY, "Italy"),
        new("SpriteClassic/02_RoadMap/03_Germany", LENGTH_02_03_GERMANY, "Germany"),
        new("SpriteClassic/02_RoadMap/04_SouthKorea", LENGTH_02_04_SOUTH_KOREA, "South Korea"),
        new("SpriteClassic/02_RoadMap/05_Brazil", LENGTH_02_05_BRAZIL, "Brazil"),
        new("SpriteClassic/02_RoadMap/06_UnitedKingdom", LENGTH_02_06_UNITED_KINGDOM, "United Kingdom"),
        new("SpriteClassic/02_RoadMap/07_Canada", LENGTH_02_07_CANADA, "Canada"),
        new("SpriteClassic/02_RoadMap/08_Thailand", LENGTH_02_08_THAILAND, "Thailand"),
        new("SpriteClassic/02_RoadMap/09_Mexico", LENGTH_02_09_MEXICO, "Mexico"),
        new("SpriteClassic/02_RoadMap/10_Spain", LENGTH_02_10_SPAIN, "Spain"),
        new("SpriteClassic/02_RoadMap/11_Australia", LENGTH_02_11_AUSTRALIA, "Australia"),
        new("SpriteClassic/02_RoadMap/12_Portugal", LENGTH_02_12_PORTUGAL, "Portugal"),
        new("SpriteClassic/02_RoadMap/13_USA", LENGTH_02_13_USA, "USA"),
        new("SpriteClassic/02_RoadMap/14_SouthAfrica", LENGTH_02_14_SouthAfrica, "South Africa"),
        new("SpriteClassic/02_RoadMap/15_Belgium", LENGTH_02_15_Belgium, "Belgium"),
        new("SpriteClassic/02_RoadMap/16_Russia", LENGTH_02_16_Russia, "Russia"),
        new("SpriteClassic/02_RoadMap/17_Morocco", LENGTH_02_17_Morocco, "Morocco"),
        new("SpriteClassic/02_RoadMap/18_Netherlands", LENGTH_02_18_Nertherlands, "The Netherlands"),
        new("SpriteClassic/02_RoadMap/19_Jamaica", LENGTH_02_19_Jamaica, "Jamaica"),
    };

    /// <summary>Every pack in checking order: the animal pack, the nature packs, the travel packs.</summary>
    public static IEnumerable<PicturePack> allPicturePacks() =>
        new[] { packAnimal }.Concat(packsNature).Concat(packsTravel);
}

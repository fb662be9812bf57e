using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/17_Morocco": Morocco: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Morocco = TravelFilling.Pack(GameStatic.LENGTH_02_17_Morocco, new EmojiPicture[]
    {
        new("1f1f2-1f1e6", "flag Morocco"),
        new("1f42a", "camel"),
        new("1f3dc", "desert"),
        new("2600", "sun"),
        new("1f54c", "mosque"),
        new("1fad6", "teapot"),
        new("1f943", "tumbler glass"),
        new("1f33f", "herb"),
        new("1fad2", "olive"),
        new("1f34a", "tangerine"),
        new("1f34b", "lemon"),
        new("1f372", "pot of food"),
        new("1fad3", "flatbread"),
        new("1f36f", "honey pot"),
        new("1f35e", "bread"),
        new("1f410", "goat"),
        new("1f411", "ewe"),
        new("1f334", "palm tree"),
        new("26f0", "mountain"),
        new("1f3d6", "beach with umbrella"),
        new("1f30a", "water wave"),
        new("1fa94", "diya lamp"),
        new("1faac", "hamsa"),
        new("1f941", "drum"),
        new("1fa98", "long drum"),
        new("1f461", "woman’s sandal"),
        new("1f6cd", "shopping bags"),
        new("1f9fa", "basket"),
        new("1f3fa", "amphora"),
        new("1fad9", "jar"),
        new("1f339", "rose"),
        new("1f336", "hot pepper"),
        new("2615", "hot beverage"),
    });
}

using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/10_Spain": Spain: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Spain = TravelFilling.Pack(GameStatic.LENGTH_02_10_SPAIN, new EmojiPicture[]
    {
        new("1f1ea-1f1f8", "flag Spain"),
        new("1f958", "shallow pan of food"),
        new("1fad2", "olive"),
        new("1f347", "grapes"),
        new("1f377", "wine glass"),
        new("1f345", "tomato"),
        new("1f34a", "tangerine"),
        new("1f969", "cut of meat"),
        new("1f9c4", "garlic"),
        new("1f35e", "bread"),
        new("1f34b", "lemon"),
        new("1f990", "shrimp"),
        new("1f419", "octopus"),
        new("1f991", "squid"),
        new("1f9c0", "cheese wedge"),
        new("1f3b8", "guitar"),
        new("1f483", "woman dancing"),
        new("1faad", "folding hand fan"),
        new("1f402", "ox"),
        new("1f3f0", "castle"),
        new("26ea", "church"),
        new("1f3db", "classical building"),
        new("2600", "sun"),
        new("1f3d6", "beach with umbrella"),
        new("26bd", "soccer ball"),
        new("1f3be", "tennis"),
        new("1f6b2", "bicycle"),
        new("26f5", "sailboat"),
        new("1f33b", "sunflower"),
        new("2615", "hot beverage"),
        new("1f369", "doughnut"),
    });
}

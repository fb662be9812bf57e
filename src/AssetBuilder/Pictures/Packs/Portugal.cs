using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/12_Portugal": Portugal: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Portugal = TravelFilling.Pack(GameStatic.LENGTH_02_12_PORTUGAL, new EmojiPicture[]
    {
        new("1f1f5-1f1f9", "flag Portugal"),
        new("26f5", "sailboat"),
        new("2693", "anchor"),
        new("1f9ed", "compass"),
        new("1f5fa", "world map"),
        new("1f30d", "globe showing Europe-Africa"),
        new("1f41f", "fish"),
        new("1f419", "octopus"),
        new("1f990", "shrimp"),
        new("1f980", "crab"),
        new("1f377", "wine glass"),
        new("1f347", "grapes"),
        new("1f36e", "custard"),
        new("1f35e", "bread"),
        new("1fad2", "olive"),
        new("1f9c0", "cheese wedge"),
        new("1f34b", "lemon"),
        new("1f34a", "tangerine"),
        new("1f3b8", "guitar"),
        new("1f3f0", "castle"),
        new("26ea", "church"),
        new("1f68a", "tram"),
        new("1f413", "rooster"),
        new("2600", "sun"),
        new("1f3d6", "beach with umbrella"),
        new("1f30a", "water wave"),
        new("1f3c4", "person surfing"),
        new("26bd", "soccer ball"),
        new("1f37e", "bottle with popping cork"),
        new("2615", "hot beverage"),
    });
}

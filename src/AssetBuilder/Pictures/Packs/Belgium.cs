using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/15_Belgium": Belgium: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Belgium = TravelFilling.Pack(GameStatic.LENGTH_02_15_Belgium, new EmojiPicture[]
    {
        new("1f1e7-1f1ea", "flag Belgium"),
        new("1f9c7", "waffle"),
        new("1f36b", "chocolate bar"),
        new("1f35f", "french fries"),
        new("1f37a", "beer mug"),
        new("1f9aa", "oyster"),
        new("1f9c0", "cheese wedge"),
        new("1f35e", "bread"),
        new("1f950", "croissant"),
        new("1f6b2", "bicycle"),
        new("1f4d6", "open book"),
        new("1f4da", "books"),
        new("1f48e", "gem stone"),
        new("1f3db", "classical building"),
        new("26ea", "church"),
        new("1f3f0", "castle"),
        new("1f68a", "tram"),
        new("1f3b7", "saxophone"),
        new("1f3b6", "musical notes"),
        new("26f2", "fountain"),
        new("1f302", "closed umbrella"),
        new("1f327", "cloud with rain"),
        new("1f451", "crown"),
        new("1f36c", "candy"),
        new("1f36a", "cookie"),
        new("2615", "hot beverage"),
        new("1f4b6", "euro banknote"),
    }, "umbrella");
}

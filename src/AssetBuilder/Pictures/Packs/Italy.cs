using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/02_Italy": Italy: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Italy = TravelFilling.Pack(GameStatic.LENGTH_02_02_ITALY, new EmojiPicture[]
    {
        new("1f1ee-1f1f9", "flag Italy"),
        new("1f355", "pizza"),
        new("1f35d", "spaghetti"),
        new("1f9c0", "cheese wedge"),
        new("1fad2", "olive"),
        new("1f347", "grapes"),
        new("1f377", "wine glass"),
        new("1f345", "tomato"),
        new("1f9c4", "garlic"),
        new("2615", "hot beverage"),
        new("1f368", "ice cream"),
        new("1f3db", "classical building"),
        new("26ea", "church"),
        new("26f2", "fountain"),
        new("1f30b", "volcano"),
        new("1f6f5", "motor scooter"),
        new("1f3ce", "racing car"),
        new("1f3bb", "violin"),
        new("1f3ad", "performing arts"),
        new("1f3a8", "artist palette"),
        new("1f5bc", "framed picture"),
        new("26bd", "soccer ball"),
        new("1f34b", "lemon"),
        new("1f35e", "bread"),
        new("1f33f", "herb"),
        new("1f370", "shortcake"),
    });
}

using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/01_Peru": Peru: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Peru = TravelFilling.Pack(GameStatic.LENGTH_02_01_PERU, new EmojiPicture[]
    {
        new("1f1f5-1f1ea", "flag Peru"),
        new("1f999", "llama"),
        new("26f0", "mountain"),
        new("2600", "sun"),
        new("1f33d", "ear of corn"),
        new("1f954", "potato"),
        new("1f336", "hot pepper"),
        new("1f951", "avocado"),
        new("1f41f", "fish"),
        new("1f34b", "lemon"),
        new("1f985", "eagle"),
        new("1f3fa", "amphora"),
        new("1f9f6", "yarn"),
        new("1f30b", "volcano"),
        new("1f6f6", "canoe"),
        new("1f69e", "mountain railway"),
        new("2615", "hot beverage"),
        new("1f99c", "parrot"),
        new("1f412", "monkey"),
        new("1f9a5", "sloth"),
        new("1fa99", "coin"),
        new("1fa88", "flute"),
        new("1f3de", "national park"),
    });
}

using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/09_Mexico": Mexico: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Mexico = TravelFilling.Pack(GameStatic.LENGTH_02_09_MEXICO, new EmojiPicture[]
    {
        new("1f1f2-1f1fd", "flag Mexico"),
        new("1f32e", "taco"),
        new("1f32f", "burrito"),
        new("1fad4", "tamale"),
        new("1f336", "hot pepper"),
        new("1f951", "avocado"),
        new("1f33d", "ear of corn"),
        new("1fad3", "flatbread"),
        new("1fad8", "beans"),
        new("1f34b-200d-1f7e9", "lime"),
        new("1f36b", "chocolate bar"),
        new("1f379", "tropical drink"),
        new("1f335", "cactus"),
        new("1f3dc", "desert"),
        new("1fa85", "piñata"),
        new("1fa87", "maracas"),
        new("1f3b8", "guitar"),
        new("1f3ba", "trumpet"),
        new("1f480", "skull"),
        new("1f56f", "candle"),
        new("1f33c", "blossom"),
        new("1f30b", "volcano"),
        new("1f3d6", "beach with umbrella"),
        new("2600", "sun"),
        new("1f985", "eagle"),
        new("1f40d", "snake"),
        new("1f982", "scorpion"),
        new("1f98e", "lizard"),
        new("1f99c", "parrot"),
        new("1f98b", "butterfly"),
        new("1f386", "fireworks"),
        new("1f389", "party popper"),
        new("1f3db", "classical building"),
        new("2615", "hot beverage"),
        new("1f96d", "mango"),
        new("1f349", "watermelon"),
    });
}

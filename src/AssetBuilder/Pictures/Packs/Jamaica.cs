using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/19_Jamaica": Jamaica: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Jamaica = TravelFilling.Pack(GameStatic.LENGTH_02_19_Jamaica, new EmojiPicture[]
    {
        new("1f1ef-1f1f2", "flag Jamaica"),
        new("1f334", "palm tree"),
        new("1f3d6", "beach with umbrella"),
        new("1f3dd", "desert island"),
        new("1f965", "coconut"),
        new("1f34c", "banana"),
        new("1f96d", "mango"),
        new("1f34d", "pineapple"),
        new("2600", "sun"),
        new("1f30a", "water wave"),
        new("1f33a", "hibiscus"),
        new("1f336", "hot pepper"),
        new("1f357", "poultry leg"),
        new("1f35a", "cooked rice"),
        new("1fad8", "beans"),
        new("1f379", "tropical drink"),
        new("2615", "hot beverage"),
        new("26f0", "mountain"),
        new("1f3b8", "guitar"),
        new("1f941", "drum"),
        new("1fa98", "long drum"),
        new("1f4fb", "radio"),
        new("1f4e2", "loudspeaker"),
        new("1f3a7", "headphone"),
        new("1f45f", "running shoe"),
        new("1f3c3", "person running"),
        new("26f5", "sailboat"),
        new("1f93f", "diving mask"),
        new("1f420", "tropical fish"),
        new("1f422", "turtle"),
        new("1f42c", "dolphin"),
        new("1f99c", "parrot"),
        new("1f305", "sunrise"),
    });
}

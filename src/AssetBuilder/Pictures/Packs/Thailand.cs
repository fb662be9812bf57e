using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/08_Thailand": Thailand: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Thailand = TravelFilling.Pack(GameStatic.LENGTH_02_08_THAILAND, new EmojiPicture[]
    {
        new("1f1f9-1f1ed", "flag Thailand"),
        new("1f418", "elephant"),
        new("2638", "wheel of dharma"),
        new("1fab7", "lotus"),
        new("1f96d", "mango"),
        new("1f965", "coconut"),
        new("1f34d", "pineapple"),
        new("1f34c", "banana"),
        new("1f35a", "cooked rice"),
        new("1f35c", "steaming bowl"),
        new("1f35b", "curry rice"),
        new("1f990", "shrimp"),
        new("1f336", "hot pepper"),
        new("1f95c", "peanuts"),
        new("1f34b-200d-1f7e9", "lime"),
        new("1f6fa", "auto rickshaw"),
        new("1f6f5", "motor scooter"),
        new("1f6f6", "canoe"),
        new("1f3d6", "beach with umbrella"),
        new("1f3dd", "desert island"),
        new("1f334", "palm tree"),
        new("1f94a", "boxing glove"),
        new("1f379", "tropical drink"),
        new("1f9cb", "bubble tea"),
        new("1f412", "monkey"),
        new("1f405", "tiger"),
        new("1f40a", "crocodile"),
        new("1f56f", "candle"),
        new("1f3ee", "red paper lantern"),
        new("1f52b", "water pistol"),
        new("1fa94", "diya lamp"),
        new("1f305", "sunrise"),
        new("1f33a", "hibiscus"),
    });
}

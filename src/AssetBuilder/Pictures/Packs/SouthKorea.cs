using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/04_SouthKorea": SouthKorea: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] SouthKorea = TravelFilling.Pack(GameStatic.LENGTH_02_04_SOUTH_KOREA, new EmojiPicture[]
    {
        new("1f1f0-1f1f7", "flag South Korea"),
        new("1f35a", "cooked rice"),
        new("1f35c", "steaming bowl"),
        new("1f359", "rice ball"),
        new("1f371", "bento box"),
        new("1f336", "hot pepper"),
        new("1f9c4", "garlic"),
        new("1f96c", "leafy green"),
        new("1f962", "chopsticks"),
        new("1f944", "spoon"),
        new("1f958", "shallow pan of food"),
        new("1f372", "pot of food"),
        new("1f95f", "dumpling"),
        new("1f365", "fish cake with swirl"),
        new("1f357", "poultry leg"),
        new("1f37a", "beer mug"),
        new("1f376", "sake"),
        new("1f375", "teacup without handle"),
        new("1f3a4", "microphone"),
        new("1f3a7", "headphone"),
        new("1f3ae", "video game"),
        new("1f579", "joystick"),
        new("1f4f1", "mobile phone"),
        new("1f4bb", "laptop"),
        new("1f4fa", "television"),
        new("1f94b", "martial arts uniform"),
        new("26f0", "mountain"),
        new("1f3de", "national park"),
        new("1faad", "folding hand fan"),
        new("1fa98", "long drum"),
        new("1f3ee", "red paper lantern"),
        new("1f33a", "hibiscus"),
        new("1f405", "tiger"),
        new("1f684", "high-speed train"),
        new("1f309", "bridge at night"),
        new("1f306", "cityscape at dusk"),
    });
}

using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/16_Russia": Russia: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Russia = TravelFilling.Pack(GameStatic.LENGTH_02_16_Russia, new EmojiPicture[]
    {
        new("1f1f7-1f1fa", "flag Russia"),
        new("1fa86", "nesting dolls"),
        new("2744", "snowflake"),
        new("2603", "snowman"),
        new("1f3d4", "snow-capped mountain"),
        new("26f8", "ice skate"),
        new("1f3d2", "ice hockey"),
        new("1f3bf", "skis"),
        new("1f43b", "bear"),
        new("1f43a", "wolf"),
        new("1f405", "tiger"),
        new("1f332", "evergreen tree"),
        new("1fabe", "leafless tree"),
        new("1fad6", "teapot"),
        new("2615", "hot beverage"),
        new("1f95e", "pancakes"),
        new("1f95f", "dumpling"),
        new("1f372", "pot of food"),
        new("1f35e", "bread"),
        new("1fadc", "root vegetable"),
        new("1f954", "potato"),
        new("1fa70", "ballet shoes"),
        new("1f3bb", "violin"),
        new("1f3bc", "musical score"),
        new("265f", "chess pawn"),
        new("1f680", "rocket"),
        new("1f6f0", "satellite"),
        new("1f3f0", "castle"),
        new("1f98a", "fox"),
        new("1f98c", "deer"),
        new("1f6f7", "sled"),
        new("1f682", "locomotive"),
        new("1f451", "crown"),
        new("1f95a", "egg"),
    });
}

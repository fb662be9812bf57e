using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/07_Canada": Canada: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Canada = TravelFilling.Pack(GameStatic.LENGTH_02_07_CANADA, new EmojiPicture[]
    {
        new("1f1e8-1f1e6", "flag Canada"),
        new("1f341", "maple leaf"),
        new("1face", "moose"),
        new("1f9ab", "beaver"),
        new("1f43b", "bear"),
        new("1f43b-200d-2744-fe0f", "polar bear"),
        new("1f43a", "wolf"),
        new("1fabf", "goose"),
        new("1f98a", "fox"),
        new("1f3d2", "ice hockey"),
        new("1f94c", "curling stone"),
        new("1f3bf", "skis"),
        new("2744", "snowflake"),
        new("1f3d4", "snow-capped mountain"),
        new("1f332", "evergreen tree"),
        new("1f6f6", "canoe"),
        new("1f3d5", "camping"),
        new("1f3a3", "fishing pole"),
        new("1f95e", "pancakes"),
        new("1f35f", "french fries"),
        new("1f96f", "bagel"),
        new("2615", "hot beverage"),
        new("1f342", "fallen leaf"),
        new("1f3de", "national park"),
        new("26fa", "tent"),
        new("2603", "snowman"),
        new("1f6f7", "sled"),
        new("1f40b", "whale"),
        new("1f30c", "milky way"),
    });
}

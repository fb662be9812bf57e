using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/06_UnitedKingdom": UnitedKingdom: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] UnitedKingdom = TravelFilling.Pack(GameStatic.LENGTH_02_06_UNITED_KINGDOM, new EmojiPicture[]
    {
        new("1f1ec-1f1e7", "flag United Kingdom"),
        new("1f3f4-e0067-e0062-e0065-e006e-e0067-e007f", "flag England"),
        new("1f3f4-e0067-e0062-e0073-e0063-e0074-e007f", "flag Scotland"),
        new("1f3f4-e0067-e0062-e0077-e006c-e0073-e007f", "flag Wales"),
        new("1f451", "crown"),
        new("1f3f0", "castle"),
        new("1f68c", "bus"),
        new("260e", "telephone"),
        new("1fad6", "teapot"),
        new("2615", "hot beverage"),
        new("1f3cf", "cricket game"),
        new("1f3be", "tennis"),
        new("1f3c9", "rugby football"),
        new("26bd", "soccer ball"),
        new("1f41f", "fish"),
        new("1f35f", "french fries"),
        new("1f4b7", "pound banknote"),
        new("1f302", "closed umbrella"),
        new("1f327", "cloud with rain"),
        new("1f32b", "fog"),
        new("1f3b8", "guitar"),
        new("1f3a9", "top hat"),
        new("1f4ee", "postbox"),
        new("1f482", "guard"),
        new("1f409", "dragon"),
        new("1f984", "unicorn"),
        new("1f411", "ewe"),
        new("1f981", "lion"),
        new("1f682", "locomotive"),
        new("1f4da", "books"),
        new("1f50d", "magnifying glass tilted left"),
        new("1f575", "detective"),
        new("1f96a", "sandwich"),
        new("1f953", "bacon"),
        new("1f373", "cooking"),
        new("2618", "shamrock"),
        new("1f48d", "ring"),
    }, "umbrella");
}

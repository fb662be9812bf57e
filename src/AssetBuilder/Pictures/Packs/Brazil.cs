using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/05_Brazil": Brazil: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Brazil = TravelFilling.Pack(GameStatic.LENGTH_02_05_BRAZIL, new EmojiPicture[]
    {
        new("1f1e7-1f1f7", "flag Brazil"),
        new("26bd", "soccer ball"),
        new("1f99c", "parrot"),
        new("1f412", "monkey"),
        new("1f334", "palm tree"),
        new("1f3d6", "beach with umbrella"),
        new("1f965", "coconut"),
        new("1f34d", "pineapple"),
        new("1f34c", "banana"),
        new("1f96d", "mango"),
        new("2615", "hot beverage"),
        new("1f379", "tropical drink"),
        new("1f34b-200d-1f7e9", "lime"),
        new("1f941", "drum"),
        new("1fa98", "long drum"),
        new("1fa87", "maracas"),
        new("1f3b8", "guitar"),
        new("1f3ad", "performing arts"),
        new("1f389", "party popper"),
        new("1f38a", "confetti ball"),
        new("26f0", "mountain"),
        new("1f333", "deciduous tree"),
        new("1f40a", "crocodile"),
        new("1f40d", "snake"),
        new("1f438", "frog"),
        new("1f98b", "butterfly"),
        new("1f9a5", "sloth"),
        new("1f406", "leopard"),
        new("2600", "sun"),
        new("1f30a", "water wave"),
        new("1f6f6", "canoe"),
        new("1fad8", "beans"),
        new("1f969", "cut of meat"),
        new("1f372", "pot of food"),
        new("1f459", "bikini"),
        new("1fa74", "thong sandal"),
        new("1f576", "sunglasses"),
        new("1f3d9", "cityscape"),
        new("1f33a", "hibiscus"),
        new("1f33b", "sunflower"),
    });
}

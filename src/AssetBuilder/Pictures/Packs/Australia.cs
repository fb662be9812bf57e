using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/11_Australia": Australia: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Australia = TravelFilling.Pack(GameStatic.LENGTH_02_11_AUSTRALIA, new EmojiPicture[]
    {
        new("1f1e6-1f1fa", "flag Australia"),
        new("1f998", "kangaroo"),
        new("1f428", "koala"),
        new("1f40a", "crocodile"),
        new("1f988", "shark"),
        new("1f577", "spider"),
        new("1f40d", "snake"),
        new("1f99c", "parrot"),
        new("1f3dc", "desert"),
        new("1f3d6", "beach with umbrella"),
        new("1f30a", "water wave"),
        new("1f3c4", "person surfing"),
        new("1fab8", "coral"),
        new("1f420", "tropical fish"),
        new("1f40b", "whale"),
        new("1f42c", "dolphin"),
        new("1f419", "octopus"),
        new("1fa83", "boomerang"),
        new("2600", "sun"),
        new("1f3cf", "cricket game"),
        new("1f3c9", "rugby football"),
        new("1f3be", "tennis"),
        new("1f411", "ewe"),
        new("1f377", "wine glass"),
        new("1f37a", "beer mug"),
        new("1f356", "meat on bone"),
        new("1f969", "cut of meat"),
        new("1f967", "pie"),
        new("1f576", "sunglasses"),
        new("1faa8", "rock"),
        new("1f334", "palm tree"),
        new("26f5", "sailboat"),
        new("1f3ad", "performing arts"),
    });
}

using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/03_Germany": Germany: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Germany = TravelFilling.Pack(GameStatic.LENGTH_02_03_GERMANY, new EmojiPicture[]
    {
        new("1f1e9-1f1ea", "flag Germany"),
        new("1f968", "pretzel"),
        new("1f37a", "beer mug"),
        new("1f32d", "hot dog"),
        new("1f35e", "bread"),
        new("1f3f0", "castle"),
        new("1f384", "Christmas tree"),
        new("1f697", "automobile"),
        new("1f684", "high-speed train"),
        new("1f6b2", "bicycle"),
        new("26bd", "soccer ball"),
        new("1f570", "mantelpiece clock"),
        new("1f3bc", "musical score"),
        new("1f3bb", "violin"),
        new("1f954", "potato"),
        new("1f969", "cut of meat"),
        new("1f370", "shortcake"),
        new("1f9f8", "teddy bear"),
        new("1f4da", "books"),
        new("1f52c", "microscope"),
        new("2699", "gear"),
        new("1f377", "wine glass"),
        new("1f344", "mushroom"),
    }, "taxi");
}

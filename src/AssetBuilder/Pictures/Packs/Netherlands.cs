using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/18_Netherlands": Netherlands: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] Netherlands = TravelFilling.Pack(GameStatic.LENGTH_02_18_Nertherlands, new EmojiPicture[]
    {
        new("1f1f3-1f1f1", "flag Netherlands"),
        new("1f337", "tulip"),
        new("1f6b2", "bicycle"),
        new("1f9c0", "cheese wedge"),
        new("1f30a", "water wave"),
        new("1f6f6", "canoe"),
        new("26f5", "sailboat"),
        new("1f33c", "blossom"),
        new("1fabb", "hyacinth"),
        new("1f33b", "sunflower"),
        new("1f3a8", "artist palette"),
        new("1f5bc", "framed picture"),
        new("1f58c", "paintbrush"),
        new("1f95e", "pancakes"),
        new("1f9c7", "waffle"),
        new("1f36a", "cookie"),
        new("1f41f", "fish"),
        new("1f35f", "french fries"),
        new("1f37a", "beer mug"),
        new("1f34a", "tangerine"),
        new("1f451", "crown"),
        new("1f309", "bridge at night"),
        new("1f3d8", "houses"),
        new("1f327", "cloud with rain"),
        new("1f404", "cow"),
        new("26f8", "ice skate"),
        new("26bd", "soccer ball"),
        new("1f68a", "tram"),
    });
}

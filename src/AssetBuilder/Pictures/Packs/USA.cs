using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/13_USA": USA: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] USA = TravelFilling.Pack(GameStatic.LENGTH_02_13_USA, new EmojiPicture[]
    {
        new("1f1fa-1f1f8", "flag United States"),
        new("1f5fd", "Statue of Liberty"),
        new("1f354", "hamburger"),
        new("1f32d", "hot dog"),
        new("1f35f", "french fries"),
        new("1f355", "pizza"),
        new("1f37f", "popcorn"),
        new("1f369", "doughnut"),
        new("1f95e", "pancakes"),
        new("1f953", "bacon"),
        new("1f964", "cup with straw"),
        new("1f34e", "red apple"),
        new("1f967", "pie"),
        new("1f36a", "cookie"),
        new("1f3c8", "american football"),
        new("26be", "baseball"),
        new("1f3c0", "basketball"),
        new("1f985", "eagle"),
        new("1f9ac", "bison"),
        new("1f43b", "bear"),
        new("1f920", "cowboy hat face"),
        new("1f335", "cactus"),
        new("1f3dc", "desert"),
        new("1f3de", "national park"),
        new("26f0", "mountain"),
        new("1f3d9", "cityscape"),
        new("1f309", "bridge at night"),
        new("1f680", "rocket"),
        new("1f6f8", "flying saucer"),
        new("1f3a5", "movie camera"),
        new("1f3ac", "clapper board"),
        new("1f3b8", "guitar"),
        new("1f3b7", "saxophone"),
        new("1f3a4", "microphone"),
        new("1f695", "taxi"),
        new("1f6fb", "pickup truck"),
        new("1f3cd", "motorcycle"),
        new("1f4b5", "dollar banknote"),
        new("2b50", "star"),
        new("1f386", "fireworks"),
        new("1f383", "jack-o-lantern"),
        new("1f983", "turkey"),
    });
}

using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/14_SouthAfrica": SouthAfrica: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    public static readonly EmojiPicture[] SouthAfrica = TravelFilling.Pack(GameStatic.LENGTH_02_14_SouthAfrica, new EmojiPicture[]
    {
        new("1f1ff-1f1e6", "flag South Africa"),
        new("1f981", "lion"),
        new("1f418", "elephant"),
        new("1f98f", "rhinoceros"),
        new("1f992", "giraffe"),
        new("1f993", "zebra"),
        new("1f406", "leopard"),
        new("1f99b", "hippopotamus"),
        new("1f403", "water buffalo"),
        new("1f427", "penguin"),
        new("1f988", "shark"),
        new("1f40b", "whale"),
        new("1f412", "monkey"),
        new("1f48e", "gem stone"),
        new("26f0", "mountain"),
        new("2600", "sun"),
        new("1f3dc", "desert"),
        new("1f305", "sunrise"),
        new("1f356", "meat on bone"),
        new("1f33d", "ear of corn"),
        new("1f377", "wine glass"),
        new("1f347", "grapes"),
        new("1f3c9", "rugby football"),
        new("1f3cf", "cricket game"),
        new("26bd", "soccer ball"),
        new("1f941", "drum"),
        new("1fa98", "long drum"),
        new("1f3de", "national park"),
        new("1f3d5", "camping"),
        new("1f3d6", "beach with umbrella"),
        new("1f336", "hot pepper"),
    });
}

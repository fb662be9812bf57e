/*
 * Supplies the Japan pack's pictures as one part of the static class PictureLists, whose other
 * parts hold the remaining packs. TravelFilling.Pack turns the 47 hand-picked entries below into
 * the final array, ByFolder files it under the pack's folder, and For checks its size, repeated
 * codes and look-alikes before handing it out.
 */
using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

// "SpriteClassic/02_RoadMap/00_Japan": Japan: the flag first, then landmarks, food and culture, then the shared travel filling.
// Each entry is a Twemoji file name (code points in hex) and what it shows; the index is the picture number.
internal static partial class PictureLists
{
    /// <summary>
    /// Position carries meaning: sushi is entry 8 here, so inserting a picture above it makes it 9
    /// and shifts everything after it as well; replacing an entry in place leaves the others'
    /// numbers alone. The initializer runs with the static initialization of the whole class, so an
    /// exception thrown while building this list surfaces as a TypeInitializationException and
    /// blocks the other lists too.
    /// </summary>
    public static readonly EmojiPicture[] Japan = TravelFilling.Pack(GameStatic.LENGTH_02_00_JAPAN, new EmojiPicture[]
    {
        new("1f1ef-1f1f5", "flag Japan"),
        new("1f5fe", "map of Japan"),
        new("1f5fb", "mount fuji"),
        new("1f3ef", "Japanese castle"),
        new("1f5fc", "Tokyo tower"),
        new("26e9", "shinto shrine"),
        new("1f338", "cherry blossom"),
        new("1f685", "bullet train"),
        new("1f363", "sushi"),
        new("1f371", "bento box"),
        new("1f359", "rice ball"),
        new("1f358", "rice cracker"),
        new("1f35b", "curry rice"),
        new("1f35c", "steaming bowl"),
        new("1f362", "oden"),
        new("1f361", "dango"),
        new("1f365", "fish cake with swirl"),
        new("1f364", "fried shrimp"),
        new("1f376", "sake"),
        new("1f375", "teacup without handle"),
        new("1f962", "chopsticks"),
        new("1f458", "kimono"),
        new("1f38e", "Japanese dolls"),
        new("1f38f", "carp streamer"),
        new("1f390", "wind chime"),
        new("1f391", "moon viewing ceremony"),
        new("1f38b", "tanabata tree"),
        new("1f38d", "pine decoration"),
        new("1f3ee", "red paper lantern"),
        new("1f3b4", "flower playing cards"),
        new("1f98a", "fox"),
        new("1faad", "folding hand fan"),
        new("1f479", "ogre"),
        new("1f47a", "goblin"),
        new("1f977", "ninja"),
        new("1f94b", "martial arts uniform"),
        new("1f530", "Japanese symbol for beginner"),
        new("1f3e3", "Japanese post office"),
        new("1f4b4", "yen banknote"),
        new("1f38c", "crossed flags"),
        new("2668", "hot springs"),
        new("1f367", "shaved ice"),
        new("1f360", "roasted sweet potato"),
        new("3297", "Japanese “congratulations” button"),
        new("1f4ae", "white flower"),
        new("1f201", "Japanese “here” button"),
        new("1f35a", "cooked rice"),
    }, "ice cream");
}

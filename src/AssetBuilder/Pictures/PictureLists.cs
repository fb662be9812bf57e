/*
 * Joins the per-country and per-theme picture arrays into one lookup and guards the way out of it.
 * For finds the array by the pack's folder, then tests size, repeated codes and look-alike
 * pictures in that order, throwing at the first failure.
 */
using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

/// <summary>The picture list of every pack, by the pack's resource folder; the lists live in Packs/.</summary>
internal static partial class PictureLists
{
    /// <summary>
    /// Being a property, this builds a new dictionary on each read, after the static fields are
    /// set. Initializers spread over several parts of a partial class have no defined order, so a
    /// static field here could capture lists that are still null.
    /// </summary>
    public static IReadOnlyDictionary<string, EmojiPicture[]> ByFolder => new Dictionary<string, EmojiPicture[]>
    {
        ["SpriteClassic/00_Animal"] = Animal,
        ["SpriteClassic/01_Nature/00_Nature"] = Nature,
        ["SpriteClassic/01_Nature/01_Spring"] = Spring,
        ["SpriteClassic/01_Nature/02_Autumn"] = Autumn,
        ["SpriteClassic/01_Nature/03_Summer"] = Summer,
        ["SpriteClassic/01_Nature/04_Winter"] = Winter,
        ["SpriteClassic/02_RoadMap/00_Japan"] = Japan,
        ["SpriteClassic/02_RoadMap/01_Peru"] = Peru,
        ["SpriteClassic/02_RoadMap/02_Italy"] = Italy,
        ["SpriteClassic/02_RoadMap/03_Germany"] = Germany,
        ["SpriteClassic/02_RoadMap/04_SouthKorea"] = SouthKorea,
        ["SpriteClassic/02_RoadMap/05_Brazil"] = Brazil,
        ["SpriteClassic/02_RoadMap/06_UnitedKingdom"] = UnitedKingdom,
        ["SpriteClassic/02_RoadMap/07_Canada"] = Canada,
        ["SpriteClassic/02_RoadMap/08_Thailand"] = Thailand,
        ["SpriteClassic/02_RoadMap/09_Mexico"] = Mexico,
        ["SpriteClassic/02_RoadMap/10_Spain"] = Spain,
        ["SpriteClassic/02_RoadMap/11_Australia"] = Australia,
        ["SpriteClassic/02_RoadMap/12_Portugal"] = Portugal,
        ["SpriteClassic/02_RoadMap/13_USA"] = USA,
        ["SpriteClassic/02_RoadMap/14_SouthAfrica"] = SouthAfrica,
        ["SpriteClassic/02_RoadMap/15_Belgium"] = Belgium,
        ["SpriteClassic/02_RoadMap/16_Russia"] = Russia,
        ["SpriteClassic/02_RoadMap/17_Morocco"] = Morocco,
        ["SpriteClassic/02_RoadMap/18_Netherlands"] = Netherlands,
        ["SpriteClassic/02_RoadMap/19_Jamaica"] = Jamaica,
    };

    /// <summary>The list for a pack, checked against the game's pack table so a size change fails loudly.</summary>
    public static EmojiPicture[] For(PicturePack pack)
    {
        if (!ByFolder.TryGetValue(pack.Folder, out var list))
            throw new InvalidOperationException($"No picture list for pack {pack.Folder}.");
        // The lengths must match exactly; a list that is too long is rejected like one that is too
        // short.
        if (list.Length != pack.Size)
            throw new InvalidOperationException($"{pack.Folder}: the list has {list.Length} pictures, the game expects {pack.Size}.");
        // Pictures are compared by code, not name, so two entries with different codes but the
        // same name pass.
        var repeated = list.GroupBy(p => p.Code).FirstOrDefault(g => g.Count() > 1);
        if (repeated != null)
            throw new InvalidOperationException($"{pack.Folder}: {repeated.First().Name} appears twice.");
        // Runs after the repeat test because Clashes counts entries: one snake listed twice would
        // otherwise be reported as a clash. A list with 1f40d and 1f409 gives "a green serpent:
        // snake and dragon".
        var kin = PictureKin.Clashes(list).FirstOrDefault();
        if (kin != null)
            throw new InvalidOperationException($"{pack.Folder}: two pictures of {kin}, which players take for each other.");
        // This is the shared static array itself, so a caller that writes to it changes the list
        // for later callers.
        return list;
    }
}

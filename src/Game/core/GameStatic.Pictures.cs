using TileTiers.Engine;

namespace TileTiers.Game.Core;

// Drawing the pictures of a scene from the chosen package, and the tile face of a play scene.
public static partial class GameStatic
{
    /// <summary>
    /// <paramref name="animalsNeed"/> distinct pictures from one pack of the chosen package; the
    /// pack is drawn afresh at every call and its display name goes to <see cref="namePackage"/>.
    /// </summary>
    public static Sprite?[] getSpriteNeed(int animalsNeed)
    {
        var mode = dataSpec?.modeSprite ?? 1;
        if (mode == 0) mode = randomModeSprite();
        var pack = mode switch
        {
            3 => packsTravel[GameRandom.Range(0, length_package_02_Travel)],
            2 => packsNature[GameRandom.Range(0, length_package_01_nature)],
            _ => packAnimal,
        };
        namePackage = pack.displayName;
        return getSpritesInFolder(animalsNeed, pack.size, pack.folder);
    }

    /// <summary>One of the three packages, 1 … 3, for the "random package" choice.</summary>
    public static int randomModeSprite() => GameRandom.Range(0, lengthPackgeSprites) + 1;

    /// <summary>
    /// Pictures drawn without repetition from "folder/0" … "folder/(size−1)". A missing picture
    /// stays empty (the loader logs it). Asking for more than the folder holds reuses pictures
    /// from the start of the draw rather than failing, with one error line.
    /// </summary>
    public static Sprite?[] getSpritesInFolder(int lengthSpriteNeed, int lengthSpriteInFolder, string nameFolder)
    {
        var arr = new int[lengthSpriteInFolder];
        for (var i = 0; i < arr.Length; i++) arr[i] = i;
        sortRandomInt(arr);
        if (lengthSpriteNeed > lengthSpriteInFolder && lengthSpriteInFolder > 0)
            DevLog.Error($"{lengthSpriteNeed} pictures asked of \"{nameFolder}\", which holds {lengthSpriteInFolder}; some repeat.");
        var result = new Sprite?[Math.Max(0, lengthSpriteNeed)];
        if (arr.Length == 0) return result;
        for (var i = 0; i < result.Length; i++)
            result[i] = services.Resources.LoadSprite(string.Format("{0}/{1}", nameFolder, arr[i % arr.Length]));
        return result;
    }

    /// <summary>Draws the tile face of the current play scene.</summary>
    public static void randomBackgroundUnit() => indexBackgroundUnit = GameRandom.Range(0, lengthBackgroundUnit);
}

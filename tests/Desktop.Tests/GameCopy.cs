namespace TileTiers.Desktop.Tests;

/// <summary>
/// A copy of the built game to damage: its program files and the resource folders a test names
/// are copied, everything else is linked to the build (copied where links cannot be made), so a
/// copy takes a moment and damaging it never touches the build.
/// </summary>
internal static class GameCopy
{
    /// <param name="copied">Folders under the game's own ("Resources/Fonts") that are copied whole, to be damaged.</param>
    public static string Make(string folder, params string[] copied)
    {
        var built = GameProcess.BuiltGame;
        var wanted = copied.Select(c => Path.GetFullPath(Path.Combine(built, c))).ToArray();
        Place(built, folder, wanted);
        return folder;
    }

    /// <summary>A folder of the build: copied when it is wanted, linked when nothing in it is, otherwise gone through.</summary>
    static void Place(string from, string to, string[] wanted)
    {
        Directory.CreateDirectory(to);
        // The program's own files are copied: the host finds its resources beside the real program.
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.EnumerateDirectories(from))
        {
            var target = Path.Combine(to, Path.GetFileName(dir));
            var full = Path.GetFullPath(dir);
            if (wanted.Contains(full)) CopyAll(dir, target);
            else if (wanted.Any(w => w.StartsWith(full + Path.DirectorySeparatorChar, StringComparison.Ordinal))) Place(dir, target, wanted);
            else Link(dir, target);
        }
    }

    static void Link(string from, string to)
    {
        try { Directory.CreateSymbolicLink(to, from); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { CopyAll(from, to); }
    }

    static void CopyAll(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        Directory.CreateDirectory(to);
    }
}

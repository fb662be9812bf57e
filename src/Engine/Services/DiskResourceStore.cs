namespace TileTiers.Engine;

/// <summary>Resources read from a folder ("Resources" next to the program). Picture sizes come from the file header.</summary>
public sealed class DiskResourceStore : IResourceStore
{
    static readonly string[] TextExtensions = { ".json", ".txt" };
    static readonly string[] ImageExtensions = { ".png", ".jpg", ".jpeg" };
    static readonly string[] AudioExtensions = { ".wav", ".ogg" };

    public DiskResourceStore(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>The full path of a resource, or null when the path would leave the resource folder.</summary>
    string? Resolve(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relative.Replace('\\', '/')));
        return full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    string? FindWith(string path, string[] extensions)
    {
        var full = Resolve(path);
        if (full == null) return null;
        foreach (var ext in extensions)
            if (File.Exists(full + ext)) return full + ext;
        return null;
    }

    public string? ReadText(string path)
    {
        var file = FindWith(path, TextExtensions);
        return file == null ? null : File.ReadAllText(file);
    }

    /// <summary>The size a picture with an unreadable header is given (its stand-in is drawn at it).</summary>
    public const int DamagedPictureSize = 128;

    public (string file, int width, int height)? FindImage(string path)
    {
        var file = FindWith(path, ImageExtensions);
        if (file == null) return null;
        var relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
        if (ImageHeader.ReadSize(file) is { } size) return (relative, size.width, size.height);
        // The picture is still handed out, at a nominal size: the host cannot decode it either and
        // draws its stand-in, so a tile or button stays visible and the player is told.
        DevLog.Error($"Picture \"{file}\" has no header that can be read: a stand-in is drawn in its place.");
        return (relative, DamagedPictureSize, DamagedPictureSize);
    }

    public string? FindAudio(string path)
    {
        var file = FindWith(path, AudioExtensions);
        return file == null ? null : Path.GetRelativePath(Root, file).Replace('\\', '/');
    }

    public IReadOnlyList<string> ListTexts(string folder) => List(folder, TextExtensions);

    public IReadOnlyList<string> ListImages(string folder) => List(folder, ImageExtensions);

    IReadOnlyList<string> List(string folder, string[] extensions)
    {
        var full = Resolve(folder);
        if (full == null || !Directory.Exists(full)) return Array.Empty<string>();
        return Directory.EnumerateFiles(full)
            .Where(f => extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Distinct()
            .ToArray();
    }
}

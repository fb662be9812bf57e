/*
 * Answers resource lookups from what the Add methods registered, with texts, images and audio kept
 * apart, so one path can exist as all three. Single lookups go into one shared request list, while
 * folder listings leave no trace there.
 */
namespace TileTiers.Engine;

/// <summary>Resources held in memory; records every path asked for.</summary>
public sealed class MemoryResourceStore : IResourceStore
{
    readonly Dictionary<string, string> texts = new();
    readonly Dictionary<string, (int w, int h)> images = new();
    readonly HashSet<string> audio = new();

    public List<string> Requests { get; } = new();

    public MemoryResourceStore AddText(string path, string text) { texts[path] = text; return this; }
    public MemoryResourceStore AddImage(string path, int width = 128, int height = 128) { images[path] = (width, height); return this; }
    public MemoryResourceStore AddAudio(string path) { audio.Add(path); return this; }

    /// <summary>
    /// Logged before the lookup, so a path that is missing and gives null still shows up.
    /// </summary>
    public string? ReadText(string path) { Requests.Add(path); return texts.GetValueOrDefault(path); }

    public (string file, int width, int height)? FindImage(string path)
    {
        Requests.Add(path);
        return images.TryGetValue(path, out var s) ? (path + ".png", s.w, s.h) : null;
    }

    public string? FindAudio(string path) { Requests.Add(path); return audio.Contains(path) ? path + ".wav" : null; }

    public IReadOnlyList<string> ListTexts(string folder) => ChildrenOf(texts.Keys, folder);

    public IReadOnlyList<string> ListImages(string folder) => ChildrenOf(images.Keys, folder);

    static IReadOnlyList<string> ChildrenOf(IEnumerable<string> paths, string folder)
    {
        // Exactly one slash ends the prefix, so "Levels" doesn't match "Levels2/a". With
        // "Levels/", "Levels/a" gives "a", while "Levels/x/b" is dropped for its further slash.
        var prefix = folder.TrimEnd('/') + "/";
        return paths.Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0)
            .Select(p => p[prefix.Length..]).ToArray();
    }
}

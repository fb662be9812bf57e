namespace TileTiers.Engine;

/// <summary>
/// Resources by path, the way the game asks for them: text, sprites, all sprites of a folder,
/// sounds, object templates and the number of text resources in a folder. A missing resource
/// yields none and one log line; sprites are cached so a picture is described once.
/// </summary>
public sealed class ResourceLoader
{
    readonly IResourceStore store;
    readonly Dictionary<string, Template> templates = new();
    readonly Dictionary<string, Sprite?> sprites = new();

    public ResourceLoader(IResourceStore store) => this.store = store;

    public IResourceStore Store => store;

    public void RegisterTemplate(string path, Func<World, GameObject> build) => templates[path] = new Template(path, build);

    public Template? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var t)) return t;
        DevLog.Error($"Missing template \"{path}\".");
        return null;
    }

    public string? LoadText(string path)
    {
        var text = store.ReadText(path);
        if (text == null) DevLog.Error($"Missing text resource \"{path}\".");
        return text;
    }

    public Sprite? LoadSprite(string path)
    {
        lock (sprites)
        {
            if (sprites.TryGetValue(path, out var cached)) return cached;
            var found = store.FindImage(path);
            Sprite? sprite = found is { } f ? new Sprite(path, f.file, f.width, f.height) : null;
            if (sprite == null) DevLog.Error($"Missing sprite \"{path}\".");
            sprites[path] = sprite;
            return sprite;
        }
    }

    /// <summary>Every sprite directly in a folder, numbered names in numeric order, others after by name.</summary>
    public Sprite[] LoadAllSprites(string folder)
    {
        var names = store.ListImages(folder)
            .OrderBy(n => int.TryParse(n, out var i) ? i : int.MaxValue)
            .ThenBy(n => n, StringComparer.Ordinal);
        return names.Select(n => LoadSprite(folder.TrimEnd('/') + "/" + n)).OfType<Sprite>().ToArray();
    }

    public AudioClip? LoadAudio(string path)
    {
        var file = store.FindAudio(path);
        if (file == null) { DevLog.Error($"Missing sound \"{path}\"."); return null; }
        return new AudioClip(path, file, file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase));
    }

    public int CountTexts(string folder) => store.ListTexts(folder).Count;
}

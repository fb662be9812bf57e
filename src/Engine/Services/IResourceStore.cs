namespace TileTiers.Engine;

/// <summary>The files behind the resource loader: a folder on disk, or memory in tests.</summary>
public interface IResourceStore
{
    /// <summary>The text of "path.json" or "path.txt"; null when neither exists.</summary>
    string? ReadText(string path);

    /// <summary>The picture file for a path (with its extension) and its pixel size; null when none.</summary>
    (string file, int width, int height)? FindImage(string path);

    /// <summary>The sound file for a path (WAV or OGG, with its extension); null when none.</summary>
    string? FindAudio(string path);

    /// <summary>Names (without extension) of the text resources directly in a folder.</summary>
    IReadOnlyList<string> ListTexts(string folder);

    /// <summary>Names (without extension) of the pictures directly in a folder.</summary>
    IReadOnlyList<string> ListImages(string folder);
}

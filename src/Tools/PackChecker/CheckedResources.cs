using TileTiers.Engine;

namespace TileTiers.Tools.PackChecker;

/// <summary>
/// The resources the pack checker reads, and how to name them to the designer: the project's own
/// "Assets/Resources" when it runs in the project (the files a designer adds and commits), else the
/// copy the game was built with. Pictures are read afresh at every check, never from a cache, so a
/// picture added while the checker is open is found on the next press.
/// </summary>
public sealed class CheckedResources
{
    readonly string? fileRoot;

    /// <param name="store">Where the resources are looked up.</param>
    /// <param name="description">Which resources these are, for the caption.</param>
    /// <param name="fileRoot">The folder the store's picture files are relative to, when it is not the game's own.</param>
    public CheckedResources(IResourceStore store, string description, string? fileRoot = null)
    {
        Store = store;
        Description = description;
        this.fileRoot = fileRoot;
    }

    public IResourceStore Store { get; }
    public string Description { get; }

    /// <summary>The project's resources when <paramref name="projectRoot"/> is the project, else the game's own.</summary>
    public static CheckedResources For(World world, string projectRoot)
    {
        if (GameTools.NotTheProject(projectRoot) == null)
        {
            var root = Path.GetFullPath(Path.Combine(projectRoot, "Assets", "Resources"));
            return new CheckedResources(new DiskResourceStore(root), $"the project's resources in {root}", root);
        }
        return new CheckedResources(world.Services.Resources.Store,
            $"the game's own resources ({Path.GetFullPath(projectRoot)} is not the project)");
    }

    public int CountTexts(string folder) => Store.ListTexts(folder).Count;

    /// <summary>Whether the picture is there and can be read (a damaged one is drawn as a stand-in in play: it needs mending).</summary>
    public bool HasPicture(string path) =>
        Store.FindImage(path) is { } found
        && (Store is not DiskResourceStore disk || ImageHeader.ReadSize(Path.Combine(disk.Root, found.file)) != null);

    /// <summary>The picture at a resource path, or none when there is no such picture.</summary>
    public Sprite? LoadPicture(string path)
    {
        if (Store.FindImage(path) is not { } found) return null;
        // Pictures of another folder than the game's are drawn from their full path.
        var file = fileRoot == null ? found.file : Path.Combine(fileRoot, found.file);
        return new Sprite(path, file, found.width, found.height);
    }
}

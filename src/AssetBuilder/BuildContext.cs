namespace TileTiers.AssetBuilder;

/// <summary>Where the builder reads its inputs and writes its outputs.</summary>
public sealed class BuildContext
{
    public required string RepoRoot { get; init; }

    /// <summary>Assets/Resources: everything the game loads by path.</summary>
    public string Resources => Path.Combine(RepoRoot, "Assets", "Resources");

    /// <summary>Downloaded third-party inputs (npm packages), never committed.</summary>
    public string Cache => Path.Combine(RepoRoot, "src", "AssetBuilder", ".cache");

    /// <summary>Contact sheets and other things only for looking at, never committed.</summary>
    public string LookOut => Path.Combine(RepoRoot, "src", "AssetBuilder", "out");

    public static BuildContext FromWorkingTree()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "TileTiers.sln"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException("Run the builder from inside the TileTiers working tree.");
        return new BuildContext { RepoRoot = dir.FullName };
    }

    /// <summary>Full path of a resource file, its folder created.</summary>
    public string ResourceFile(string resourcePath, string extension)
    {
        var path = Path.Combine(Resources, resourcePath.Replace('/', Path.DirectorySeparatorChar) + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}

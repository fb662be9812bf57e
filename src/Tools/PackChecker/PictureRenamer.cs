namespace TileTiers.Tools.PackChecker;

/// <summary>One file of the folder and what became of it.</summary>
public sealed record RenamedFile(string Name, string NewName);

/// <summary>One entry of the folder that was not renamed, and why.</summary>
public sealed record LeftFile(string Name, string Why);

/// <summary>What numbering a folder did: the files renamed (in order), the entries left as they were, and where and why it stopped.</summary>
public sealed record RenameOutcome(IReadOnlyList<RenamedFile> Renamed, IReadOnlyList<LeftFile> NotRenamed, LeftFile? StoppedAt)
{
    public bool IsComplete => StoppedAt == null;
}

/// <summary>
/// Numbers a folder of freshly exported pictures 0.png, 1.png, … the way the packs name them.
/// Only plain files directly in the folder are numbered, in name order with numbers compared by
/// value ("icon2" before "icon10"). Links (which could lead out of the folder), subfolders and
/// hidden files are left alone. The first target name that already exists stops the numbering:
/// the files renamed before it keep their new names, nothing is ever overwritten.
/// </summary>
public static class PictureRenamer
{
    /// <summary>The plain files that would be numbered, in numbering order, and the entries that would be left alone.</summary>
    public static (IReadOnlyList<string> files, IReadOnlyList<LeftFile> leftAlone) Plan(string folder)
    {
        var files = new List<string>();
        var left = new List<LeftFile>();
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget != null) left.Add(new LeftFile(entry.Name, "a link, left alone"));
            else if (entry is DirectoryInfo) left.Add(new LeftFile(entry.Name, "a folder, left alone"));
            else if (entry.Name.StartsWith('.')) left.Add(new LeftFile(entry.Name, "a hidden file, left alone"));
            else files.Add(entry.Name);
        }
        files.Sort(NaturalOrder.Instance);
        left.Sort((a, b) => NaturalOrder.Instance.Compare(a.Name, b.Name));
        return (files, left);
    }

    /// <summary>Why the folder cannot be numbered, or none.</summary>
    public static string? Refusal(string? folder) =>
        string.IsNullOrWhiteSpace(folder) ? "No folder to number: start the checker with --rename-dir DIR."
        : !Directory.Exists(folder) ? $"The folder \"{Path.GetFullPath(folder)}\" does not exist."
        : null;

    public static RenameOutcome Number(string folder)
    {
        var (files, leftAlone) = Plan(folder);
        var renamed = new List<RenamedFile>();
        var notRenamed = new List<LeftFile>(leftAlone);
        LeftFile? stopped = null;
        for (var i = 0; i < files.Count; i++)
        {
            var name = files[i];
            var target = i + ".png";
            if (stopped != null)
            {
                notRenamed.Add(new LeftFile(name, "not reached"));
                continue;
            }
            if (name == target)
            {
                renamed.Add(new RenamedFile(name, target));
                continue;
            }
            var to = Path.Combine(folder, target);
            // Path.Exists also sees a link that leads nowhere, which a move would not replace either.
            if (Path.Exists(to))
            {
                stopped = new LeftFile(name, $"{target} already exists");
                notRenamed.Add(stopped);
                continue;
            }
            try
            {
                File.Move(Path.Combine(folder, name), to, overwrite: false);
                renamed.Add(new RenamedFile(name, target));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stopped = new LeftFile(name, $"it could not be renamed: {e.Message}");
                notRenamed.Add(stopped);
            }
        }
        return new RenameOutcome(renamed, notRenamed, stopped);
    }
}

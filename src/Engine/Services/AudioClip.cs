namespace TileTiers.Engine;

/// <summary>A sound by resource path; <see cref="IsStreamed"/> for music read from disk while it plays.</summary>
public sealed record AudioClip(string Name, string FilePath, bool IsStreamed)
{
    public override string ToString() => Name;
}

namespace TileTiers.AssetBuilder.Pictures;

/// <summary>
/// Pictures of one subject that players take for each other on a board although their outlines differ:
/// the same bird or chick drawn twice, two red crustaceans, two green serpents. No measure of the pixels
/// tells them apart from the hundreds of pairs that are fine (a chicken's and a rooster's silhouettes
/// overlap less than most pairs of animals do), so they are named here, and no pack holds two of a group.
/// </summary>
internal static class PictureKin
{
    public static readonly (string Subject, string[] Codes)[] Groups =
    {
        ("a hen or rooster", new[] { "1f414", "1f413" }),
        ("a yellow chick", new[] { "1f423", "1f424", "1f425" }),
        ("a red crustacean with feelers", new[] { "1f99e", "1f990" }),
        ("a green serpent", new[] { "1f40d", "1f409", "1f432" }),
        ("a white sheep", new[] { "1f40f", "1f411" }),
    };

    /// <summary>Each group that a list holds more than one picture of: its subject and those pictures' names.
    /// </summary>
    public static IEnumerable<string> Clashes(IReadOnlyList<EmojiPicture> list) =>
        from g in Groups
        let members = list.Where(p => g.Codes.Contains(p.Code)).Select(p => p.Name).ToList()
        where members.Count > 1
        select $"{g.Subject}: {string.Join(" and ", members)}";
}

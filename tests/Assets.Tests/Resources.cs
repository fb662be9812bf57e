namespace TileTiers.Assets.Tests;

/// <summary>Finds resource files the way the game does: by path without extension under Resources/ next to the binary.</summary>
internal static class Resources
{
    public static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string File(string resourcePath, string extension) =>
        Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + extension);
}

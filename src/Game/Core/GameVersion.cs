using System.Reflection;

namespace TileTiers.Game.Core;

/// <summary>
/// The game's version, as Directory.Build.props sets it for every assembly of the build (and
/// scripts/package.sh for a packaged one): the credits panel shows it, the host prints and logs it.
/// </summary>
public static class GameVersion
{
    /// <summary>"0.1.0": the version as written, read from this assembly.</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}

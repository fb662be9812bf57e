using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Levels;

/// <summary>
/// The track levels of this run that had nothing to play (their file missing, empty or damaged)
/// and were skipped: the player is told of each once, however often it comes round. One per
/// world, kept beside the session.
/// </summary>
public sealed class SkippedLevels
{
    readonly HashSet<(string scene, int level)> told = new();

    public static SkippedLevels Of(World world)
    {
        if (world.FindService<SkippedLevels>() is { } skipped) return skipped;
        skipped = new SkippedLevels();
        world.AddService(skipped);
        return skipped;
    }

    /// <summary>What the player is told when track level <paramref name="level"/> could not be played.</summary>
    public const string Notice = "Level {0} could not be read and was skipped.";

    /// <summary>What the player is told, in the player's language.</summary>
    public static string NoticeFor(World world, int level) => GameSession.Of(world).Texts.Format(Notice, level);

    /// <summary>Tells the player, the first time this run, that the level of the scene was skipped.</summary>
    public void Tell(World world, string scene, int level)
    {
        if (told.Add((scene, level))) world.Services.Os.ShowNotice(NoticeFor(world, level));
    }
}

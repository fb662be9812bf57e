using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Frontend;

/// <summary>
/// A game scene opened straight from the command line, for trying levels and the score modes: what
/// the home screen would have done first (the saved files read, the sound players made), then for a
/// level the track's layout checked. A trial of a given level reads the saved files but writes
/// nothing in the run.
/// </summary>
public static class DirectStart
{
    /// <summary>Gets the world ready to open <paramref name="scene"/> first; the reason it cannot, or none.</summary>
    public static string? Prepare(World world, string scene, int? trialLevel)
    {
        var kind = LevelKind.All.FirstOrDefault(k => k.Scene == scene);
        if (kind == null && trialLevel != null)
            return $"--level goes with a level scene ({string.Join(", ", LevelKind.All.Select(k => k.Scene))}) or an editor";
        if (scene is Screens.GameEndless or Screens.GameZumbla)
        {
            PrepareAsHomeDoes(world);
            return null;
        }
        if (kind == null) return null;
        var session = GameSession.Of(world);
        if (trialLevel != null)
        {
            session.Saved.CanSave = false;
            DevLog.Log($"Trying {kind.Track.ToString().ToLowerInvariant()} track level {trialLevel}: nothing is saved in this run.");
        }
        PrepareAsHomeDoes(world);
        var data = session.Progress;
        if (trialLevel is { } n) kind.SetTrackLevel(data, n);
        var level = kind.TrackLevel(data);
        var needed = LevelKind.ForTrackLevel(kind.Track, level).Scene;
        if (needed != scene)
            return $"{kind.Track.ToString().ToLowerInvariant()} track level {level} is played in {needed}, not {scene}";
        return null;
    }

    /// <summary>The saved files read and the sound players made, as the home scene does before anything plays.</summary>
    static void PrepareAsHomeDoes(World world)
    {
        StartUp.PrepareFiles(world);
        new Scenes.SceneKit(world).SoundPlayers();
    }
}

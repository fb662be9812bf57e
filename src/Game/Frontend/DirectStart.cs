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
        if (trialLevel is { } n)
        {
            // The trial's line comes only once it is known the trial runs.
            if (WrongScene(kind, n, scene) is { } wrong) return wrong;
            session.Saved.CanSave = false;
            DevLog.Log($"Trying {TrackName(kind)} track level {n}: nothing is saved in this run.");
        }
        PrepareAsHomeDoes(world);
        var data = session.Progress;
        if (trialLevel is { } trial) kind.SetTrackLevel(data, trial);
        return WrongScene(kind, kind.TrackLevel(data), scene);
    }

    /// <summary>Why the track's level is not played in <paramref name="scene"/>, or none.</summary>
    static string? WrongScene(LevelKind kind, int level, string scene)
    {
        var needed = LevelKind.ForTrackLevel(kind.Track, level).Scene;
        return needed == scene ? null : $"{TrackName(kind)} track level {level} is played in {needed}, not {scene}";
    }

    static string TrackName(LevelKind kind) => kind.Track.ToString().ToLowerInvariant();

    /// <summary>The saved files read and the sound players made, as the home scene does before anything plays.</summary>
    static void PrepareAsHomeDoes(World world)
    {
        StartUp.PrepareFiles(world);
        new Scenes.SceneKit(world).SoundPlayers();
    }
}

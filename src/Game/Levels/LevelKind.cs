using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

/// <summary>The two level tracks: each has its own counter in the saved progress.</summary>
public enum Track { Easy, Hard }

/// <summary>
/// A level scene: its board's layout, scene name, track, caption and whether a clock runs. The
/// easy track alternates Easy (odd levels) and Medium (even ones), the hard track Hard and Master.
/// </summary>
public sealed record LevelKind(BoardLayout Layout, string Scene, Track Track, string LevelCaption, bool HasClock)
{
    public static readonly LevelKind Easy = new(BoardLayout.Easy, Screens.GameEasy, Track.Easy, "Easy - Level {0}", false);
    public static readonly LevelKind Medium = new(BoardLayout.Medium, Screens.GameMedium, Track.Easy, "Easy - Level {0}", false);
    public static readonly LevelKind Hard = new(BoardLayout.Hard, Screens.GameHard, Track.Hard, "Hard - Level {0}", true);
    public static readonly LevelKind Master = new(BoardLayout.Master, Screens.GameMaster, Track.Hard, "Hard - Level {0}", true);

    public static readonly IReadOnlyList<LevelKind> All = new[] { Easy, Medium, Hard, Master };

    /// <summary>The level scene a track's level is played in: the track's first kind on odd levels, its second on even ones.</summary>
    public static LevelKind ForTrackLevel(Track track, int level) => track == Track.Easy
        ? (level % 2 == 1 ? Easy : Medium)
        : (level % 2 == 1 ? Hard : Master);

    /// <summary>The kind whose board has this layout.</summary>
    public static LevelKind Of(BoardLayout layout) => All.First(k => k.Layout == layout);

    /// <summary>The track's counter: the level about to be played.</summary>
    public int TrackLevel(DataSpec progress) => Track == Track.Easy ? progress.levelEasy : progress.levelHard;

    /// <summary>Sets the track's counter (a trial of a given level, say).</summary>
    public void SetTrackLevel(DataSpec progress, int level)
    {
        if (Track == Track.Easy) progress.levelEasy = level;
        else progress.levelHard = level;
    }

    /// <summary>Raises the track's counter by one (the saving is the caller's).</summary>
    public void RaiseTrackLevel(DataSpec progress) => SetTrackLevel(progress, TrackLevel(progress) + 1);
}

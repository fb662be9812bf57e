using System.Diagnostics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;

namespace TileTiers.Tools.Soak;

/// <summary>How much the soak plays: levels won across both tracks, score-mode games, and the seed of every random choice.</summary>
public sealed record SoakPlan(int Levels, int EndlessGames, int ZumblaGames, int Seed)
{
    /// <summary>The levels asked for, with a game of each score mode for every ten of them (at least one).</summary>
    public static SoakPlan For(int levels, int seed) => new(levels, Math.Max(1, levels / 10), Math.Max(1, levels / 10), seed);
}

/// <summary>The managed heap after a full collection and the process's resident memory, in bytes.</summary>
public readonly record struct MemoryFigure(long Heap, long WorkingSet)
{
    public static MemoryFigure Now()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return new MemoryFigure(GC.GetTotalMemory(false), self.WorkingSet64);
    }
}

/// <summary>How the soak went; <see cref="Failure"/> is none when the game took everything.</summary>
public sealed record SoakResult(SoakPlan Plan, SoakCounts Counts, long Frames, TimeSpan Elapsed, MemoryFigure Start, MemoryFigure Settled,
    MemoryFigure End, long PeakHeap, string? Failure, SoakLog Log)
{
    /// <summary>
    /// Growth of the settled heap that still counts as flat: the pictures described for the first
    /// time later in the run, and the pools grown for the largest levels. A kilobyte kept per level
    /// would pass it within a thousand levels.
    /// </summary>
    public const long HeapSlack = 1024 * 1024;

    public long HeapGrowth => End.Heap - Settled.Heap;

    public bool MemoryFlat => HeapGrowth <= HeapSlack;

    public bool Passed => Failure == null && Log.ErrorLines == 0 && MemoryFlat;
}

/// <summary>
/// The long run: one game process playing level after level on both tracks and score-mode games
/// between them, through the real scenes and their buttons, as a player would over days.
/// Memory is measured at the start, once the run has settled (a tenth of the way in) and at the
/// end, after coming home.
/// </summary>
public sealed class SoakRun
{
    static readonly string[] PictureChoices = { "Surprise me", "Animals", "Nature", "Travel" };

    readonly SoakPlan plan;
    readonly IFileStore files;
    readonly SoakWorld w;
    readonly Random rng;
    readonly SoakCounts counts = new();
    readonly SoakLog log = new();
    readonly LevelPlayer levels;
    readonly ScoreModePlayer modes;
    readonly Action<SoakProgress>? progress;

    /// <summary>Whether the last level ended on its win panel (so "Next level" is there to press), and its track.</summary>
    bool onWinPanel;
    Track lastTrack;

    public SoakRun(SoakPlan plan, string resourceRoot, IFileStore files, Action<SoakProgress>? progress = null)
    {
        this.plan = plan;
        this.files = files;
        this.progress = progress;
        rng = new Random(plan.Seed);
        w = new SoakWorld(resourceRoot, files, plan.Seed);
        levels = new LevelPlayer(w, rng, counts);
        modes = new ScoreModePlayer(w, rng, counts);
    }

    public SoakResult Run()
    {
        // The game's lines of this run go to the soak's own log, not to whoever else is logging.
        using var capture = DevLog.Capture(log);
        var clock = Stopwatch.StartNew();
        var start = MemoryFigure.Now();
        var settled = start;
        var peak = start.Heap;
        string? failure = null;
        try
        {
            OpenHome();
            var settleAt = Math.Max(1, plan.Levels / 10);
            var track = Track.Easy;
            for (var level = 0; level < plan.Levels; level++)
            {
                if (level > 0 && rng.Next(5) < 2) track = track == Track.Easy ? Track.Hard : Track.Easy;
                WinLevel(track);
                while (counts.EndlessGames + counts.ZumblaGames < GamesDueAfter(level + 1)) PlayModeGame();
                if (level + 1 == settleAt) settled = MemoryFigure.Now();
                if ((level + 1) % Math.Max(1, plan.Levels / 20) == 0)
                {
                    peak = Math.Max(peak, MemoryFigure.Now().Heap);
                    progress?.Invoke(SoFar(clock.Elapsed, peak));
                }
            }
            GoHome();
        }
        catch (Exception e)
        {
            failure = $"{log.Where}: {(e is SoakFailure ? e.Message : e.ToString())}";
        }
        var end = MemoryFigure.Now();
        return new SoakResult(plan, counts, w.Frames, clock.Elapsed, start, settled, end, Math.Max(peak, end.Heap), failure, log);
    }

    SoakProgress SoFar(TimeSpan elapsed, long heap) => new(plan, counts, w.Frames, elapsed, heap);

    /// <summary>Score-mode games spread evenly over the levels.</summary>
    int GamesDueAfter(int levelsWon) =>
        (int)((long)(plan.EndlessGames + plan.ZumblaGames) * levelsWon / Math.Max(1, plan.Levels));

    void OpenHome()
    {
        log.Where = "the first start";
        w.World.LoadSceneNow(Screens.Home);
        w.Frame();
        // The first start shows the tutorial; its button comes after five seconds.
        w.RunUntil(() => w.IsShown("Tutorial OK"), 6f, "the tutorial's OK button");
        w.Press("Tutorial OK");
        if (w.IsShown("Tutorial panel")) throw new SoakFailure("the tutorial's OK button did not close it");
    }

    /// <summary>Plays the track's next level until it is won, however often it is left or lost on the way.</summary>
    void WinLevel(Track track)
    {
        var data = w.Session.Progress;
        var number = track == Track.Easy ? data.levelEasy : data.levelHard;
        var kind = LevelKind.ForTrackLevel(track, number);
        var expected = kind.Scene;
        if (onWinPanel && w.IsShown("Next level") && lastTrack == track && rng.Next(8) > 0) w.Press("Next level");
        else OpenTrackFromHome(track);
        for (var attempt = 1; ; attempt++)
        {
            w.Frame(); // the level starts and opens with its shuffle
            log.Where = $"{track.ToString().ToLowerInvariant()} track level {number} ({expected}, attempt {attempt})";
            if (w.Scene != expected) throw new SoakFailure($"the track opened {w.Scene}, not {expected}");
            var end = levels.Play(mayLeave: rng.Next(30) == 0, dawdles: kind.HasClock && attempt == 1 && rng.Next(40) == 0);
            if (end == LevelEnd.Won) break;
            if (end == LevelEnd.LostOnTheClock) w.Press("Try again");
            else OpenTrackFromHome(track);
            if (attempt > 20) throw new SoakFailure("the level was not won in 20 attempts");
        }
        counts.Won(kind.Layout);
        w.RunUntil(() => w.IsShown("Win panel"), 2f, "the win panel");
        var now = track == Track.Easy ? data.levelEasy : data.levelHard;
        if (now != number + 1) throw new SoakFailure($"the win took the track from level {number} to {now}");
        var saved = JsonRecords.Read<DataSpec>(files.ReadAllText(w.Session.Saved.DataPath));
        if ((track == Track.Easy ? saved.levelEasy : saved.levelHard) != now) throw new SoakFailure("the win was not saved");
        onWinPanel = true;
        lastTrack = track;
        w.ForgetRecorded();
    }

    void GoHome()
    {
        if (w.Scene == Screens.Home) return;
        w.Press("Home");
        w.Frame();
        w.Frame();
        if (w.Scene != Screens.Home) throw new SoakFailure($"Home led to {w.Scene}");
        onWinPanel = false;
    }

    void OpenTrackFromHome(Track track)
    {
        GoHome();
        if (rng.Next(5) == 0) DoSomethingAtHome();
        w.ScrollHomeListUp();
        w.Press(track == Track.Easy ? "Easy track play" : "Hard track play");
    }

    void PlayModeGame()
    {
        var endless = counts.EndlessGames * (long)plan.ZumblaGames <= counts.ZumblaGames * (long)plan.EndlessGames && counts.EndlessGames < plan.EndlessGames
            || counts.ZumblaGames >= plan.ZumblaGames;
        log.Where = endless ? $"Endless game {counts.EndlessGames + 1}" : $"Zumbla game {counts.ZumblaGames + 1}";
        GoHome();
        var play = endless ? "Endless play" : "Zumbla play";
        w.ScrollHomeListTo(play);
        w.Press(play);
        w.Frame();
        var expected = endless ? Screens.GameEndless : Screens.GameZumbla;
        if (w.Scene != expected) throw new SoakFailure($"the card opened {w.Scene}, not {expected}");
        w.Frame();
        // The mode's first-play card comes the first time only, and waits for its button.
        var firstTime = (endless ? counts.EndlessGames : counts.ZumblaGames) == 0;
        if (w.IsShown("Intro OK")) w.Press("Intro OK");
        else if (firstTime) throw new SoakFailure($"{expected} opened the first time without its first-play card");
        var score = modes.Play();
        var data = w.Session.Progress;
        if (endless)
        {
            counts.EndlessGames++;
            counts.BestEndless = Math.Max(counts.BestEndless, score);
        }
        else
        {
            counts.ZumblaGames++;
            counts.BestZumbla = Math.Max(counts.BestZumbla, score);
        }
        var best = endless ? data.bestScoreEndless : data.bestScoreZumbla;
        if (best < score) throw new SoakFailure($"the best score {best} is below the score {score} just made");
        counts.ModePairs += score / 2;
        w.Press("Home");
        w.Frame();
        w.ForgetRecorded();
    }

    /// <summary>What a player does on the home screen between games: a switch, the pictures, the tutorial.</summary>
    void DoSomethingAtHome()
    {
        var data = w.Session.Progress;
        switch (rng.Next(4))
        {
            case 0:
                var sound = data.isSoundOn;
                w.Press("Sound");
                if (data.isSoundOn == sound) throw new SoakFailure("the sound switch did not switch");
                break;
            case 1:
                var music = data.isMusicOn;
                w.Press("Music");
                if (data.isMusicOn == music) throw new SoakFailure("the music switch did not switch");
                break;
            case 2:
                w.Press("Pictures");
                var choice = rng.Next(PictureChoices.Length);
                w.Press(PictureChoices[choice]);
                w.Press("Chooser done");
                if (data.modeSprite != choice || JsonRecords.Read<DataSpec>(files.ReadAllText(w.Session.Saved.DataPath)).modeSprite != choice)
                    throw new SoakFailure($"choosing \"{PictureChoices[choice]}\" was not kept");
                break;
            default:
                w.Press("Tutorial");
                w.RunUntil(() => w.IsShown("Tutorial OK"), 6f, "the tutorial's OK button");
                w.Press("Tutorial OK");
                break;
        }
    }
}

/// <summary>Where a running soak is, for its progress line.</summary>
public sealed record SoakProgress(SoakPlan Plan, SoakCounts Counts, long Frames, TimeSpan Elapsed, long Heap);

using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend.Language;

namespace TileTiers.Game.Core;

/// <summary>
/// One run of the game: the saved progress and settings and their saving, the pictures drawn, the
/// pause, tap and loss flags, the sound and music players, and what the home screen keeps between
/// visits. (Which track and layout is played is the level scene's own: its driver's kind.) Scenes get it from their world (<see cref="Of"/>); the app,
/// the soak and every test start a fresh one with <see cref="Start"/>.
/// </summary>
public sealed class GameSession
{
    public const string PathTileTemplate = "Unit/Unit";
    public const string PathPairCarrier = "Unit/GameObjectEffect";

    Template? tileTemplate;
    Template? pairCarrier;

    GameSession(World world)
    {
        World = world;
        Saved = new SavedFiles(world);
        Pictures = new PictureDeck(world);
    }

    /// <summary>A fresh session for <paramref name="world"/>, made the world's service.</summary>
    public static GameSession Start(World world)
    {
        var session = new GameSession(world);
        world.AddService(session);
        return session;
    }

    /// <summary>The session of the world a scene runs in.</summary>
    public static GameSession Of(World world) => world.Service<GameSession>();

    public World World { get; }

    /// <summary>The saved files and the records read from them.</summary>
    public SavedFiles Saved { get; }

    /// <summary>The progress and settings (Data.json).</summary>
    public DataSpec Progress
    {
        get => Saved.Progress;
        set => Saved.Progress = value;
    }

    /// <summary>Whether the tutorial has been shown (Tutorial.json).</summary>
    public TutorialSpec Tutorial
    {
        get => Saved.Tutorial;
        set => Saved.Tutorial = value;
    }

    public PictureDeck Pictures { get; }

    /// <summary>The player's language: the one chosen on the home screen, or the system's.</summary>
    public string Language => Languages.Resolve(Progress.language, World.Services.Os.LanguageCode);

    /// <summary>Every text the player sees, in the player's language.</summary>
    public GameTexts Texts => GameTexts.For(Language);

    /// <summary><paramref name="count"/> pictures of one pack of the chosen package.</summary>
    public Sprite?[] DrawPictures(int count) => Pictures.Draw(count, Progress.modeSprite);

    /// <summary>The game is paused (or not yet started): tiles take no taps and the clock waits.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Taps on tiles are taken: off during set-up, a shuffle's flight and after the end.</summary>
    public bool TakesTaps { get; set; }

    /// <summary>The level was lost on its clock.</summary>
    public bool IsLost { get; set; }

    /// <summary>The sound effects' player of this run, once the first scene has made it.</summary>
    public Frontend.SoundEffects? Sounds { get; set; }

    /// <summary>The music player of this run, once the first scene has made it.</summary>
    public Frontend.MusicPlayer? Music { get; set; }

    /// <summary>Where the home screen's list stood when the player last left it; kept for the run only.</summary>
    public Vector2 HomeScroll { get; set; }

    /// <summary>How the levels play moves by themselves (--autoplay); off unless the command line asks.</summary>
    public AutoplayOptions Autoplay { get; set; } = AutoplayOptions.Off;

    /// <summary>The tile template, looked up on first use (scenes register it after start-up).</summary>
    public Template? TileTemplate => tileTemplate ??= World.Services.Resources.LoadTemplate(PathTileTemplate);

    /// <summary>The effect that carries a matched pair away.</summary>
    public Template? PairCarrier => pairCarrier ??= World.Services.Resources.LoadTemplate(PathPairCarrier);

    /// <summary>Keeps the screen on while a game runs.</summary>
    public void NeverSleep() => World.Services.Os.ScreenSleepTimeout = SleepTimeout.NeverSleep;

    /// <summary>Hands the screen's sleep back to the system setting after a win, loss, pause or game over.</summary>
    public void DefaultSleep() => World.Services.Os.ScreenSleepTimeout = SleepTimeout.SystemSetting;

    public void PauseAllTweens() => World.Tweens.PauseAll();

    /// <summary>The scene object that carries the current scene's driver, or none.</summary>
    public GameObject? FindSceneController() => World.FindWithTag(Tunables.TagController);
}

/// <summary>
/// The autoplay of the levels: off, on the A key only, or also a move every
/// <see cref="IntervalSeconds"/> of game time.
/// </summary>
public sealed record AutoplayOptions(bool Enabled, float? IntervalSeconds)
{
    public static readonly AutoplayOptions Off = new(false, null);
}

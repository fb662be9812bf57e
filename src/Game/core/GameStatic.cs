using TileTiers.Engine;

namespace TileTiers.Game.Core;

/// <summary>
/// The game-wide state: tunables, the touch-gating flags, the current layout and the loaded saved
/// records. Process-wide and kept across scene loads; <see cref="reset"/> exists for tests.
/// </summary>
public static partial class GameStatic
{
    public const string TagPlayer = "Player";
    public const string Tag_Controller = "GameController";
    public const string PATH_Unit = "Unit/Unit";
    public const string PATH_ObjectEffect = "Unit/GameObjectEffect";

    // ---- mutable state ----
    public static DataSpec? dataSpec;
    public static TutorialSpec? tutorialSpec;
    public static bool isPause;
    public static bool isClickable;
    public static bool isLose;
    public static ModeGame modeGame;
    public static string? namePackage;
    public static int indexBackgroundUnit;

    static World? boundWorld;

    static GameStatic() => resetState();

    /// <summary>The world the game runs in: the one given to <see cref="init"/>, else the current one.</summary>
    public static World world
    {
        get
        {
            if (boundWorld == null) init(World.Current ?? throw new InvalidOperationException("No world is running."));
            return boundWorld!;
        }
    }

    static EngineServices services => world.Services;

    /// <summary>Binds the game-wide state to a world: file paths, templates and tile faces come from its services.</summary>
    public static void init(World w)
    {
        boundWorld = w;
        PATH_DATA = w.Services.Files.DataFolder + "/Data.json";
        PATH_Tutotial = w.Services.Files.DataFolder + "/Tutorial.json";
        unitTemplate = null;
        effectTemplate = null;
        BackgroundUnit = w.Services.Resources.LoadAllSprites(PATH_BackgroundUnit);
        lengthBackgroundUnit = BackgroundUnit.Length;
    }

    /// <summary>Back to the state of a freshly started app (tests start from here).</summary>
    public static void reset()
    {
        boundWorld = null;
        resetState();
    }

    static void resetState()
    {
        initTunables();
        dataSpec = null;
        tutorialSpec = null;
        isPause = false;
        isClickable = false;
        isLose = false;
        modeGame = ModeGame.Easy;
        namePackage = null;
        indexBackgroundUnit = 0;
        InitFilesScript.hasLoadGame = false;
        canSave = true;
        wallClock = () => DateTime.Now;
        PATH_DATA = "Data.json";
        PATH_Tutotial = "Tutorial.json";
        BackgroundUnit = Array.Empty<Sprite>();
        lengthBackgroundUnit = 0;
        unitTemplate = null;
        effectTemplate = null;
    }

    /// <summary>
    /// Shuffles in place: every position i, in order, swaps with a position drawn from the whole
    /// array. Not an unbiased shuffle, but it is the order the game has always dealt in.
    /// </summary>
    public static void sortRandomInt(int[] arr)
    {
        var n = arr.Length;
        for (var i = 0; i < n; i++)
        {
            var j = GameRandom.Range(0, n);
            (arr[i], arr[j]) = (arr[j], arr[i]);
        }
    }

    /// <summary>Keeps the screen on while a level runs.</summary>
    public static void neverSleep() => services.Os.ScreenSleepTimeout = SleepTimeout.NeverSleep;

    /// <summary>Hands the screen's sleep back to the system setting after a win, loss, pause or game over.</summary>
    public static void defaultSleep() => services.Os.ScreenSleepTimeout = SleepTimeout.SystemSetting;

    public static void pauseAllTween() => world.Tweens.PauseAll();

    /// <summary>The scene object that carries the current scene's driver, or none.</summary>
    public static GameObject? findSceneController() => world.FindWithTag(Tag_Controller);
}

using TileTiers.Engine;

namespace TileTiers.Game.Core;

/// <summary>
/// The start-up component of the home scene: creates missing saved files with defaults, loads
/// them once per run, sizes the tween pool, and lets touches through once its scene starts.
/// </summary>
public sealed class InitFilesScript : Component
{
    /// <summary>Whether the saved files have been read in this run (returning home does not re-read).</summary>
    public static bool hasLoadGame;

    // Set-up runs before any other object of the home scene starts, so they all see the records.
    protected override void Awake() => prepareFiles(World);

    /// <summary>The start-up's work, also done before a level scene opened straight from the command line.</summary>
    public static void prepareFiles(World world)
    {
        var store = world.Services.Files;
        GameStatic.init(world);
        // A folder that cannot be written leaves the files missing; the defaults then live in memory only.
        if (!store.Exists(GameStatic.PATH_DATA)) GameStatic.writeSavedFile(GameStatic.PATH_DATA, JsonRecords.Write(new DataSpec()));
        if (!store.Exists(GameStatic.PATH_Tutotial)) GameStatic.writeSavedFile(GameStatic.PATH_Tutotial, JsonRecords.Write(new TutorialSpec()));
        if (hasLoadGame) return;
        hasLoadGame = true;
        GameStatic.loadSetting();
        world.Tweens.SetCapacity(1250, 50);
    }

    protected override void Start() => GameStatic.isClickable = true;
}

using TileTiers.Engine;

using TileTiers.Game.Core;

namespace TileTiers.Game.Core;

/// <summary>
/// The start-up component of the home scene: creates missing saved files with defaults, reads
/// them once per run, sizes the tween pool, and lets touches through once its scene starts.
/// </summary>
public sealed class StartUp : GameComponent
{
    // Set-up runs before any other object of the home scene starts, so they all see the records.
    protected override void Awake() => PrepareFiles(World);

    /// <summary>The start-up's work, also done before a game scene opened straight from the command line.</summary>
    public static void PrepareFiles(World world)
    {
        var saved = GameSession.Of(world).Saved;
        var firstTime = !saved.HaveBeenRead;
        saved.Prepare();
        if (firstTime) world.Tweens.SetCapacity(1250, 50);
    }

    protected override void Start() => GameSession.Of(World).TakesTaps = true;
}

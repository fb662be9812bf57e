using TileTiers.Engine;

using TileTiers.Game.Core;

namespace TileTiers.Game.Core;

/// <summary>A component of the game's scenes: it reaches the run's <see cref="GameSession"/> through its world.</summary>
public abstract class GameComponent : Component
{
    GameSession? session;

    protected GameSession Session => session ??= GameSession.Of(World);
}

namespace TileTiers.Game.Core;

/// <summary>The layout of the layered level being played; the two score modes exist but are never set.</summary>
public enum ModeGame
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
    Master = 3,
    Endless = 4,
    Zumbla = 5,
}

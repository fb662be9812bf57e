namespace TileTiers.Engine;

/// <summary>What a tween drives on its target. A new tween replaces running ones that share a part.</summary>
[Flags]
public enum TweenProperty
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    Position = PositionX | PositionY | PositionZ,
    Rotation = 8,
    Scale = 16,
    Color = 32,
    Fill = 64,
    Value = 128,
}

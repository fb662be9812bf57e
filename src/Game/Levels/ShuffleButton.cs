namespace TileTiers.Game.Levels;

/// <summary>
/// Counts a shuffle the player asks for. The shuffle itself is the driver's StartShuffle, bound to
/// the same press after this one: it turns presses off at once, so counting after it would be refused.
/// </summary>
public sealed class ShuffleButton : SupportButton
{
    public void CountShuffle()
    {
        if (!TakesPresses) return;
        UseOne();
    }
}

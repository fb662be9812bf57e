namespace TileTiers.Engine;

/// <summary>
/// The keys that went down during one frame, each with whether Shift was held, and which of them a
/// reader has taken. A press taken is gone for the readers after it, so one Enter never presses a
/// panel's button and the board behind it in the same frame.
/// </summary>
internal sealed class KeyPresses
{
    readonly HashSet<Key> down = new();
    readonly HashSet<Key> shifted = new();
    readonly HashSet<Key> taken = new();

    public void Add(Key key, bool shift)
    {
        down.Add(key);
        if (shift) shifted.Add(key);
        else shifted.Remove(key);
    }

    public bool IsDown(Key key) => down.Contains(key) && !taken.Contains(key);

    public bool Take(Key key, out bool shift)
    {
        shift = shifted.Contains(key);
        return IsDown(key) && taken.Add(key);
    }

    public void Clear()
    {
        down.Clear();
        shifted.Clear();
        taken.Clear();
    }
}

namespace TileTiers.Engine;

/// <summary>
/// Room for a number of running things (tweens, sequences), set once at start-up. Going past it
/// doubles it with one log line instead of failing.
/// </summary>
internal sealed class GrowingCapacity
{
    readonly string what;

    public GrowingCapacity(string what, int initial)
    {
        this.what = what;
        Value = initial;
    }

    public int Value { get; private set; }

    public void Set(int value) => Value = Math.Max(1, value);

    /// <summary>Called before adding to <paramref name="count"/> running items.</summary>
    public void MakeRoomBeside(int count)
    {
        if (count < Value) return;
        var grown = Value * 2;
        DevLog.Log($"{what} capacity raised from {Value} to {grown}.");
        Value = grown;
    }
}

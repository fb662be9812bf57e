namespace TileTiers.Engine;

/// <summary>
/// Yielded from a timed sequence: resume on the first frame at which this many seconds of game
/// time have passed. Holds only its duration, so one instance can be shared by every sequence.
/// </summary>
public sealed class Wait
{
    public Wait(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public override string ToString() => $"Wait {Seconds} s";
}

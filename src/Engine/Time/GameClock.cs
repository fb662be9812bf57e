namespace TileTiers.Engine;

/// <summary>
/// The one game clock, stepped by the host (or a test) once per frame. Game time runs at
/// <see cref="TimeScale"/>: 0 freezes every wait, tween and delayed destroy; 1 resumes them where they stood.
/// </summary>
public sealed class GameClock
{
    float timeScale = 1f;

    /// <summary>Game time in seconds since the world began.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the current frame (already scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds, unaffected by the time scale (toasts, host timing).</summary>
    public double UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        Time += DeltaTime;
    }
}

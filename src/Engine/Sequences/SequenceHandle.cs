namespace TileTiers.Engine;

/// <summary>What starting a timed sequence returns: stop it, or ask whether it still runs.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Component owner) => Owner = owner;

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}

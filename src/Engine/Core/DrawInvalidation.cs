namespace TileTiers.Engine;

/// <summary>
/// Whether anything visible changed since the host last drew. Setters of visible state mark it;
/// the host skips drawing while it stays clear, so an idle screen costs next to nothing.
/// Process-wide because one window shows one world.
/// </summary>
public static class DrawInvalidation
{
    static int version;

    public static int Version => Volatile.Read(ref version);

    public static void Mark() => Interlocked.Increment(ref version);
}

namespace TileTiers.Engine;

/// <summary>The components the engine itself walks every frame, kept in lists by kind.</summary>
internal sealed class Registries
{
    public readonly List<IWorldDrawable> worldDrawables = new();
    public readonly List<ParticleSystem> particleSystems = new();
    public readonly List<BoxCollider2D> colliders = new();
    public readonly List<Camera> cameras = new();
    public readonly List<Canvas> canvases = new();

    /// <summary>Set when a world drawable joins, leaves or changes its sorting order.</summary>
    public bool renderOrderDirty;

    long nextRegistration;

    public void Add(Component c)
    {
        if (c is IWorldDrawable drawable)
        {
            drawable.Registration = nextRegistration++;
            worldDrawables.Add(drawable);
            renderOrderDirty = true;
        }
        switch (c)
        {
            case ParticleSystem p: particleSystems.Add(p); break;
            case BoxCollider2D b: colliders.Add(b); break;
            case Camera cam: cameras.Add(cam); break;
            case Canvas canvas: canvases.Add(canvas); break;
        }
    }

    public void Remove(Component c)
    {
        if (c is IWorldDrawable drawable && worldDrawables.Remove(drawable)) renderOrderDirty = true;
        switch (c)
        {
            case ParticleSystem p: particleSystems.Remove(p); break;
            case BoxCollider2D b: colliders.Remove(b); break;
            case Camera cam: cameras.Remove(cam); break;
            case Canvas canvas: canvases.Remove(canvas); break;
        }
    }

    /// <summary>Whether a particle system has particles in flight or is emitting.</summary>
    public bool AnyParticlesInFlight()
    {
        foreach (var p in particleSystems)
            if (p.HasWork) return true;
        return false;
    }
}

namespace TileTiers.Engine;

/// <summary>The components the engine itself walks every frame, kept in lists by kind.</summary>
internal sealed class Registries
{
    public readonly List<IWorldDrawable> WorldDrawables = new();
    public readonly List<ParticleSystem> ParticleSystems = new();
    public readonly List<BoxCollider2D> Colliders = new();
    public readonly List<Camera> Cameras = new();
    public readonly List<Canvas> Canvases = new();

    /// <summary>Set when a world drawable joins, leaves or changes its sorting order.</summary>
    public bool RenderOrderDirty;

    long nextRegistration;

    public void Add(Component c)
    {
        if (c is IWorldDrawable drawable)
        {
            drawable.Registration = nextRegistration++;
            WorldDrawables.Add(drawable);
            RenderOrderDirty = true;
        }
        switch (c)
        {
            case ParticleSystem p: ParticleSystems.Add(p); break;
            case BoxCollider2D b: Colliders.Add(b); break;
            case Camera cam: Cameras.Add(cam); break;
            case Canvas canvas: Canvases.Add(canvas); break;
        }
    }

    public void Remove(Component c)
    {
        if (c is IWorldDrawable drawable && WorldDrawables.Remove(drawable)) RenderOrderDirty = true;
        switch (c)
        {
            case ParticleSystem p: ParticleSystems.Remove(p); break;
            case BoxCollider2D b: Colliders.Remove(b); break;
            case Camera cam: Cameras.Remove(cam); break;
            case Canvas canvas: Canvases.Remove(canvas); break;
        }
    }

    /// <summary>Whether a particle system has particles in flight or is emitting.</summary>
    public bool AnyParticlesInFlight()
    {
        foreach (var p in ParticleSystems)
            if (p.HasWork) return true;
        return false;
    }
}

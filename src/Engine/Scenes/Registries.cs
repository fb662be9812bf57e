namespace TileTiers.Engine;

/// <summary>The components the engine itself walks every frame, kept in lists by kind.</summary>
internal sealed class Registries
{
    public readonly List<SpriteRenderer> renderers = new();
    public readonly List<BoxCollider2D> colliders = new();
    public readonly List<Camera> cameras = new();
    public readonly List<Canvas> canvases = new();

    /// <summary>Set when a renderer joins, leaves or changes its sorting order.</summary>
    public bool renderOrderDirty;

    /// <summary>Counts renderers as they join: the last tie-break of the drawing order.</summary>
    long nextRegistration;

    public void Add(Component c)
    {
        switch (c)
        {
            case SpriteRenderer r: r.registration = nextRegistration++; renderers.Add(r); renderOrderDirty = true; break;
            case BoxCollider2D b: colliders.Add(b); break;
            case Camera cam: cameras.Add(cam); break;
            case Canvas canvas: canvases.Add(canvas); break;
        }
    }

    public void Remove(Component c)
    {
        switch (c)
        {
            case SpriteRenderer r: renderers.Remove(r); break;
            case BoxCollider2D b: colliders.Remove(b); break;
            case Camera cam: cameras.Remove(cam); break;
            case Canvas canvas: canvases.Remove(canvas); break;
        }
    }
}

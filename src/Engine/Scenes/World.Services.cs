namespace TileTiers.Engine;

// What a world keeps for the game beside its objects: the game's own services (its session, say)
// and the version of what is visible, which tells the host when to draw.
public sealed partial class World
{
    readonly Dictionary<Type, object> gameServices = new();

    /// <summary>Makes an object of the game what <see cref="Service{T}"/> hands out for T.</summary>
    public void AddService<T>(T service) where T : class => gameServices[typeof(T)] = service;

    /// <summary>The game's service of type T.</summary>
    /// <exception cref="InvalidOperationException">None was added to this world.</exception>
    public T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}.");

    /// <summary>The game's service of type T, or none.</summary>
    public T? FindService<T>() where T : class => gameServices.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// Goes up whenever anything visible changed; the host draws only when it differs from the
    /// version it drew last, so an idle screen costs next to nothing.
    /// </summary>
    public int DrawVersion { get; private set; }

    /// <summary>Says that something visible changed since the host last drew.</summary>
    public void MarkDrawChanged() => DrawVersion++;
}

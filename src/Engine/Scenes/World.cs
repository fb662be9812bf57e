using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// The running game: the current scene's objects, the clock, sequences, tweens, input and services.
/// One frame (<see cref="Step"/>) has this shape:
/// <list type="number">
/// <item>advance the clock;</item>
/// <item>start components that have not started (so an object shown last frame takes this frame's touches);</item>
/// <item>deliver input (UI first, then the top collider under the pointer);</item>
/// <item>update components;</item>
/// <item>resume timed sequences;</item>
/// <item>advance tweens;</item>
/// <item>run delayed destroys that are due;</item>
/// <item>report new contacts;</item>
/// <item>end of frame: remove destroyed objects, then switch scene if a load was asked for.</item>
/// </list>
/// </summary>
public sealed partial class World
{
    readonly Dictionary<string, Action<World>> sceneBuilders = new();
    readonly List<GameObject> objects = new();
    readonly List<(GameObject target, double at)> delayedDestroys = new();
    long nextCreationIndex;
    string? pendingScene;

    public World(EngineServices services)
    {
        Services = services;
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Tweens = new TweenManager(this);
        Input = new PointerInput(this);
        Contacts = new ContactTracker(this);
        Screen = new ScreenInfo(this);
    }

    public EngineServices Services { get; }
    public GameClock Clock { get; } = new();
    public SequenceRunner Sequences { get; }
    public TweenManager Tweens { get; }
    public PointerInput Input { get; }
    public ScreenInfo Screen { get; }

    /// <summary>The one random source of this world's game: unseeded in play, seeded by tests and --seed.</summary>
    public RandomSource Random { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal Registries Registries { get; } = new();
    internal ContactTracker Contacts { get; }

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene has been built and set up, before its first frame.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised just before a scene is built, so the host can size the screen it will fit itself to.</summary>
    public event Action<string>? SceneLoading;

    public IReadOnlyList<GameObject> Objects => objects;

    // ---- scenes ----

    public void RegisterScene(string name, Action<World> build) => sceneBuilders[name] = build;

    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    public IEnumerable<string> SceneNames => sceneBuilders.Keys;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name)) { DevLog.Error($"No scene named \"{name}\"."); return; }
        pendingScene = name;
    }

    /// <summary>Loads a scene outside any frame (the first scene at start-up, or a test's set-up).</summary>
    public void LoadSceneNow(string name)
    {
        LoadScene(name);
        ApplySceneLoad();
    }

    void ApplySceneLoad()
    {
        if (pendingScene == null) return;
        var name = pendingScene;
        pendingScene = null;
        foreach (var go in objects.ToArray())
            if (go.Transform.Parent == null && !go.KeptAcrossLoads) Lifecycle.Destroy(go);
        Lifecycle.RemoveDestroyed();
        delayedDestroys.RemoveAll(d => d.target.IsDestroyed);
        ActiveSceneName = name;
        SceneLoading?.Invoke(name);
        Lifecycle.BeginBuild();
        try { sceneBuilders[name](this); }
        finally { Lifecycle.EndBuild(); }
        MarkDrawChanged();
        SceneLoaded?.Invoke(name);
    }

    // ---- objects ----

    /// <summary>Creates an empty object; set up at once unless a scene or template is being built.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name, nextCreationIndex++);
        objects.Add(go);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        MarkDrawChanged();
        return go;
    }

    /// <summary>
    /// Builds an object from a template; it is placed before any of its components is set up.
    /// Null (with one log line, from the loader) when no such template exists.
    /// </summary>
    public GameObject? Instantiate(Template? template, Transform? parent = null, Vector3? worldPosition = null)
    {
        if (template == null) return null;
        Lifecycle.BeginBuild();
        try
        {
            var go = template.Build(this);
            if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
            if (worldPosition is { } p) go.Transform.Position = p;
            return go;
        }
        finally { Lifecycle.EndBuild(); }
    }

    /// <summary>Destroys now (gone from look-ups at once, removed at the end of the frame) or after a delay in game time.</summary>
    public void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.IsDestroyed) return;
        if (delay > 0f) delayedDestroys.Add((go, Clock.Time + delay));
        else Lifecycle.Destroy(go);
    }

    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.KeptAcrossLoads = true;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.Tag == tag && go.ActiveInHierarchy) return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag) =>
        objects.Where(go => go.Tag == tag && go.ActiveInHierarchy).ToList();

    /// <summary>The first enabled camera on an active object.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Registries.Cameras)
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    internal void ForgetDestroyedObjects() => objects.RemoveAll(go => go.IsDestroyed);

    // ---- the frame ----

    /// <summary>One frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        Clock.Advance(deltaSeconds);
        Lifecycle.RunPendingStarts();
        Input.Deliver();
        Lifecycle.RunPendingStarts(); // objects that input handlers created start before the updates
        Lifecycle.RunUpdates();
        Sequences.Step();
        Tweens.Step(Clock.DeltaTime);
        RunDueDestroys();
        Contacts.Step();
        Input.EndFrame();
        Lifecycle.RemoveDestroyed();
        ApplySceneLoad();
    }

    /// <summary>Steps <paramref name="seconds"/> of real time in frames of <paramref name="frame"/> seconds.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        for (var i = 0; i < frames; i++) Step(frame);
    }

    void RunDueDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = delayedDestroys[i];
            if (target.IsDestroyed) { delayedDestroys.RemoveAt(i); continue; }
            if (Clock.Time + 1e-6 >= at) { delayedDestroys.RemoveAt(i); Lifecycle.Destroy(target); }
        }
    }

    /// <summary>
    /// Real seconds until the world may change by itself, so a host that has nothing to draw can sleep
    /// that long (or until input comes). 0 while something moves or runs every frame: an unpaused
    /// tween, particles, a sequence that waits a frame, a scene about to load. Otherwise the nearest
    /// wait or delayed destroy, its game time divided by the time scale; and infinity when only input
    /// can change anything, as in a paused game (time scale 0) or a still screen. Timers that a
    /// component counts down in its own <c>Update</c> are not seen here: time them with a sequence.
    /// </summary>
    public double SecondsUntilDue
    {
        get
        {
            if (pendingScene != null) return 0;
            var scale = Clock.TimeScale;
            if (scale > 0f && (Tweens.AnyAdvancing || Registries.AnyParticlesInFlight())) return 0;
            var game = Math.Min(Sequences.GameSecondsUntilDue(), GameSecondsUntilDueDestroy());
            if (game <= 0) return 0;
            return scale > 0f ? game / scale : double.PositiveInfinity;
        }
    }

    double GameSecondsUntilDueDestroy()
    {
        var nearest = double.PositiveInfinity;
        foreach (var (target, at) in delayedDestroys)
            if (!target.IsDestroyed) nearest = Math.Min(nearest, at - Clock.Time);
        return nearest <= 1e-6 ? 0 : nearest;
    }

    /// <summary>Whether anything will change by itself: a tween, a sequence, a delayed destroy or particles are running.</summary>
    public bool HasRunningWork => Tweens.ActiveCount > 0 || Sequences.Count > 0 || delayedDestroys.Count > 0 || pendingScene != null
        || Registries.AnyParticlesInFlight();
}

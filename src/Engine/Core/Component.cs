using System.Collections;

namespace TileTiers.Engine;

/// <summary>
/// A behaviour or piece of data attached to a <see cref="GameObject"/>. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> — once, when the object is created in a running scene, or after every
/// object of a freshly loaded scene or template has been built (so siblings can find each other);
/// an object created inactive is set up when it first becomes active.</item>
/// <item><see cref="OnEnable"/> — right after Awake and whenever the component becomes active again.</item>
/// <item><see cref="Start"/> — once, before the component's first <see cref="Update"/>.</item>
/// <item><see cref="Update"/> — every frame while enabled and active (only for types that override it).</item>
/// <item><see cref="OnDisable"/> — when disabled, deactivated or destroyed.</item>
/// <item><see cref="OnDestroy"/> — at the end of the frame in which the object was destroyed.</item>
/// </list>
/// Touch and contact notifications arrive between Start and OnDisable.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;

    /// <summary>Says that something visible of this component changed (nothing while it is not yet on an object).</summary>
    protected void MarkDrawChanged() => GameObject?.World.MarkDrawChanged();

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool DestroyCalled;

    /// <summary>
    /// Set when the empty base <see cref="Update"/> ran: the type does not override it, so the
    /// engine stops calling it. (Overrides should not call the base.) No reflection, so it holds
    /// in an ahead-of-time compiled build too.
    /// </summary>
    internal bool HasNoUpdate;

    /// <summary>A disabled component gets no updates, touches or contacts; its sequences keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject?.World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active, living object.</summary>
    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() => HasNoUpdate = true;
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>A press landed on this object's collider (it draws on top of every other one there).</summary>
    protected virtual void OnTouchDown() { }

    /// <summary>The pointer moved onto this object's collider while the primary button is held.</summary>
    protected virtual void OnPointerEnter() { }

    /// <summary>This object's collider started to overlap <paramref name="other"/>.</summary>
    protected virtual void OnContact(BoxCollider2D other) { }

    /// <summary>
    /// Starts a timed sequence owned by this component. Its first step runs at once, up to its first
    /// yield. It ends when it finishes, is stopped, or its object is destroyed or deactivated.
    /// </summary>
    public SequenceHandle StartSequence(IEnumerator routine) => World.Sequences.Start(this, routine);

    public void StopSequence(SequenceHandle? handle) => handle?.Stop();

    public void StopAllSequences() => World.Sequences.StopOwnedBy(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    // The engine calls the hooks through these, so subclasses in any assembly override them as protected.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnTouchDown() => OnTouchDown();
    internal void CallOnPointerEnter() => OnPointerEnter();
    internal void CallOnContact(BoxCollider2D other) => OnContact(other);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}

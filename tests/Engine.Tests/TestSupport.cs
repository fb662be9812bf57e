using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Engine.Tests;

/// <summary>A headless world with a camera (half height 5 on the default 540×960 screen) and a fixed frame.</summary>
internal static class TestWorlds
{
    public const float Frame = 1f / 60f;

    public static World Create(Action<World>? scene = null)
    {
        var world = new World(EngineServices.Headless());
        world.RegisterScene("Test", w =>
        {
            var cam = w.CreateObject("Camera");
            cam.AddComponent<Camera>().OrthographicSize = 5f;
            scene?.Invoke(w);
        });
        world.LoadSceneNow("Test");
        return world;
    }

    public static GameObject Sprite(this World world, string name, Vector2 at, int order, Vector2? colliderSize = null)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<SpriteRenderer>().SortingOrder = order;
        if (colliderSize is { } size) go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }
}

/// <summary>Writes every hook it receives into a shared journal: "name.Hook".</summary>
internal sealed class Journal : Component
{
    public List<string> Lines = null!;
    public string Label = "";

    void Note(string hook) => Lines.Add($"{Label}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnTouchDown() => Note("TouchDown");
    protected override void OnPointerEnter() => Note("PointerEnter");
    protected override void OnContact(BoxCollider2D other) => Note("Contact:" + other.GameObject.Name);
}

/// <summary>Runs what a test hands it in its Awake and Update.</summary>
internal sealed class Scripted : Component
{
    public Action<Scripted>? AtAwake;
    public Action<Scripted>? AtUpdate;

    protected override void Awake() => AtAwake?.Invoke(this);
    protected override void Update() => AtUpdate?.Invoke(this);
}

/// <summary>A component that only exists to own sequences.</summary>
internal sealed class Owner : Component { }

/// <summary>Bytes this thread allocates over many frames, after the same frames have warmed up.</summary>
internal static class Allocations
{
    public static long OverFrames(int frames, Action frame)
    {
        for (var i = 0; i < frames; i++) frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

/// <summary>Records the log lines of the calling test's flow until disposed.</summary>
internal sealed class RecordingLog : IDisposable
{
    readonly IDisposable capture;
    public readonly DevLog.RecordingSink Sink = new();

    public RecordingLog() => capture = DevLog.Capture(Sink);

    public void Dispose() => capture.Dispose();
}

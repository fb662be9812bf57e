namespace TileTiers.Engine;

/// <summary>The services a world runs on; the host passes real ones, tests the recording fakes.</summary>
public sealed record EngineServices(ResourceLoader Resources, IFileStore Files, IAudioDevice Audio, IOsServices Os)
{
    /// <summary>Everything in memory: for tests and headless runs.</summary>
    public static EngineServices Headless(IResourceStore? resources = null, string dataFolder = "/data") =>
        new(new ResourceLoader(resources ?? new MemoryResourceStore()), new MemoryFileStore(dataFolder), new FakeAudioDevice(), new FakeOs());
}

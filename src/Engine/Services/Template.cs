namespace TileTiers.Engine;

/// <summary>An object template: a registered factory that builds an object and its components.</summary>
public sealed class Template
{
    readonly Func<World, GameObject> build;

    public Template(string path, Func<World, GameObject> build)
    {
        Path = path;
        this.build = build;
    }

    public string Path { get; }

    /// <summary>Builds a fresh copy. Use <see cref="World.Instantiate"/> so set-up waits until it is placed.</summary>
    internal GameObject Build(World world) => build(world);

    public override string ToString() => Path;
}

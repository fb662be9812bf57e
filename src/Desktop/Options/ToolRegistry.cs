using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>A level-design tool the host can open with --tool: it registers what it needs and names the scene to start in.</summary>
public sealed record HostTool(string Name, string Summary, Func<World, string> Open);

/// <summary>The tools known to the host, by name. The level-design tools add themselves here as they are written.</summary>
public static class ToolRegistry
{
    static readonly Dictionary<string, HostTool> tools = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => tools.Keys;

    public static HostTool? Find(string name) => tools.GetValueOrDefault(name);

    public static void Add(HostTool tool) => tools[tool.Name] = tool;
}

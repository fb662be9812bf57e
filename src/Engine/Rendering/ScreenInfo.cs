namespace TileTiers.Engine;

/// <summary>The size in pixels of the frame the world is shown in; the host keeps it current.</summary>
public sealed class ScreenInfo
{
    readonly World world;

    internal ScreenInfo(World world) => this.world = world;

    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    public float Aspect => Height <= 0 ? 1f : (float)Width / Height;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height)) return;
        Width = width;
        Height = height;
        world.MarkDrawChanged();
    }
}

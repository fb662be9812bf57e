namespace TileTiers.Engine;

/// <summary>
/// What takes one place in the world's drawing order: a sprite renderer, or a particle system with
/// all its particles. Higher sorting orders on top; equal orders by object creation, then by when
/// the component joined the world.
/// </summary>
internal interface IWorldDrawable
{
    int SortingOrder { get; }
    GameObject GameObject { get; }

    /// <summary>Given by the registries as the component joins; the last tie-break of the order.</summary>
    long Registration { get; set; }
}

internal static class WorldDrawables
{
    /// <summary>Sets a drawable's sorting order: when it changes, the next draw list sorts again and the frame is redrawn.</summary>
    public static void SetSortingOrder(Component drawable, ref int field, int value)
    {
        if (field == value) return;
        field = value;
        if (drawable.GameObject != null) drawable.World.Registries.RenderOrderDirty = true;
        drawable.GameObject?.World.MarkDrawChanged();
    }
}

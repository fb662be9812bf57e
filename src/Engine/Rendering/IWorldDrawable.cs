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

namespace TileTiers.Game.Levels;

/// <summary>
/// The sorting orders of a layered tile's parts. Each layer takes four in a row: its tiles'
/// shadows, their sides, their faces, then their pictures and glows. So a tile's side and shadow
/// pass under its neighbours' faces on the same layer (they stand as high as it does), and every
/// part of a layer draws above every part of the layer below.
/// </summary>
public readonly record struct TileDrawOrder(int Shadow, int Side, int Face, int Picture)
{
    public const int PerLayer = 4;

    /// <summary>The eight layers take the orders 0 … 31.</summary>
    public const int MaxLayers = 8;

    public static TileDrawOrder OfLayer(int layer) => Starting(PerLayer * layer);

    /// <summary>
    /// A matched tile, drawn above every layer while it flies off. The picture stands two above the
    /// face, so the right-hand tile of a pair can raise its face by one and stay under both pictures.
    /// </summary>
    public static readonly TileDrawOrder Leaving = new(PerLayer * MaxLayers, PerLayer * MaxLayers + 1, PerLayer * MaxLayers + 2, PerLayer * MaxLayers + 4);

    /// <summary>The sparkles that trail a leaving pair, above its pictures.</summary>
    public static readonly int LeavingTrail = Leaving.Picture + 1;

    static TileDrawOrder Starting(int order) => new(order, order + 1, order + 2, order + 3);
}

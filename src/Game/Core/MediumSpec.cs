using TileTiers.Game.Boards;

namespace TileTiers.Game.Core;

/// <summary>A Medium level file: even layers 8 × 9, odd layers 7 × 8 (offset half a cell).</summary>
public sealed class MediumSpec : EightLayerRecord
{
    public MediumSpec() : base(56) { }

    public override BoardLayout Layout => BoardLayout.Medium;

    // The pairs (0, 1), (2, 3), (4, 5), (6, 7) turn over as blocks, so every layer keeps its
    // parity and with it its grid shape.
    protected override int ReversedSource(int i) => (LayerCount - 2 - (i & ~1)) | (i & 1);
}

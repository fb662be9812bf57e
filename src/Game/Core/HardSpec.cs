using TileTiers.Game.Boards;

namespace TileTiers.Game.Core;

/// <summary>A Hard level file: eight 8 × 9 layers whose odd columns have rows 0 – 6 only.</summary>
public sealed class HardSpec : EightLayerRecord
{
    public HardSpec() : base(72) { }

    public override BoardLayout Layout => BoardLayout.Hard;
}

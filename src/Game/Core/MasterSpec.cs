using TileTiers.Game.Boards;

namespace TileTiers.Game.Core;

/// <summary>A Master level file: eight 8 × 9 layers whose even rows have columns 0 – 7 only.</summary>
public sealed class MasterSpec : EightLayerRecord
{
    public MasterSpec() : base(72) { }

    public override BoardLayout Layout => BoardLayout.Master;
}

// The public fields are the file's members, written and read by name: they keep the file's spelling.
#pragma warning disable IDE1006 // level-file member names
using TileTiers.Game.Boards;

namespace TileTiers.Game.Core;

/// <summary>An Easy level file: the occupied cells of each of the six 8 × 9 layers.</summary>
public sealed class EasySpec : LevelRecord
{
    public int[] matrix0 = FullLayer(8, 9);
    public int[] matrix1 = FullLayer(8, 9);
    public int[] matrix2 = FullLayer(8, 9);
    public int[] matrix3 = FullLayer(8, 9);
    public int[] matrix4 = FullLayer(8, 9);
    public int[] matrix5 = FullLayer(8, 9);

    public override BoardLayout Layout => BoardLayout.Easy;
    public override int LayerCount => 6;

    public override int[] GetLayer(int layer) => layer switch
    {
        0 => matrix0,
        1 => matrix1,
        2 => matrix2,
        3 => matrix3,
        4 => matrix4,
        5 => matrix5,
        _ => throw new ArgumentOutOfRangeException(nameof(layer)),
    };

    protected override void PutLayer(int layer, int[] value)
    {
        switch (layer)
        {
            case 0: matrix0 = value; break;
            case 1: matrix1 = value; break;
            case 2: matrix2 = value; break;
            case 3: matrix3 = value; break;
            case 4: matrix4 = value; break;
            case 5: matrix5 = value; break;
        }
    }
}

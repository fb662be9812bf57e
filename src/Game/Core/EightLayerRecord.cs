// The public fields are the file's members, written and read by name: they keep the file's spelling.
#pragma warning disable IDE1006 // level-file member names
namespace TileTiers.Game.Core;

/// <summary>The eight-layer level files (Medium, Hard, Master): fields matrix0 … matrix7.</summary>
public abstract class EightLayerRecord : LevelRecord
{
    public int[] matrix0;
    public int[] matrix1;
    public int[] matrix2;
    public int[] matrix3;
    public int[] matrix4;
    public int[] matrix5;
    public int[] matrix6;
    public int[] matrix7;

    /// <summary>A new record: every layer at the full size of its grid, zero-filled.</summary>
    protected EightLayerRecord(int oddLayerCells)
    {
        matrix0 = new int[72];
        matrix1 = new int[oddLayerCells];
        matrix2 = new int[72];
        matrix3 = new int[oddLayerCells];
        matrix4 = new int[72];
        matrix5 = new int[oddLayerCells];
        matrix6 = new int[72];
        matrix7 = new int[oddLayerCells];
    }

    public override int LayerCount => 8;

    public override int[] GetLayer(int layer) => layer switch
    {
        0 => matrix0,
        1 => matrix1,
        2 => matrix2,
        3 => matrix3,
        4 => matrix4,
        5 => matrix5,
        6 => matrix6,
        7 => matrix7,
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
            case 6: matrix6 = value; break;
            case 7: matrix7 = value; break;
        }
    }
}

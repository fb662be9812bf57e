using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Board;

// Selection and the removal of a matched pair.
public static partial class ConnectStatic
{
    public static void clickOne(VectorUnit v) => vectorUnit1 = v;

    /// <summary>The second tile of a pair: removes the pair by the current layout, then ends the selection.</summary>
    public static void clickTwo(VectorUnit v)
    {
        vectorUnit2 = v;
        switch (GameStatic.modeGame)
        {
            case ModeGame.Easy: Connect_Easy(); break;
            case ModeGame.Medium: Connect_Medium(); break;
            case ModeGame.Hard: Connect_Hard(); break;
            case ModeGame.Master: Connect_Master(); break;
        }
        resetClick();
    }

    /// <summary>Switches off the glow of the selected tiles still on the board and ends both selections.</summary>
    public static void resetClick()
    {
        SwitchOffGlow(vectorUnit1);
        SwitchOffGlow(vectorUnit2);
        vectorUnit1 = new VectorUnit();
        vectorUnit2 = new VectorUnit();
    }

    static void SwitchOffGlow(VectorUnit v)
    {
        if (v.isEmpty() || v.matrix >= layerCount) return;
        objectAtVector(v)?.setThemeClick(false);
    }

    public static bool isEqualValue(VectorUnit a, VectorUnit b) => valueAtVector(a) == valueAtVector(b);

    public static bool isUnitOne(VectorUnit v) => v.equal(vectorUnit1);

    public static void Connect_Easy() => Connect(BoardLayout.Easy);
    public static void Connect_Medium() => Connect(BoardLayout.Medium);
    public static void Connect_Hard() => Connect(BoardLayout.Hard);
    public static void Connect_Master() => Connect(BoardLayout.Master);

    /// <summary>The level driver of the scene, on the object tagged "GameController".</summary>
    public static IBoardDriver? FindDriver() => GameStatic.findSceneController()?.GetComponent<IBoardDriver>();

    /// <summary>
    /// Removes the pair <see cref="vectorUnit1"/>, <see cref="vectorUnit2"/>: hands both tiles to the
    /// driver's match animation, clears the cells, frees the tiles around them, then declares the
    /// win or asks for a shuffle when no free pair is left.
    /// </summary>
    static void Connect(BoardLayout l)
    {
        var c1 = new VectorUnit(vectorUnit1);
        var c2 = new VectorUnit(vectorUnit2);
        var o1 = objectAtVector(c1);
        var o2 = objectAtVector(c2);
        if (o1 == null || o2 == null || c1.equal(c2))
        {
            // A stale selection must not take counts down for tiles that are not there.
            DevLog.Error($"No pair of tiles at {c1} and {c2}; nothing is removed.");
            return;
        }
        var driver = FindDriver();
        driver?.supportConnect(o1.GameObject, o2.GameObject);
        ClearCell(c1);
        ClearCell(c2);
        lengthUnitsAllMatrix![c1.matrix]--;
        lengthUnitsAllMatrix[c2.matrix]--;
        arrObject.Remove(o1);
        arrObject.Remove(o2);
        ReevaluateAround(l, c1);
        ReevaluateAround(l, c2);
        amountUnit -= 2;
        if (amountUnit <= 0)
        {
            driver?.winGame();
            return;
        }
        if (!FindPair(l, out _, out _)) driver?.refreshMatrix();
    }

    static void ClearCell(VectorUnit v)
    {
        var i = Index(v);
        cellObject[i] = null;
        cellValue[i] = 0;
        cellActive[i] = false;
    }
}

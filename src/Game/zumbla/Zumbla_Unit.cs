using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;

namespace TileTiers.Game.Zumbla;

/// <summary>
/// A tile on the Zumbla track: how far along the track it is, its run to the next cells at each
/// push, and its free or blocked look. Only a free tile takes a touch.
/// </summary>
public sealed class Zumbla_Unit : ScoreModeUnit
{
    public const float timeMove = 1f;

    public ZumblaManager manager = null!;
    public int currentIndexPath;
    public Vector3[] pathTotal = Array.Empty<Vector3>();
    public int maxLengthPath;
    public bool isCurrentActive = true;
    public float timeFade = 0.3f;

    protected override ScoreModeManager Driver => manager;

    /// <summary>The track point the tile stands on (or runs to).</summary>
    public int pointIndex => currentIndexPath - 1;

    public void setData(int value, Sprite? animal, ZumblaManager zumblaManager, Vector3[] pathTotal, int maxLengthPath)
    {
        this.value = value;
        spriteAnimal.Sprite = animal;
        manager = zumblaManager;
        this.pathTotal = pathTotal;
        this.maxLengthPath = maxLengthPath;
    }

    /// <summary>Runs through the next <paramref name="lengthNext"/> track points in one second at one speed, never past the end point.</summary>
    public void moveForward(int lengthNext)
    {
        var len = currentIndexPath + lengthNext < maxLengthPath ? lengthNext : maxLengthPath - currentIndexPath;
        if (len <= 0) return;
        var points = new Vector3[len];
        Array.Copy(pathTotal, currentIndexPath, points, 0, len);
        Transform.MovePath(points, timeMove).SetEase(Ease.Linear);
        currentIndexPath += len;
    }

    /// <summary>Moves the tile's grid entry after <see cref="moveForward"/>; the push also lets go of the selection.</summary>
    public void moveUnitTo(int lengthNext)
    {
        manager.moveObjectTo(currentIndexPath - lengthNext - 1, currentIndexPath - 1);
        grow.SetActive(false);
        isClicked = false;
    }

    /// <summary>Shows the free state the track gives the tile now, fading in 0.3 s when it changed.</summary>
    public void setUnitActive()
    {
        var free = manager.checkUnitActive(pointIndex);
        if (free == isCurrentActive) return;
        var look = free ? Color.White : Tunables.BlockedLook;
        spriteUnit.ColorTo(look, timeFade);
        spriteAnimal.ColorTo(look, timeFade);
        // A blocked tile is kept from touches as a selected one is.
        isClicked = !free;
        isCurrentActive = free;
    }

    protected override void OnTouchDown()
    {
        if (Session.IsPaused || isClicked || !Session.TakesTaps || !isCurrentActive) return;
        select();
    }
}

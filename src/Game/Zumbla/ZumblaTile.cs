using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.ScoreModes;

namespace TileTiers.Game.Zumbla;

/// <summary>
/// A tile on the Zumbla track: how far along the track it is, its run to the next cells at each
/// push, and its free or blocked look. Only a free tile takes a touch.
/// </summary>
public sealed class ZumblaTile : ScoreModeTile
{
    public const float TimeMove = 1f;

    public ZumblaDriver Manager = null!;
    public int CurrentIndexPath;
    public Vector3[] PathTotal = Array.Empty<Vector3>();
    public int MaxLengthPath;
    public bool IsFree = true;
    public float TimeFade = 0.3f;

    protected override ScoreModeDriver Driver => Manager;

    /// <summary>The track point the tile stands on (or runs to).</summary>
    public int PointIndex => CurrentIndexPath - 1;

    public void Place(int value, Sprite? picture, ZumblaDriver driver, Vector3[] pathTotal, int maxLengthPath)
    {
        this.Picture = value;
        PictureRenderer.Sprite = picture;
        Manager = driver;
        this.PathTotal = pathTotal;
        this.MaxLengthPath = maxLengthPath;
    }

    /// <summary>Runs through the next <paramref name="lengthNext"/> track points in one second at one speed, never past the end point.</summary>
    public void MoveForward(int lengthNext)
    {
        var len = CurrentIndexPath + lengthNext < MaxLengthPath ? lengthNext : MaxLengthPath - CurrentIndexPath;
        if (len <= 0) return;
        var points = new Vector3[len];
        Array.Copy(PathTotal, CurrentIndexPath, points, 0, len);
        Transform.MovePath(points, TimeMove).SetEase(Ease.Linear);
        CurrentIndexPath += len;
    }

    /// <summary>Moves the tile's grid entry after <see cref="MoveForward"/>; the push also lets go of the selection.</summary>
    public void MoveUnitTo(int lengthNext)
    {
        Manager.MoveObjectTo(CurrentIndexPath - lengthNext - 1, CurrentIndexPath - 1);
        SelectGlow.SetActive(false);
        IsSelected = false;
    }

    /// <summary>Shows the free state the track gives the tile now, fading in 0.3 s when it changed.</summary>
    public void CheckFree()
    {
        var free = Manager.CheckUnitActive(PointIndex);
        if (free == IsFree) return;
        var look = free ? Color.White : Tunables.BlockedLook;
        FaceRenderer.ColorTo(look, TimeFade);
        PictureRenderer.ColorTo(look, TimeFade);
        // A blocked tile is kept from touches as a selected one is.
        IsSelected = !free;
        IsFree = free;
    }

    protected override void OnTouchDown()
    {
        if (Session.IsPaused || IsSelected || !Session.TakesTaps || !IsFree) return;
        Select();
    }
}

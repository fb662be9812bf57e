using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.ScoreModes;
using TileTiers.Game.Zumbla;

namespace TileTiers.Game.Frontend.Keyboard;

/// <summary>
/// The tiles of a score mode for the keyboard's ring: those in play and in sight (the Endless lines
/// rise from below the view), less the Zumbla tiles the track blocks.
/// </summary>
public sealed class ScoreModeTileField : ITileField
{
    readonly ScoreModeDriver driver;

    public ScoreModeTileField(ScoreModeDriver driver) => this.driver = driver;

    GameSession Session => GameSession.Of(driver.World);

    public bool TakesSelect => !Session.IsPaused && !driver.IsGameOver;

    public BoxCollider2D? Selected => driver.Selection.First?.Collider;

    public Vector2 Centre
    {
        get
        {
            var p = driver.World.MainCamera?.Transform.Position ?? Vector3.Zero;
            return new Vector2(p.X, p.Y);
        }
    }

    public void CollectFree(List<BoxCollider2D> into)
    {
        into.Clear();
        var camera = driver.World.MainCamera;
        if (camera == null) return;
        var objects = driver.World.Objects;
        // By index: walking the read-only list would box an enumerator every frame.
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Tag != ScoreModeTile.TagUnit || !go.ActiveInHierarchy) continue;
            if (go.GetComponent<ScoreModeTile>() is not { } tile || !tile.Collider.CanInteract) continue;
            if (tile is ZumblaTile { IsFree: false }) continue;
            if (InSight(camera, tile.Collider)) into.Add(tile.Collider);
        }
    }

    static bool InSight(Camera camera, BoxCollider2D collider)
    {
        var centre = TileFocus.CentreOf(collider);
        var at = camera.Transform.Position;
        return MathF.Abs(centre.X - at.X) <= camera.HalfWidth && MathF.Abs(centre.Y - at.Y) <= camera.OrthographicSize;
    }
}

using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.ScoreModes;

/// <summary>
/// A tile of a score mode: its picture on the scene's tile face, the selection light, and the end
/// of the game when it touches the end line. Each mode's tile adds how it moves and takes touches.
/// </summary>
public abstract class ScoreModeTile : GameComponent
{
    /// <summary>A tile in play; a matched one is re-tagged <see cref="Tunables.TagPlayer"/> so the end leaves it alone.</summary>
    public const string TagUnit = "Unit";

    public const string TagEndLine = "End";

    // Parts of the template.
    public SpriteRenderer PictureRenderer = null!;
    public SpriteRenderer FaceRenderer = null!;
    public GameObject SelectGlow = null!;
    public BoxCollider2D Collider = null!;

    public int Picture;
    public bool IsSelected;

    protected abstract ScoreModeDriver Driver { get; }

    // At set-up rather than at the first frame: a tile made mid-game is drawn once before it starts.
    protected override void Awake()
    {
        if (Session.Pictures.TileFace is { } face) FaceRenderer.Sprite = face;
    }

    /// <summary>Selects the tile and hands the touch to the driver.</summary>
    protected void Select()
    {
        IsSelected = true;
        SelectGlow.SetActive(true);
        Driver.TapTile(this);
    }

    public void Deselect()
    {
        SelectGlow.SetActive(false);
        IsSelected = false;
    }

    /// <summary>A matched tile: it stops where it is, takes no touches and no contacts, and is no longer "in play".</summary>
    public virtual void LeavePlay()
    {
        World.Tweens.Pause(Transform);
        SelectGlow.SetActive(false);
        Collider.Enabled = false;
        GameObject.Tag = Tunables.TagPlayer;
    }

    protected override void OnContact(BoxCollider2D other)
    {
        if (other.GameObject.Tag != TagEndLine) return;
        // Off at once, so the tiles that reach it with this one add nothing.
        other.GameObject.SetActive(false);
        if (!Session.IsLost) Driver.GameOver();
    }
}

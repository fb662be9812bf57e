using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Game.Levels;

/// <summary>
/// The tile template "Unit/Unit" and the carrier "Unit/GameObjectEffect" that takes a matched pair
/// away. The face sprite is one cell pitch with the tile's thickness at its lower right; the
/// picture sits on the face proper, a little up and left of the sprite's centre.
/// </summary>
public static class TileTemplates
{
    public static readonly Vector2 CellSize = new(Tunables.ColumnPitch, Tunables.RowPitch);
    public static readonly Vector2 PictureOffset = new(-0.02f, 0.035f);
    public const float PictureSize = 0.76f;
    public static readonly Vector2 FaceSize = new(0.90f, 1.24f);

    public static void Register(ResourceLoader resources)
    {
        resources.RegisterTemplate(GameSession.PathTileTemplate, BuildUnit);
        resources.RegisterTemplate(GameSession.PathPairCarrier, BuildEffect);
    }

    static GameObject BuildUnit(World world)
    {
        var res = world.Services.Resources;
        var go = world.CreateObject("Unit");
        var face = go.AddComponent<SpriteRenderer>();
        face.Size = CellSize;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = FaceSize;
        collider.Offset = PictureOffset;

        var picture = world.CreateObject("Animal", go.Transform).AddComponent<SpriteRenderer>();
        picture.Transform.LocalPosition = new Vector3(PictureOffset, 0);
        picture.Size = new Vector2(PictureSize);

        var unit = go.AddComponent<LevelTile>();
        unit.FaceRenderer = face;
        unit.PictureRenderer = picture;
        unit.Collider = collider;
        unit.SelectGlow = Glow(world, go, "Grow", res.LoadSprite("UI/GlowSelect"), Color.White);
        unit.HintGlow = Glow(world, go, "Hint", res.LoadSprite("UI/GlowHint"), Color.White);
        unit.HoverGlow = Glow(world, go, "Hover", res.LoadSprite("UI/GlowHint"), new Color(1f, 1f, 1f, 0.45f));
        return go;
    }

    static GameObject Glow(World world, GameObject parent, string name, Sprite? sprite, Color color)
    {
        var go = world.CreateObject(name, parent.Transform);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = CellSize;
        r.Color = color;
        go.SetActive(false);
        return go;
    }

    /// <summary>The carrier of a matched pair: a few sparkles trail it while the pair springs, claps and flies off.</summary>
    static GameObject BuildEffect(World world)
    {
        var go = world.CreateObject("GameObjectEffect");
        var trail = go.AddComponent<ParticleSystem>();
        trail.Sprite = world.Services.Resources.LoadSprite("UI/Sparkle");
        trail.Colors = new[] { Color.White, Color.FromHex("#FFE89A") };
        trail.SortingOrder = 33;
        trail.EmitArea = new Vector2(1.2f, 0.5f);
        trail.Speed = 0.4f;
        trail.SpeedJitter = 0.3f;
        trail.Lifetime = 0.45f;
        trail.LifetimeJitter = 0.15f;
        trail.StartSize = 0.35f;
        trail.EndSize = 0.05f;
        trail.FadeOutFraction = 0.5f;
        trail.EmitRate = 28f;
        trail.Emitting = true;
        trail.MaxParticles = 40;
        return go;
    }
}

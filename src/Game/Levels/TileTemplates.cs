using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Game.Levels;

/// <summary>
/// The tile template "Unit/Unit" and the carrier "Unit/GameObjectEffect" that takes a matched pair
/// away. The face sprite is one cell pitch with a thin rim of thickness at its lower right; the
/// picture sits on the face proper, a little up and left of the sprite's centre. Under the face
/// lies the tile's side, the same face sprite darkened and pushed down and right by one layer's
/// lift, so the side reaches exactly where the tile below stands; under that, a soft shadow falls
/// on whatever lies lower.
/// </summary>
public static class TileTemplates
{
    public static readonly Vector2 CellSize = new(Tunables.ColumnPitch, Tunables.RowPitch);
    public static readonly Vector2 PictureOffset = new(-0.02f, 0.035f);
    public const float PictureSize = 0.76f;
    public static readonly Vector2 FaceSize = new(0.90f, 1.24f);

    /// <summary>Where the side is drawn from the face: down and right by a layer's lift.</summary>
    public static readonly Vector2 SideOffset = -BoardLayout.LayerLift;

    /// <summary>
    /// The side is two copies of the face, at half and at the whole lift: the outer one is the side
    /// itself, the inner one, under it, fills the corners top right and bottom left, so the side runs
    /// straight from the face's corner to the outer copy's.
    /// </summary>
    public static readonly Vector2[] SideSteps = { SideOffset / 2, SideOffset };

    /// <summary>How much darker the side is than the face: a little cooler too, as if turned from the light.</summary>
    public static readonly Color SideShade = new(0.78f, 0.78f, 0.84f);

    /// <summary>
    /// How much of a blocked tile's dimming its side takes: the sides low in a stack belong to covered
    /// tiles, and dimmed in full they would run together into one dark band.
    /// </summary>
    public const float SideDimming = 0.5f;

    /// <summary>The shadow falls a little beyond the side, lit from the upper left.</summary>
    public static readonly Vector2 ShadowOffset = SideOffset + new Vector2(0.015f, -0.02f);

    /// <summary>"UI/TileShadow" is 228 × 300 px at the faces' 200 px a unit.</summary>
    public static readonly Vector2 ShadowSize = new(1.14f, 1.50f);

    public static readonly Color ShadowColor = new(0f, 0f, 0f, 0.32f);

    /// <summary>
    /// The rectangle a tile's body (face and side, not the soft shadow) covers, relative to its
    /// centre: what must stay in view.
    /// </summary>
    public static readonly Vector2 BodyMin = Vector2.Min(-CellSize / 2, SideOffset - CellSize / 2);
    public static readonly Vector2 BodyMax = Vector2.Max(CellSize / 2, SideOffset + CellSize / 2);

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
        unit.ShadowRenderer = Part(world, go, "Shadow", ShadowOffset, ShadowSize, res.LoadSprite("UI/TileShadow"), ShadowColor);
        unit.SideRenderers = SideSteps.Select((at, i) => Part(world, go, "Side " + i, at, CellSize, null, SideShade)).ToArray();
        unit.FaceRenderer = face;
        unit.PictureRenderer = picture;
        unit.Collider = collider;
        unit.SelectGlow = Glow(world, go, "Grow", res.LoadSprite("UI/GlowSelect"), Color.White);
        unit.HintGlow = Glow(world, go, "Hint", res.LoadSprite("UI/GlowHint"), Color.White);
        unit.HoverGlow = Glow(world, go, "Hover", res.LoadSprite("UI/GlowHint"), new Color(1f, 1f, 1f, 0.45f));
        return go;
    }

    static SpriteRenderer Part(World world, GameObject parent, string name, Vector2 offset, Vector2 size, Sprite? sprite, Color color)
    {
        var r = world.CreateObject(name, parent.Transform).AddComponent<SpriteRenderer>();
        r.Transform.LocalPosition = new Vector3(offset, 0);
        r.Size = size;
        r.Sprite = sprite;
        r.Color = color;
        return r;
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
        trail.SortingOrder = TileDrawOrder.LeavingTrail;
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

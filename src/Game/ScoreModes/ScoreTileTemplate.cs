using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Levels;

namespace TileTiers.Game.ScoreModes;

/// <summary>
/// The tile template of a score mode, in the look of the level tiles: the face one cell pitch in
/// size, the picture on the face proper, the selection light over both, a collider on the face.
/// Tagged "Unit"; the end line looks for contacts, so the tiles themselves need not.
/// </summary>
public static class ScoreTileTemplate
{
    public static GameObject Build<T>(World world) where T : ScoreModeTile, new()
    {
        var go = world.CreateObject(typeof(T).Name);
        go.Tag = ScoreModeTile.TagUnit;
        var face = go.AddComponent<SpriteRenderer>();
        face.Size = TileTemplates.CellSize;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = TileTemplates.FaceSize;
        collider.Offset = TileTemplates.PictureOffset;

        var picture = world.CreateObject("Animal", go.Transform).AddComponent<SpriteRenderer>();
        picture.Transform.LocalPosition = new Vector3(TileTemplates.PictureOffset, 0);
        picture.Size = new Vector2(TileTemplates.PictureSize);
        picture.SortingOrder = 1;

        var grow = world.CreateObject("Grow", go.Transform);
        var light = grow.AddComponent<SpriteRenderer>();
        light.Sprite = world.Services.Resources.LoadSprite("UI/GlowSelect");
        light.Size = TileTemplates.CellSize;
        light.SortingOrder = 1;
        grow.SetActive(false);

        var unit = go.AddComponent<T>();
        unit.FaceRenderer = face;
        unit.PictureRenderer = picture;
        unit.SelectGlow = grow;
        unit.Collider = collider;
        return go;
    }
}

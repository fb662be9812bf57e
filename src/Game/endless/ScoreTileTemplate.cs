using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Endless;

/// <summary>
/// The tile template of a score mode, in the look of the level tiles: the face one cell pitch in
/// size, the picture on the face proper, the selection light over both, a collider on the face.
/// Tagged "Unit"; the end line looks for contacts, so the tiles themselves need not.
/// </summary>
public static class ScoreTileTemplate
{
    public static GameObject Build<T>(World world) where T : ScoreModeUnit, new()
    {
        var go = world.CreateObject(typeof(T).Name);
        go.Tag = ScoreModeUnit.TagUnit;
        var face = go.AddComponent<SpriteRenderer>();
        face.Size = UnitTemplates.CellSize;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = UnitTemplates.FaceSize;
        collider.Offset = UnitTemplates.PictureOffset;

        var picture = world.CreateObject("Animal", go.Transform).AddComponent<SpriteRenderer>();
        picture.Transform.LocalPosition = new Vector3(UnitTemplates.PictureOffset, 0);
        picture.Size = new Vector2(UnitTemplates.PictureSize);
        picture.SortingOrder = 1;

        var grow = world.CreateObject("Grow", go.Transform);
        var light = grow.AddComponent<SpriteRenderer>();
        light.Sprite = world.Services.Resources.LoadSprite("UI/GlowSelect");
        light.Size = UnitTemplates.CellSize;
        light.SortingOrder = 1;
        grow.SetActive(false);

        var unit = go.AddComponent<T>();
        unit.spriteUnit = face;
        unit.spriteAnimal = picture;
        unit.grow = grow;
        unit.boxCollider = collider;
        return go;
    }
}

using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Tools.TestScenes;

/// <summary>
/// Builds the stacked tiles of the title picture when it starts: six containers, each filled
/// with its count of tile displays (the containers' own layout places them), every tile showing a
/// different picture of the current set on the face its container is given.
/// </summary>
public sealed class TestLogoScript : GameComponent
{
    /// <summary>The tile faces of the six containers, as entries of <see cref="PictureDeck.TileFaces"/>.</summary>
    public static readonly int[] FaceOfContainer = { 0, 9, 2, 3, 8, 2 };

    /// <summary>One tile display: an image for the face whose first child is the image for the picture.</summary>
    public Template template = null!;
    public GameObject matrix1 = null!, matrix2 = null!, matrix3 = null!, matrix4 = null!, matrix5 = null!, matrix6 = null!;
    public int countMatrix1 = 42, countMatrix2 = 30, countMatrix3 = 20, countMatrix4 = 12, countMatrix5 = 6, countMatrix6 = 2;

    public GameObject[] Containers => new[] { matrix1, matrix2, matrix3, matrix4, matrix5, matrix6 };

    public int[] Counts => new[] { countMatrix1, countMatrix2, countMatrix3, countMatrix4, countMatrix5, countMatrix6 };

    protected override void Start()
    {
        var counts = Counts;
        var pictures = Session.DrawPictures(counts.Sum());
        var faces = Session.Pictures.TileFaces;
        var containers = Containers;
        var next = 0;
        for (var k = 0; k < containers.Length; k++)
        {
            var faceIndex = FaceOfContainer[k];
            var face = faceIndex < faces.Length ? faces[faceIndex] : null;
            if (face == null && counts[k] > 0) DevLog.Error($"No tile face {faceIndex} (there are {faces.Length}); layer {k + 1} of the title shows no faces.");
            for (var i = 0; i < counts[k]; i++)
            {
                var tile = World.Instantiate(template, containers[k].Transform)!;
                tile.GetComponent<UIImage>()!.Sprite = face;
                tile.Transform.GetChild(0).GameObject.GetComponent<UIImage>()!.Sprite = pictures[next++];
            }
        }
    }
}

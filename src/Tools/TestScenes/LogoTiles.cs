using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Tools.TestScenes;

/// <summary>
/// Builds the stacked tiles of the title picture when it starts: six containers, each filled
/// with its count of tile displays (the containers' own layout places them), every tile showing a
/// different picture of the current set on the face its container is given.
/// </summary>
public sealed class LogoTiles : GameComponent
{
    /// <summary>The tile faces of the six containers, as entries of <see cref="PictureDeck.TileFaces"/>.</summary>
    public static readonly int[] FaceOfContainer = { 0, 9, 2, 3, 8, 2 };

    /// <summary>One tile display: an image for the face whose first child is the image for the picture.</summary>
    public Template Template = null!;
    public GameObject Matrix1 = null!, Matrix2 = null!, Matrix3 = null!, Matrix4 = null!, Matrix5 = null!, Matrix6 = null!;
    public int CountMatrix1 = 42, CountMatrix2 = 30, CountMatrix3 = 20, CountMatrix4 = 12, CountMatrix5 = 6, CountMatrix6 = 2;

    public GameObject[] Containers => new[] { Matrix1, Matrix2, Matrix3, Matrix4, Matrix5, Matrix6 };

    public int[] Counts => new[] { CountMatrix1, CountMatrix2, CountMatrix3, CountMatrix4, CountMatrix5, CountMatrix6 };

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
                var tile = World.Instantiate(Template, containers[k].Transform)!;
                tile.GetComponent<UIImage>()!.Sprite = face;
                tile.Transform.GetChild(0).GameObject.GetComponent<UIImage>()!.Sprite = pictures[next++];
            }
        }
    }
}

/*
 * Build fills the world once with a camera, a grid of sprites and a canvas of labels, and hands
 * each sprite's transform to a BenchSpinner on the camera. After that the spinner's Update turns
 * the listed transforms frame by frame. Pictures, sorting orders, tints and speeds repeat at
 * different periods, which varies the mix.
 */
using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// A drawing load for measuring the host: 300 turning sprites from ten pictures and 20 text
/// labels (some broken over two lines), all redrawn every frame. Run with --scene Bench --after 6 --timing.
/// </summary>
public static class BenchScene
{
    public const int SpriteCount = 300;
    public const int LabelCount = 20;

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 8f;
        cam.BackgroundColor = Color.FromHex("#20252E");

        // A missing animal picture falls back to the circle, so the array keeps ten entries.
        var pictures = Enumerable.Range(0, 10)
            .Select(i => world.Services.Resources.LoadSprite($"SpriteClassic/00_Animal/{i}") ?? world.Services.Resources.LoadSprite("UI/Circle"))
            .ToArray();
        var spinner = camera.AddComponent<BenchSpinner>();
        for (var i = 0; i < SpriteCount; i++)
        {
            var go = world.CreateObject("Sprite " + i);
            // Fifteen columns by twenty rows: sprite 299 is column 14, row 19, at (4.2, -7.24).
            // Steps of 0.6 and 0.76 under a size of 0.9 make neighbours overlap.
            var col = i % 15;
            var row = i / 15;
            go.Transform.Position = new Vector3(-4.2f + col * 0.6f, 7.2f - row * 0.76f, 0);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = pictures[i % pictures.Length];
            renderer.Size = new Vector2(0.9f, 0.9f);
            renderer.SortingOrder = i % 7;
            renderer.Color = new Color(1f, 1f - (i % 5) * 0.1f, 1f, 0.9f);
            spinner.Targets.Add(go.Transform);
        }

        var canvas = world.CreateCanvas();
        string[] texts = { "Level {0}", "Best Score : {0}, tap two free tiles that match", "Bấm lần nữa để thoát", "もう一回戻るボタンを押してください。" };
        for (var i = 0; i < LabelCount; i++)
        {
            // Two columns of ten: label 19 is on the right at -40 - 9 × 180 = -1660. Texts without
            // {0} pass through string.Format unchanged.
            var label = world.CreateText("Label " + i, canvas, new Vector2(i % 2 == 0 ? 0.25f : 0.75f, 1f), new Vector2(0, -40 - (i / 2) * 180),
                new Vector2(520, 80), string.Format(texts[i % texts.Length], i), 40, Color.White);
            label.Outline = i % 3 == 0 ? new Color(0, 0, 0, 0.7f) : null;
        }
    }
}

/// <summary>Turns every target a little each frame, so every frame must be drawn.</summary>
internal sealed class BenchSpinner : Component
{
    public readonly List<Transform> Targets = new();

    protected override void Update()
    {
        // Scaled by the frame's time, so the speed does not hang on the frame rate: by index,
        // targets turn at 90, 180 or 270 degrees a second.
        var step = 90f * World.Clock.DeltaTime;
        for (var i = 0; i < Targets.Count; i++)
        {
            var t = Targets[i];
            t.LocalEulerAngles = t.LocalEulerAngles with { Z = t.LocalEulerAngles.Z + step * (1 + i % 3) };
        }
    }
}

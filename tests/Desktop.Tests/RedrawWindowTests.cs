using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// The window draws each frame only where it changed. With --redraw-check it draws every frame
/// whole a second time and compares: in every scene that moves (a shuffle and flying pairs on the
/// largest Medium level, the win panel's celebrations, the tutorial's loop, the score games'
/// fields) the two must agree pixel for pixel; and a screen come to rest holds nothing back. Both
/// ways of keeping the frame are held to it: in the window's back buffer (Xvfb's software driver
/// copies the changed parts to the window, and what the window then shows is compared too) and in
/// a texture of its own.
/// </summary>
[Xunit.Collection(GameProcesses.Name)]
public sealed partial class RedrawWindowTests
{
    [GeneratedRegex(@"redraw check: (\d+) frames compared with a full redraw, (\d+) differed \(at most (\d+) pixels\); at most (\d+) items held back, (\d+) in the last(?:; (\d+) frames shown by copying parts, (\d+) shown otherwise)?")]
    private static partial Regex CheckLine();

    public static TheoryData<string, string, bool> Scenes()
    {
        var scenes = new (string what, string arguments)[]
        {
            ("the tutorial of the first start", "--after 4"),
            ("a level played to its win panel", "--scene GameEasy --autoplay-interval 0.05 --after 5"),
            ("pairs flying on the largest Medium level", "--scene GameMedium --level 170 --autoplay-interval 0.3 --after 5"),
            ("Endless in play", "--scene GameEndless --after 4"),
            ("Zumbla in play", "--scene GameZumbla --after 4"),
            ("a level at rest after its opening shuffle", "--scene GameEasy --after 3"),
        };
        var data = new TheoryData<string, string, bool>();
        foreach (var (what, arguments) in scenes)
            foreach (var inTexture in new[] { false, true }) data.Add(what, arguments, inTexture);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Frames_drawn_where_they_changed_are_the_frames_a_full_redraw_makes(string what, string arguments, bool inTexture)
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var data = Path.Combine(Path.GetTempPath(), $"tiletiers-data-{Guid.NewGuid():N}");
        try
        {
            // The score games' first-play cards would hold the field still.
            if (what.Contains("in play", StringComparison.Ordinal))
            {
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "Tutorial.json"), "{\"hasShowTutorial\":true,\"hasShownEndless\":true,\"hasShownZumbla\":true}");
            }
            var args = arguments.Split(' ').Concat(new[] { "--seed", "7", "--lang", "en", "--redraw-check", "--data-dir", data });
            if (inTexture) args = args.Append("--frame-in-texture");
            var run = GameProcess.Run(args, needsWindow: true, TimeSpan.FromMinutes(2));
            what += inTexture ? ", frame in a texture" : ", frame in the window";
            Assert.True(run.ExitCode == 0, $"{what}: exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var check = CheckLine().Match(run.Output);
            Assert.True(check.Success, $"{what}: no redraw check line\n{run.Output}\n{run.Errors}");
            int Number(int group) => int.Parse(check.Groups[group].Value, CultureInfo.InvariantCulture);
            Assert.True(Number(1) >= 40, $"{what}: only {Number(1)} frames were compared");
            Assert.True(Number(2) == 0, $"{what}: {check.Value}");
            // Items that moved less than a pixel wait where they were drawn; once nothing moves, each is drawn where it belongs.
            if (what.Contains("at rest", StringComparison.Ordinal)) Assert.True(Number(5) == 0, $"{what}: {check.Value}");
            if (check.Groups[6].Success) Assert.True(Number(7) == 0, $"{what}: the window showed a frame other than the one drawn: {check.Value}");
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }

    [SkippableFact]
    public void A_notice_fading_over_a_level_is_drawn_over_the_frame_and_taken_away_again()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var root = Path.Combine(Path.GetTempPath(), $"tiletiers-notice-{Guid.NewGuid():N}");
        try
        {
            // Damaged pictures bring the notice that they are shown as stand-ins, while the level plays.
            var game = GameCopy.Make(Path.Combine(root, "game"), "Resources/SpriteClassic/00_Animal");
            foreach (var picture in Directory.GetFiles(Path.Combine(game, "Resources/SpriteClassic/00_Animal"), "*.png")) File.WriteAllText(picture, "damaged");
            var run = GameProcess.Run(new[] { "--scene", "GameEasy", "--seed", "7", "--lang", "en", "--autoplay-interval", "0.05", "--after", "5", "--redraw-check",
                "--data-dir", Path.Combine(root, "data"), "--verbose" }, needsWindow: true, TimeSpan.FromMinutes(2), gameFolder: game);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.Contains("Notice shown: Some pictures of the game are damaged", run.Output + run.Errors);
            var check = CheckLine().Match(run.Output);
            Assert.True(check.Success, $"no redraw check line\n{run.Output}");
            Assert.True(check.Groups[2].Value == "0" && (!check.Groups[6].Success || check.Groups[7].Value == "0"), check.Value);
        }
        finally { if (Directory.Exists(root)) Directory.Delete(root, recursive: true); }
    }
}

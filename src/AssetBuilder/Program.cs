using TileTiers.AssetBuilder;

// Makes every committed asset under Assets/Resources from code and from third-party sources that a run
// installs into .cache/ (see README.md). Re-running gives the same files.
// Usage: dotnet run --project src/AssetBuilder -c Release [-- step ...]; with no steps, every step runs.
var steps = new (string name, Action<BuildContext> run)[]
{
    ("pictures", TileTiers.AssetBuilder.Pictures.PicturePackBuilder.Build),
    ("faces", TileTiers.AssetBuilder.Faces.TileFaceBuilder.Build),
    ("backdrops", TileTiers.AssetBuilder.Backdrops.BackdropBuilder.Build),
    ("ui", TileTiers.AssetBuilder.Ui.UiArtBuilder.Build),
    ("sounds", TileTiers.AssetBuilder.Audio.SoundEffectBuilder.Build),
    ("music", TileTiers.AssetBuilder.Audio.MusicBuilder.Build),
    ("fonts", TileTiers.AssetBuilder.Fonts.FontBuilder.Build),
    ("icon", TileTiers.AssetBuilder.Icon.IconBuilder.Build),
    // Last: drawn from the finished pictures and faces.
    ("sheets", TileTiers.AssetBuilder.Pictures.PackSheet.Build),
};

var wanted = args.Length == 0 ? steps.Select(s => s.name).ToHashSet() : args.ToHashSet();
var unknown = wanted.Except(steps.Select(s => s.name)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"Unknown step(s): {string.Join(", ", unknown)}. Steps: {string.Join(" ", steps.Select(s => s.name))}");
    return 1;
}

var context = BuildContext.FromWorkingTree();
foreach (var (name, run) in steps.Where(s => wanted.Contains(s.name)))
{
    Console.WriteLine($"== {name}");
    run(context);
}
return 0;

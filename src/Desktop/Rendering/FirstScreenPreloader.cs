using System.Collections.Concurrent;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Gets the first screen ready while the window and graphics device are still being made: loads
/// the first scene, then decodes the pictures its first frame shows and reads the fonts if it
/// shows text. Nothing else is loaded ahead; later pictures load when first drawn.
/// </summary>
public sealed class FirstScreenPreloader
{
    public ConcurrentDictionary<string, DecodedPicture?> Pictures { get; } = new(StringComparer.Ordinal);

    public Task Start(World world, string scene, string resourceRoot, FontLibrary fonts) => Task.Run(() =>
    {
        world.LoadSceneNow(scene);
        var list = new DrawList();
        new DrawListBuilder(world).Build(list);
        var files = list.Items.Where(i => i.Sprite != null).Select(i => i.Sprite!.TexturePath).Distinct().ToArray();
        var showsText = list.Items.Any(i => i.Kind == DrawKind.Text);
        var fontTask = showsText ? Task.Run(fonts.Preload) : Task.CompletedTask;
        Parallel.ForEach(files, file => Pictures[file] = PictureDecoder.Decode(Path.Combine(resourceRoot, file)));
        fontTask.Wait();
    });
}

// The public fields are the file's members, written and read by name: they keep the file's spelling.
#pragma warning disable IDE1006 // saved-file member names of the test record
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Engine.Tests;

/// <summary>
/// Exercises the record format, the disk store, the resource loader and the random source directly,
/// without stepping a world.
/// </summary>
public class ServiceTests
{
    /// <summary>
    /// The defaults differ from what an empty field would hold in several places, so a value kept
    /// from the initialiser can be told from one that was reset.
    /// </summary>
    public sealed class Progress
    {
        public int level = 1;
        public int[] cells = { 0, 1, 9 };
        public bool soundOn = true;
        public int[] empty = Array.Empty<int>();
        public bool musicOn;
    }

    [Fact]
    public void A_record_is_written_compactly_in_declaration_order_and_read_back_in_any_order()
    {
        var text = JsonRecords.Write(new Progress());
        Assert.Equal("{\"level\":1,\"cells\":[0,1,9],\"soundOn\":true,\"empty\":[],\"musicOn\":false}", text);

        var read = JsonRecords.Read<Progress>("{ \"musicOn\" : true,\n \"cells\": [ 4 , 5 ],\t\"level\": 7 }", out var missing);
        // Fields found in the text replace the default outright: cells becomes two entries, not a
        // mix with the three it began with.
        Assert.Equal(7, read.level);
        Assert.Equal(new[] { 4, 5 }, read.cells);
        Assert.True(read.musicOn);
        Assert.True(read.soundOn); // absent: the default
        // The absent fields are listed in declaration order, whatever order the text used.
        Assert.Equal(new[] { "soundOn", "empty" }, missing);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"level\":1")]
    [InlineData("{\"level\":1,}")]
    [InlineData("[1,2]")]
    [InlineData("{\"level\":\"one\"}")]
    [InlineData("{\"level\":1.5}")]
    [InlineData("{\"cells\":[1,true]}")]
    [InlineData("{\"level\":1} trailing")]
    public void Damaged_text_or_the_wrong_shape_raises_an_error_the_caller_can_catch(string text)
    {
        // Assert.Throws accepts this exact type only, so another exception leaking out of the
        // parser would fail the case. A fraction for a whole-number field is refused, not rounded.
        Assert.Throws<JsonRecordException>(() => JsonRecords.Read<Progress>(text));
    }

    [Fact]
    public void An_interrupted_atomic_write_leaves_the_old_file_intact()
    {
        var folder = Directory.CreateTempSubdirectory("tiletiers-files-").FullName;
        try
        {
            var files = new DiskFileStore(folder);
            var path = folder + "/Data.json";
            Assert.True(files.WriteAllText(path, "old"));

            // The hook throws just before the new text takes the old file's place, the moment at
            // which an interruption matters most.
            files.BeforeReplace = _ => throw new IOException("power lost");
            using (new RecordingLog()) Assert.False(files.WriteAllText(path, "new"));

            Assert.Equal("old", files.ReadAllText(path));
            // The target is the only file left, so the failed write has cleaned up whatever it had
            // put in the folder.
            Assert.Equal(new[] { path }, Directory.GetFiles(folder));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_missing_resource_yields_none_with_one_log_line_and_draws_are_below_the_upper_bound()
    {
        using var log = new RecordingLog();
        var loader = new ResourceLoader(new MemoryResourceStore().AddImage("Pack/0").AddImage("Pack/10").AddImage("Pack/2").AddText("Levels/1", "{}"));

        Assert.Null(loader.LoadSprite("Pack/7"));
        Assert.Null(loader.LoadText("Levels/2"));
        Assert.Equal(2, log.Sink.Errors.Count());
        // Numbers in names sort by value; plain text order would put "Pack/10" before "Pack/2".
        Assert.Equal(new[] { "Pack/0", "Pack/2", "Pack/10" }, loader.LoadAllSprites("Pack").Select(s => s.Name));
        Assert.Equal(1, loader.CountTexts("Levels"));

        var random = new World(EngineServices.Headless()).Random;
        random.Seed(3);
        // A fixed seed makes the run repeatable, and the set of 2000 draws must hold both 0 and 2
        // but not 3.
        var draws = Enumerable.Range(0, 2000).Select(_ => random.Range(0, 3)).ToHashSet();
        Assert.Equal(new[] { 0, 1, 2 }, draws.Order());
    }
}

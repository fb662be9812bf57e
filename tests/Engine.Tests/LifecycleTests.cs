/*
 * Checks when a world runs component hooks and when scene loads, destroys, template placement and
 * re-parenting take effect. Most tests attach Journal components that write "label.Hook" into a
 * list owned by the test, drive the world with Step or Run, and compare the list with the expected
 * order. Scripted components let a test act from inside a frame, where the timing rules matter
 * most. The scene tests build a bare headless world and register their own scenes; the others
 * start from TestWorlds.Create, which has already loaded one.
 */
using System.Numerics;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// The list is shared by reference, so the hooks of several objects interleave in the order in
    /// which they really ran.
    /// </summary>
    static Journal Add(World w, List<string> lines, string label) =>
        w.CreateObject(label).AddComponent(new Journal { Lines = lines, Label = label });

    [Fact]
    public void A_scene_load_destroys_the_old_scene_at_frame_end_and_sets_up_every_new_object_before_any_starts()
    {
        var lines = new List<string>();
        var world = new World(EngineServices.Headless());
        world.RegisterScene("One", w => Add(w, lines, "a"));
        world.RegisterScene("Two", w => { Add(w, lines, "b"); Add(w, lines, "c"); });
        world.LoadSceneNow("One");
        world.Step(TestWorlds.Frame);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update" }, lines);

        lines.Clear();
        world.LoadScene("Two");
        Assert.Equal("One", world.ActiveSceneName); // the switch waits for the end of the frame
        // Two steps are needed: the first still updates "a" and swaps the scenes at its end, and
        // the second starts and updates "b" and "c". That is why each label has a single Update in
        // the list.
        world.Step(TestWorlds.Frame);
        world.Step(TestWorlds.Frame);
        Assert.Equal(new[]
        {
            "a.Update", "a.OnDisable", "a.OnDestroy",
            "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable",
            "b.Start", "c.Start", "b.Update", "c.Update",
        }, lines);
        Assert.Equal("Two", world.ActiveSceneName);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_inactive_objects_get_no_updates()
    {
        var lines = new List<string>();
        var world = new World(EngineServices.Headless());
        GameObject kept = null!, hidden = null!;
        world.RegisterScene("One", w =>
        {
            // Add returns the journal, so the object is reached through it; the captured variable
            // lets the test use it after the load.
            kept = Add(w, lines, "kept").GameObject;
            w.KeepAcrossLoads(kept);
            hidden = Add(w, lines, "hidden").GameObject;
        });
        world.RegisterScene("Two", _ => { });
        world.LoadSceneNow("One");
        // LoadSceneNow has already run the builder, so hidden is set here. It must be switched off
        // before the first Step, since that step would run its Start.
        hidden.SetActive(false);
        world.Step(TestWorlds.Frame);
        world.LoadScene("Two");
        world.Step(TestWorlds.Frame);
        world.Step(TestWorlds.Frame);

        Assert.False(kept.IsDestroyed);
        // Steps one and two update "kept" in scene "One", which is replaced at the end of step
        // two. The third update can only come from scene "Two", so it shows that the object
        // survived.
        Assert.Equal(3, lines.Count(l => l == "kept.Update"));
        Assert.DoesNotContain("hidden.Update", lines);
        Assert.DoesNotContain("hidden.Start", lines);
    }

    [Fact]
    public void A_destroyed_object_leaves_look_ups_at_once_and_the_scene_at_frame_end_after_a_delay_in_game_time()
    {
        var world = TestWorlds.Create();
        var go = world.CreateObject("tile");
        go.Tag = "Unit";
        world.Destroy(go, 0.5f);
        world.Clock.TimeScale = 0f;
        // Twice the delay passes in real time but none in game time, so the 0.5 s is still wholly
        // ahead when the clock runs again.
        world.Run(1f);
        Assert.Same(go, world.FindWithTag("Unit")); // a paused game delays the destroy too

        world.Clock.TimeScale = 1f;
        world.Run(0.5f);
        Assert.Null(world.FindWithTag("Unit"));
        Assert.DoesNotContain(go, world.Objects);
    }

    [Fact]
    public void A_template_made_during_a_frame_is_placed_and_set_up_in_the_creating_call_and_starts_before_its_first_update()
    {
        var lines = new List<string>();
        var world = TestWorlds.Create();
        var board = world.CreateObject("board");
        // The offset and scale make a wrong placement visible: the world point (3, 2) is local (1,
        // 0.5) under this board, so treating the argument as local would give another result.
        board.Transform.Position = new(1, 1, 0);
        board.Transform.LocalScale = new(2, 2, 1);
        (Vector3 position, Transform? grandparent) seenInAwake = default;
        world.Services.Resources.RegisterTemplate("Unit/Unit", w =>
        {
            var unit = w.CreateObject("unit");
            unit.AddComponent(new Journal { Lines = lines, Label = "unit" });
            // The child records its world position and its parent's parent during Awake. Both come
            // out right only if the unit is placed under the board before the template's hooks
            // run, not while the template is still being built.
            w.CreateObject("face", unit.Transform).AddComponent(new Scripted
            {
                AtAwake = s => seenInAwake = (s.Transform.Position, s.Transform.Parent!.Parent),
            });
            return unit;
        });
        var linesAfterCall = Array.Empty<string>();
        world.CreateObject("spawner").AddComponent(new Scripted
        {
            AtUpdate = s =>
            {
                // Update runs in both steps of this test; without the guard the second one would
                // make another unit and add its hooks to the list.
                if (world.Clock.FrameCount != 1) return;
                world.Instantiate(world.Services.Resources.LoadTemplate("Unit/Unit"), board.Transform, new(3, 2, 0));
                // Takes a copy, because the list goes on growing and the test needs its state
                // right after the call.
                linesAfterCall = lines.ToArray();
            },
        });

        world.Step(TestWorlds.Frame);
        Assert.Equal(new[] { "unit.Awake", "unit.OnEnable" }, linesAfterCall);
        Assert.Equal(linesAfterCall, lines); // no start or update in the frame that made it
        Assert.Equal((new Vector3(3, 2, 0), board.Transform), seenInAwake);

        world.Step(TestWorlds.Frame);
        Assert.Equal(new[] { "unit.Awake", "unit.OnEnable", "unit.Start", "unit.Update" }, lines);
    }

    [Fact]
    public void An_object_made_and_destroyed_in_one_frame_never_starts_and_is_destroyed_cleanly()
    {
        var lines = new List<string>();
        var world = TestWorlds.Create();
        GameObject? flash = null;
        GameObject? foundAfterDestroy = null;
        world.CreateObject("spawner").AddComponent(new Scripted
        {
            AtUpdate = _ =>
            {
                // Limits the spawner to one flash, as its Update runs again in the second step.
                if (flash != null) return;
                flash = world.CreateObject("flash");
                flash.Tag = "Effect";
                flash.AddComponent(new Journal { Lines = lines, Label = "flash" });
                world.Destroy(flash);
                // Looked up in the same Update as the Destroy, before the frame can end, so a null
                // here shows that the tag look-up drops the object at once.
                foundAfterDestroy = world.FindWithTag("Effect");
            },
        });

        world.Step(TestWorlds.Frame);
        // An object made during a frame would start in the next one, so this second step gives a
        // wrong Start the chance to show up.
        world.Step(TestWorlds.Frame);

        Assert.Null(foundAfterDestroy);
        Assert.Equal(new[] { "flash.Awake", "flash.OnEnable", "flash.OnDisable", "flash.OnDestroy" }, lines);
        Assert.DoesNotContain(flash!, world.Objects);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_position()
    {
        var world = TestWorlds.Create();
        var parent = world.CreateObject("parent");
        parent.Transform.Position = new(2, 3, 0);
        parent.Transform.LocalScale = new(2, 2, 1);
        var child = world.CreateObject("child");
        child.Transform.Position = new(5, 5, 0);

        child.Transform.SetParent(parent.Transform);

        // The local position is worked back through the parent's offset and scale: (5 − 2) / 2 =
        // 1.5 and (5 − 3) / 2 = 1.
        Assert.Equal(new(1.5f, 1f, 0), child.Transform.LocalPosition);
        Assert.Equal(new(5, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void Showing_and_hiding_a_tree_allocates_nothing()
    {
        var world = TestWorlds.Create();
        var glow = world.CreateObject("glow");
        // The child makes each toggle pass down a tree instead of touching a single object.
        world.CreateObject("spark", glow.Transform).AddComponent<Owner>();
        // OverFrames runs the 200 toggles once to warm up and again to measure, so the count
        // covers 100 shows and 100 hides.
        var bytes = Allocations.OverFrames(200, () =>
        {
            glow.SetActive(!glow.ActiveSelf);
            world.Step(1f / 60f);
        });
        Assert.Equal(0, bytes);
    }
}

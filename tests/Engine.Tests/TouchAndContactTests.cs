/*
 * Checks how pointer input finds its collider and how overlapping colliders report contact. Tests
 * place boxes with the Sprite helper, attach a Journal through Listen, feed presses and moves to
 * world.Input in world coordinates, and step the world before reading the journal. Lines are
 * cleared after a first step, or filtered, to leave out the start-up and Update hooks. Hover has
 * no hook of its own and is read from HoveredCollider. The contact tests move a box that has
 * ReportsContacts set and look for "Contact" lines.
 */
using System.Numerics;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Engine.Tests;

public class TouchAndContactTests
{
    /// <summary>
    /// Labels the journal with the object's own name, so a line tells which object received the
    /// hook.
    /// </summary>
    static Journal Listen(GameObject go, List<string> lines)
    {
        return go.AddComponent(new Journal { Lines = lines, Label = go.Name });
    }

    [Fact]
    public void A_press_goes_to_the_top_collider_and_a_disabled_one_on_top_lets_it_through()
    {
        var lines = new List<string>();
        var world = TestWorlds.Create();
        var low = world.Sprite("low", Vector2.Zero, order: 1, colliderSize: Vector2.One);
        var high = world.Sprite("high", Vector2.Zero, order: 5, colliderSize: Vector2.One);
        var sameOrderLater = world.Sprite("later", new(3, 0), order: 2, colliderSize: Vector2.One);
        var sameOrderEarlier = world.Sprite("earlier", new(3, 0), order: 2, colliderSize: Vector2.One);
        foreach (var go in new[] { low, high, sameOrderLater, sameOrderEarlier }) Listen(go, lines);
        world.Step(TestWorlds.Frame);
        lines.Clear();

        world.Input.TapWorld(Vector2.Zero);
        world.Step(TestWorlds.Frame);
        // Changed only after the first tap has been stepped, so that tap meets the collider while
        // it is still enabled.
        high.GetComponent<BoxCollider2D>()!.Enabled = false;
        world.Input.TapWorld(Vector2.Zero);
        world.Step(TestWorlds.Frame);
        world.Input.TapWorld(new(3, 0));
        world.Step(TestWorlds.Frame);

        // At (3, 0) both boxes have order 2, and the press goes to the one created last, which is
        // also drawn on top.
        Assert.Equal(new[] { "high.TouchDown", "low.TouchDown", "earlier.TouchDown" }, lines.Where(l => l.EndsWith("TouchDown")));
    }

    [Fact]
    public void Moving_with_the_button_held_enters_each_new_collider_once()
    {
        var lines = new List<string>();
        var world = TestWorlds.Create();
        Listen(world.Sprite("a", new(0, 0), 0, Vector2.One), lines);
        Listen(world.Sprite("b", new(1, 0), 0, Vector2.One), lines);
        world.Step(TestWorlds.Frame);
        lines.Clear();

        // This point lies inside b, so it would give an early PointerEnter if the button state
        // were ignored.
        world.Input.MoveWorld(new(1, 0)); // not held: nothing
        world.Input.PressWorld(new(0, 0));
        // Box a reaches from −0.5 to 0.5, so this move stays inside it and adds nothing; the next
        // crosses into b, and the one after stays there.
        world.Input.MoveWorld(new(0.2f, 0));
        world.Input.MoveWorld(new(1, 0));
        world.Input.MoveWorld(new(1.2f, 0));
        world.Input.ReleaseWorld(new(1.2f, 0));
        // One step handles the whole series, so the moves must be taken one by one, not reduced to
        // the last position.
        world.Step(TestWorlds.Frame);

        Assert.Equal(new[] { "a.TouchDown", "b.PointerEnter" }, lines.Where(l => !l.EndsWith("Update")));
    }

    /// <summary>"a" alone at x −2.5, "b" drawn over it at x −1.5, "covered" under a UI strip along the top of the screen.</summary>
    static World HoverScene(List<string> lines)
    {
        // The boxes are 1.5 wide: a spans −2.75 to −1.25 and b spans −1.75 to −0.25, so −2.5 hits
        // only a while −1.5 hits both. The point (0, 4) is inside "covered", which would be
        // hovered but for the bar above it.
        var world = TestWorlds.Create();
        Listen(world.Sprite("a", new(-2, 0), 0, new Vector2(1.5f, 1.5f)), lines);
        Listen(world.Sprite("b", new(-1, 0), 5, new Vector2(1.5f, 1.5f)), lines);
        Listen(world.Sprite("covered", new(0, 4), 0, new Vector2(2, 2)), lines);
        var canvas = world.CreateCanvas();
        world.CreateImage("top bar", canvas, new(0.5f, 1f), Vector2.Zero, new(1080, 400), Color.White);
        // Gets the start-up hooks out of the way, so the cleared list holds only what the test
        // itself causes.
        world.Step(TestWorlds.Frame);
        lines.Clear();
        return world;
    }

    [Theory]
    [InlineData(-2.5f, 0f, "a")]
    [InlineData(-1.5f, 0f, "b")]      // both: the one on top
    [InlineData(0f, 4f, null)]        // UI catches the pointer there
    [InlineData(3f, -3f, null)]       // nothing there
    public void Without_the_button_held_the_pointer_hovers_the_top_collider_under_it_and_enters_nothing(float x, float y, string? expected)
    {
        var lines = new List<string>();
        var world = HoverScene(lines);

        // Starts over a, so the cases that expect nothing also show that an earlier hover is given
        // up.
        world.Input.MoveWorld(new(-2.5f, 0f));
        world.Input.MoveWorld(new(x, y));
        world.Step(TestWorlds.Frame);

        Assert.Equal(expected, world.Input.HoveredCollider?.GameObject.Name);
        Assert.DoesNotContain(lines, l => l.EndsWith("PointerEnter") || l.EndsWith("TouchDown"));
    }

    [Fact]
    public void A_press_and_a_release_update_the_hover_and_a_destroyed_collider_stops_being_hovered()
    {
        var lines = new List<string>();
        var world = HoverScene(lines);
        var input = world.Input;

        // A press with no move before it: the hover has to follow from the press position itself.
        input.PressWorld(new(-1.5f, 0));
        world.Step(TestWorlds.Frame);
        Assert.Equal("b", input.HoveredCollider?.GameObject.Name);

        input.MoveWorld(new(-2.5f, 0));
        world.Step(TestWorlds.Frame);
        Assert.Equal("a", input.HoveredCollider?.GameObject.Name);

        // Released under the UI bar, so the hover is cleared although "covered" lies at that
        // point.
        input.ReleaseWorld(new(0, 4));
        world.Step(TestWorlds.Frame);
        Assert.Null(input.HoveredCollider);

        // The pointer is back over a, this time with the button up: it is hovered again but gets
        // no second PointerEnter.
        input.MoveWorld(new(-2.5f, 0));
        world.Step(TestWorlds.Frame);
        world.Destroy(input.HoveredCollider!.GameObject);
        // Read without a Step in between, so the hover must drop a destroyed object at once. A
        // step here would also put a's OnDisable and OnDestroy into the list compared below.
        Assert.Null(input.HoveredCollider);
        Assert.Equal(new[] { "b.TouchDown", "a.PointerEnter" }, lines.Where(l => !l.EndsWith("Update")));
    }

    [Fact]
    public void A_press_on_a_UI_element_never_reaches_the_world_behind_it()
    {
        var lines = new List<string>();
        var world = TestWorlds.Create();
        // Large enough to lie under both taps, so only the button can keep the first one from it.
        Listen(world.Sprite("tile", Vector2.Zero, 0, new Vector2(20, 20)), lines);
        var canvas = world.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var buttonObject = world.CreateObject("button", canvas.Transform);
        buttonObject.AddComponent<UIRect>().Place(new(0.5f, 0.5f), Vector2.Zero, new(300, 300));
        buttonObject.AddComponent<UIImage>();
        var clicks = 0;
        buttonObject.AddComponent<UIButton>().OnClick(() => clicks++);
        world.Step(TestWorlds.Frame);
        lines.Clear();

        world.Input.TapWorld(Vector2.Zero);      // the screen centre: under the button
        world.Input.TapWorld(new(2.5f, 4.5f));   // away from it: the tile
        world.Step(TestWorlds.Frame);

        // One click from two taps: the second, away from the button, must not count.
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "tile.TouchDown" }, lines.Where(l => l.EndsWith("TouchDown")));
    }

    [Fact]
    public void A_first_contact_is_reported_once_to_both_sides_while_they_overlap()
    {
        var lines = new List<string>();
        var world = TestWorlds.Create();
        var mover = world.Sprite("mover", new(-3, 0), 0, Vector2.One);
        // Only the mover reports, yet both sides get the hook, the reporting one first.
        mover.GetComponent<BoxCollider2D>()!.ReportsContacts = true;
        Listen(mover, lines);
        Listen(world.Sprite("end", new(0, 0), 0, Vector2.One), lines);
        world.Step(TestWorlds.Frame);
        // The one-wide boxes begin to overlap near x = −1 and still do at 0.5, so the pair stays
        // in contact for the rest of the run.
        mover.Transform.MoveTo(new(0.5f, 0, 0), 1f);

        world.Run(2f);

        Assert.Equal(new[] { "mover.Contact:end", "end.Contact:mover" }, lines.Where(l => l.Contains("Contact")));
    }

    [Fact]
    public void A_pair_that_separates_and_meets_again_is_reported_again_and_colliders_that_do_not_report_never_meet()
    {
        var lines = new List<string>();
        var world = TestWorlds.Create();
        var mover = world.Sprite("mover", new(-3, 0), 0, Vector2.One);
        // Set before the second box is added, so the flag lands on the first one.
        mover.GetComponent<BoxCollider2D>()!.ReportsContacts = true;
        mover.AddComponent<BoxCollider2D>(); // a second box on the same object is no partner
        Listen(mover, lines);
        Listen(world.Sprite("end", new(0, 0), 0, Vector2.One), lines);
        Listen(world.Sprite("quiet", new(5, 0), 0, Vector2.One), lines);
        Listen(world.Sprite("quiet too", new(5.5f, 0), 0, Vector2.One), lines); // overlaps "quiet" throughout
        world.Step(TestWorlds.Frame);

        // Onto "end", away from it, and back: two separate meetings, hence two pairs of lines.
        foreach (var x in new[] { 0f, -3f, 0f })
        {
            mover.Transform.Position = new(x, 0, 0);
            world.Step(TestWorlds.Frame);
            // The second step at each place would repeat the contact if it were reported per frame
            // and not per meeting.
            world.Step(TestWorlds.Frame);
        }

        Assert.Equal(new[] { "mover.Contact:end", "end.Contact:mover", "mover.Contact:end", "end.Contact:mover" },
            lines.Where(l => l.Contains("Contact")));
    }

    [Fact]
    public void Steady_contact_frames_allocate_nothing()
    {
        var world = TestWorlds.Create();
        // Ten columns, with whole-number division giving the row: i = 37 is column 7, row 3, at
        // (5.6, 2.4). The 0.8 spacing makes the one-wide boxes overlap their neighbours.
        for (var i = 0; i < 60; i++) world.Sprite("tile" + i, new(i % 10 * 0.8f, i / 10 * 0.8f), 0, Vector2.One);
        for (var i = 0; i < 3; i++)
        {
            var reporter = world.Sprite("reporter" + i, new(i * 2f, 1f), 0, Vector2.One);
            reporter.GetComponent<BoxCollider2D>()!.ReportsContacts = true;
        }

        // Nothing moves, so the first contacts fall into the warm-up and the measured frames hold
        // only lasting overlaps.
        Assert.Equal(0, Allocations.OverFrames(300, () => world.Step(TestWorlds.Frame)));
    }
}

/*
 * Checks the engine's input and UI pieces that let a player do without the mouse. The ArrowStep
 * tests are plain geometry on lists of points. The input tests build a small world, feed
 * World.Input and call Step, with helper components recording what they see inside Update. The UI
 * tests build a canvas, then let UIFocusScan find the reachable controls and UIFocusMoves press
 * them or scroll them into view. Setup callbacks fill local variables during world creation, so
 * the tests can use the controls once Create returns.
 */
using System.Numerics;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Engine.Tests;

/// <summary>The engine's part in playing without the mouse: arrow steps, presses taken once, touches without a pointer, and the controls the keyboard reaches.</summary>
public class KeyboardFocusTests
{
    // A grid one unit apart, row y = 0 and y = 1, and one far place straight ahead on the right.
    static readonly Vector2[] Places = { new(0, 0), new(1, 0), new(2, 0), new(0.9f, 1), new(-1, 0.1f), new(6, 0.2f), new(0, -3) };

    /// <summary>
    /// Numbers are indexes into Places, and -1 means that no place lies that way. In the last case
    /// places 0 and 1 are both 3 units above (0, -3), but place 1 is also 1 unit across, so place 0
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(0, Key.Right, 1)]  // the next one in its row
    [InlineData(1, Key.Right, 2)]
    [InlineData(2, Key.Right, 5)]  // nothing near: the far one straight ahead, not the row above behind it
    [InlineData(0, Key.Up, 3)]     // a little to the side is still up
    [InlineData(0, Key.Left, 4)]
    [InlineData(4, Key.Left, -1)]  // at the edge: stays
    [InlineData(0, Key.Down, 6)]
    [InlineData(3, Key.Down, 1)]
    [InlineData(6, Key.Up, 0)]     // straight up wins over the nearer ones off to the side
    public void An_arrow_steps_to_the_nearest_place_its_way_across_counting_double(int from, Key arrow, int expected) =>
        Assert.Equal(expected, ArrowStep.Next(Places[from], ArrowStep.DirectionOf(arrow), Places));

    [Fact]
    public void Places_beyond_sixty_degrees_off_the_arrow_are_not_its_way()
    {
        // The limit lies between the two: 1.8 up for 1 across to the right is about 60.9 degrees
        // off the arrow, 1.7 is about 59.5. The starting point is in the list too and must not be
        // chosen.
        var places = new[] { Vector2.Zero, new Vector2(1, 1.8f), new Vector2(1, 1.7f) };
        Assert.Equal(2, ArrowStep.Next(Vector2.Zero, ArrowStep.DirectionOf(Key.Right), places));
        // The slice drops the 59.5 degree place, leaving the start itself and one place too far
        // off, hence -1.
        Assert.Equal(-1, ArrowStep.Next(Vector2.Zero, ArrowStep.DirectionOf(Key.Right), places[..2]));
        // Nearest has no direction to respect: from (1, 2) the place at (1, 1.8) is 0.2 away, the
        // origin more than 2.
        Assert.Equal(1, ArrowStep.Nearest(new Vector2(1, 2), places[..2]));
        Assert.Equal(-1, ArrowStep.Nearest(Vector2.Zero, Array.Empty<Vector2>()));
    }

    /// <summary>
    /// Tries to take the key and, failing that, notes whether the press is still visible. The list
    /// is shared between readers, so it also shows who came first.
    /// </summary>
    sealed class Reader : Component
    {
        public Key Key;
        public List<string> Seen = null!;
        public string Label = "";

        protected override void Update()
        {
            if (World.Input.TakeKeyDown(Key, out var shift)) Seen.Add(Label + (shift ? " shift" : ""));
            else if (World.Input.GetKeyDown(Key)) Seen.Add(Label + " saw it taken");
        }
    }

    [Fact]
    public void A_press_is_taken_by_the_first_reader_only_and_carries_its_shift()
    {
        var seen = new List<string>();
        var world = TestWorlds.Create(w =>
        {
            w.CreateObject("first").AddComponent(new Reader { Key = Key.Tab, Seen = seen, Label = "first" });
            w.CreateObject("second").AddComponent(new Reader { Key = Key.Tab, Seen = seen, Label = "second" });
        });
        // Three frames: a press with shift, one without, and none. The expected list has one entry
        // for each press, so the second reader neither takes nor sees it, shift does not stick to
        // the next press, and a press does not last into the third frame.
        world.Input.KeyDown(Key.Tab, shift: true);
        world.Step(TestWorlds.Frame);
        world.Input.KeyDown(Key.Tab);
        world.Step(TestWorlds.Frame);
        world.Step(TestWorlds.Frame);
        Assert.Equal(new[] { "first shift", "first" }, seen);
    }

    [Fact]
    public void A_touch_without_the_pointer_reaches_the_object_as_a_press_would_and_never_a_collider_that_takes_none()
    {
        var lines = new List<string>();
        var world = TestWorlds.Create();
        var tile = world.Sprite("tile", Vector2.Zero, 0, Vector2.One);
        tile.AddComponent(new Journal { Lines = lines, Label = "tile" });
        world.Step(TestWorlds.Frame);
        // Drops what the tile logged in its first frame, so that only the touches and later
        // updates count.
        lines.Clear();
        var collider = tile.GetComponent<BoxCollider2D>()!;
        Assert.True(world.Input.Touch(collider));
        // The same collider is touched again once disabled: the call must return false, and the
        // single TouchDown expected below shows that nothing reached the tile.
        collider.Enabled = false;
        Assert.False(world.Input.Touch(collider));
        Assert.Equal(new[] { "tile.TouchDown" }, lines.Where(l => !l.EndsWith("Update")));
    }

    [Fact]
    public void Only_a_move_to_another_pixel_or_a_press_counts_as_the_mouse_in_use()
    {
        var world = TestWorlds.Create();
        // Two frames at the same pixel bring the pointer to rest before the probe exists, so its
        // first entry does not depend on the pointer's arrival.
        world.Input.PointerMove(new Vector2(10, 10));
        world.Step(TestWorlds.Frame);
        world.Input.PointerMove(new Vector2(10, 10));
        world.Step(TestWorlds.Frame);
        var moved = new List<bool>();
        var pressed = new List<bool>();
        void Frame(Action act)
        {
            act();
            world.Step(TestWorlds.Frame);
        }
        // Read inside the frame, where components see them.
        world.CreateObject("probe").AddComponent(new Probe { Moved = moved, Pressed = pressed });
        // Four frames, one entry each: the same pixel again, one pixel to the right, a tap without
        // moving, and a key. Only the second counts as moved and only the third as pressed; the
        // key counts as neither.
        Frame(() => world.Input.PointerMove(new Vector2(10, 10)));
        Frame(() => world.Input.PointerMove(new Vector2(11, 10)));
        Frame(() => world.Input.Tap(new Vector2(11, 10)));
        Frame(() => world.Input.KeyDown(Key.Tab));
        Assert.Equal(new[] { false, true, false, false }, moved);
        Assert.Equal(new[] { false, false, true, false }, pressed);
    }

    /// <summary>
    /// Adds one entry to both lists in each update, so equal indexes belong to the same frame.
    /// </summary>
    sealed class Probe : Component
    {
        public List<bool> Moved = null!, Pressed = null!;

        protected override void Update()
        {
            Moved.Add(World.Input.MovedThisFrame);
            Pressed.Add(World.Input.PressedThisFrame);
        }
    }

    /// <summary>A screen with two buttons and, over them, a panel: a dimmer over the whole canvas and a card with one button and a toggle.</summary>
    static (World world, UIButton under, UIButton greyed, GameObject panel, UIButton onPanel, UIToggle toggle) PanelScreen()
    {
        // Filled in by the setup callback, which the compiler cannot follow; hence the nullable
        // locals and the null-forgiving return.
        UIButton? under = null, greyed = null, onPanel = null;
        UIToggle? toggle = null;
        GameObject? panel = null;
        var world = TestWorlds.Create(w =>
        {
            var canvas = w.CreateCanvas();
            under = w.CreateButton("under", canvas, new Vector2(0.5f), new Vector2(0, 300), new Vector2(300, 100), "none", null, 40, () => { });
            greyed = w.CreateButton("greyed", canvas, new Vector2(0.5f), new Vector2(0, 100), new Vector2(300, 100), "none", null, 40, () => { });
            greyed.Interactable = false;
            // Created with zero size and then stretched over the canvas. It is also the panel
            // object, so switching it off removes the card's button and toggle with it.
            var dimmer = w.CreateImage("dimmer", canvas, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, Color.Black);
            dimmer.Rect.Stretch();
            panel = dimmer.GameObject;
            onPanel = w.CreateButton("on panel", panel, new Vector2(0.5f), new Vector2(0, -100), new Vector2(300, 100), "none", null, 40, () => { });
            toggle = w.CreateImage("toggle", panel, new Vector2(0.5f), new Vector2(0, -300), new Vector2(300, 100), Color.White).GameObject.AddComponent<UIToggle>();
        });
        return (world, under!, greyed!, panel!, onPanel!, toggle!);
    }

    [Fact]
    public void The_keyboard_reaches_the_controls_of_the_top_panel_only_and_those_that_take_presses()
    {
        var (world, under, _, panel, onPanel, toggle) = PanelScreen();
        var scan = new UIFocusScan();
        var found = new List<Component>();
        // True while the panel is up and false once it is gone. The expected lists are compared in
        // order, the button before the toggle.
        Assert.True(scan.Collect(world, found));
        Assert.Equal(new Component[] { onPanel, toggle }, found);

        // The scan and list are reused on purpose: the shorter results below show that Collect
        // refills the list and does not append to it.
        toggle.Interactable = false;
        Assert.Equal(new Component[] { onPanel }, Collected());
        panel.SetActive(false);
        Assert.False(scan.Collect(world, found));
        Assert.Equal(new Component[] { under }, found); // the greyed-out button is not reached

        List<Component> Collected()
        {
            scan.Collect(world, found);
            return found;
        }
    }

    [Fact]
    public void Pressing_by_keyboard_is_a_click_and_a_toggle_of_a_group_only_turns_on()
    {
        var (world, _, greyed, _, onPanel, toggle) = PanelScreen();
        var clicks = 0;
        onPanel.OnClick(() => clicks++);
        // Adds 100 where the working button adds 1, so a press that wrongly got through would give
        // 101 and point to the greyed button.
        greyed.OnClick(() => clicks += 100);
        UIFocusMoves.Press(onPanel);
        UIFocusMoves.Press(greyed);
        Assert.Equal(1, clicks);
        var group = world.CreateObject("group").AddComponent<UIToggleGroup>();
        // Must be set before the presses. Two presses would bring a freely flipping toggle back to
        // where it started; in a group the second one leaves it on.
        toggle.Group = group;
        UIFocusMoves.Press(toggle);
        UIFocusMoves.Press(toggle);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_control_scrolled_out_of_its_view_is_scrolled_back_just_into_sight()
    {
        UIButton? low = null;
        UIScrollView? view = null;
        var world = TestWorlds.Create(w =>
        {
            var canvas = w.CreateCanvas();
            var viewport = w.CreateImage("viewport", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(800, 600), Color.Clear);
            view = viewport.GameObject.AddComponent<UIScrollView>();
            // Anchored and pivoted at its top edge, so a content position of 0 shows the first 600
            // of its 3000 units, and a larger Y shows what lies further down.
            var content = w.CreateImage("content", viewport.GameObject, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(800, 3000), Color.Clear, pivot: new Vector2(0.5f, 1));
            view.Content = content.Rect;
            // Its centre is 2000 units below the content's top and it is 100 high, so it spans
            // 1950 to 2050, far below the 600 units in view.
            low = w.CreateButton("low", content.GameObject, new Vector2(0.5f, 1), new Vector2(0, -2000), new Vector2(300, 100), "none", null, 40, () => { });
        });
        // Out of sight, the arrows see it just below the view's lower edge (1920 / 2 - 300 on the canvas).
        Assert.InRange(UIFocusMoves.Place(low!).Y, 660f - 100f, 660f);
        // Scrolls down only as far as needed: to 1474, which shows 1474 to 2074 and leaves the 24
        // units of margin below the button.
        UIFocusMoves.Reveal(low!);
        // The button's lower edge, 2050 units down the content, sits 24 units above the view's lower edge (600 high).
        Assert.Equal(2050f - 600f + 24f, view!.ContentPosition.Y, 2);
        var scrolled = view.ContentPosition;
        UIFocusMoves.Reveal(low!);
        Assert.Equal(scrolled, view.ContentPosition); // already in sight: nothing moves
        // Now the view is past the button, so Reveal must scroll up. It lines up the upper edge
        // instead: 1950 less the margin gives 1926.
        view.ContentPosition = new Vector2(0, 2900);
        UIFocusMoves.Reveal(low!);
        Assert.Equal(1950f - 24f, view.ContentPosition.Y, 2);
    }
}

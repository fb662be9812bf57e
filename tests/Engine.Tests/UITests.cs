/*
 * Checks toggle groups, the draw list, scroll views, canvas positions and held buttons against
 * small UI trees built in a fresh world. Pointer events are fed to world.Input and take effect in
 * the next Step, so the tests step before they read the result. TurnedPanel gives the two position
 * tests a turned and scaled parent, under which local and canvas coordinates differ and a mix-up
 * between them shows. Width measures an element in canvas space, so that a parent's scale counts.
 */
using System.Numerics;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Engine.Tests;

public class UITests
{
    [Fact]
    public void Switching_a_toggle_group_notifies_the_one_turned_off_before_the_one_turned_on()
    {
        var world = TestWorlds.Create();
        var group = world.CreateObject("group").AddComponent<UIToggleGroup>();
        var events = new List<string>();
        // ToArray matters: the query is lazy, and without it each pass over toggles would create
        // three new toggles and join them to the group again.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = world.CreateObject("t" + i).AddComponent<UIToggle>();
            t.Group = group;
            t.OnValueChanged(on => events.Add($"{i}:{on}"));
            return t;
        }).ToArray();
        // Sets the starting state without an event, so the list holds only what the switches below
        // cause.
        toggles[0].SetIsOnWithoutNotify(true);

        // The group turns toggle 0 off first, which gives 0:False, and only then is 2:True
        // reported, so a listener does not hear of two toggles being on at once.
        toggles[2].IsOn = true;
        toggles[2].IsOn = true;   // already on: nothing
        toggles[2].IsOn = false;  // the last one on stays on

        Assert.Equal(new[] { "0:False", "2:True" }, events);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void The_draw_list_orders_sprites_by_sorting_order_then_creation_and_puts_the_canvas_above()
    {
        var world = TestWorlds.Create();
        static SpriteRenderer Draw(GameObject go, string name, int order)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = new Sprite(name, name + ".png", 100, 100);
            r.SortingOrder = order;
            return r;
        }
        var first = world.CreateObject("first");
        var second = world.CreateObject("second");
        Draw(second, "b", 2); // joined before the others, but its object was created later
        var a = Draw(first, "a", 1);
        Draw(first, "c", 2);
        Draw(first, "d", 2);  // same object, same order: as the renderers joined
        var canvas = world.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var label = world.CreateObject("label", canvas.Transform);
        label.AddComponent<UIRect>();
        label.AddComponent<UIText>().Text = "Level 1";
        var builder = new DrawListBuilder(world);
        var list = new DrawList();
        // Builds into the same list on each call, so items left over from the build before would
        // show up in the second result.
        string[] Drawn()
        {
            builder.Build(list);
            return list.Items.Select(i => i.Kind == DrawKind.Text ? "text" : i.Sprite!.Name).ToArray();
        }

        // Order 1 puts a first. The other three share order 2: c and d sit on the object created
        // first, so they come before b although b's renderer joined earlier.
        Assert.Equal(new[] { "a", "c", "d", "b", "text" }, Drawn());
        // At order 3, a moves behind the other sprites but still stays below the canvas text,
        // which is drawn last whatever the sprites' orders are.
        a.SortingOrder = 3;
        Assert.Equal(new[] { "c", "d", "b", "a", "text" }, Drawn());
    }

    [Fact]
    public void Re_sorting_the_draw_list_after_order_changes_allocates_nothing()
    {
        var world = TestWorlds.Create();
        var sprite = new Sprite("s", "s.png", 100, 100);
        // Only three sorting orders and five x positions among 50 sprites leave many ties for the
        // sort to settle. The array, the builder and the list are all made before measuring, so
        // just the work per frame is counted.
        var renderers = Enumerable.Range(0, 50).Select(i =>
        {
            var r = world.Sprite("s" + i, new(i % 5, 0), order: i % 3).GetComponent<SpriteRenderer>()!;
            r.Sprite = sprite;
            return r;
        }).ToArray();
        var builder = new DrawListBuilder(world);
        var list = new DrawList();
        var frame = 0;

        var allocated = Allocations.OverFrames(200, () =>
        {
            // Changes one order in each frame, going round all 50 renderers, so that the list
            // cannot be reused from the frame before and has to be sorted again.
            renderers[frame++ % renderers.Length].SortingOrder += 1;
            builder.Build(list);
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_scroll_view_drags_its_content_within_bounds()
    {
        var world = TestWorlds.Create();
        var canvas = world.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var view = world.CreateObject("view", canvas.Transform);
        view.AddComponent<UIRect>().Place(new(0.5f, 0.5f), Vector2.Zero, new(600, 600));
        view.AddComponent<UIImage>();
        var scroll = view.AddComponent<UIScrollView>();
        var content = world.CreateObject("content", view.Transform);
        scroll.Content = content.AddComponent<UIRect>().Place(new(0.5f, 1f), Vector2.Zero, new(600, 1000));
        world.Step(TestWorlds.Frame);
        var centre = view.GetComponent<UIRect>()!.ScreenCentre();

        // The whole drag is queued within one frame and handled by the one Step that follows.
        // Screen Y grows downwards, so subtracting 100 moves the pointer up.
        world.Input.PointerDown(centre);
        world.Input.PointerMove(centre - new Vector2(0, 100)); // up the screen by 100 px
        world.Input.PointerUp(centre - new Vector2(0, 100));
        world.Step(TestWorlds.Frame);
        var dragged = scroll.ContentPosition.Y;
        // Far beyond the end on purpose. The setter itself clamps, as no step follows: content of
        // 1000 in a view of 600 leaves 1000 - 600 = 400 to scroll.
        scroll.ContentPosition = new(0, 5000);

        // The pointer moves in screen pixels but the content in canvas units, so the 100 px are
        // divided by the canvas's scale factor.
        Assert.Equal(100f / canvas.GetComponent<Canvas>()!.ScaleFactor, dragged, 2);
        Assert.Equal(400f, scroll.ContentPosition.Y);
    }

    /// <summary>A canvas with a panel turned by 30° and grown 1.5 times, a little off centre.</summary>
    static (World world, GameObject canvas, GameObject panel) TurnedPanel()
    {
        var world = TestWorlds.Create();
        var canvas = world.CreateCanvas();
        var panel = world.CreateUI("panel", canvas, new(0.5f, 0.5f), new(100, -200), new(400, 300));
        panel.Transform.LocalScale = new(1.5f, 1.5f, 1f);
        panel.Transform.LocalEulerAngles = new(0, 0, 30);
        return (world, canvas, panel);
    }

    [Fact]
    public void Move_to_a_marker_under_a_different_anchor_lands_on_the_marker()
    {
        var (world, canvas, panel) = TurnedPanel();
        // The marker hangs from the panel's bottom right corner and so takes on its turn and
        // scale, while the mover hangs from the canvas's top left. Their anchored offsets cannot
        // be compared; only canvas positions can.
        var marker = world.CreateUI("marker", panel, new(1, 0), new(-40, 60), new(50, 50)).GetComponent<UIRect>()!;
        var mover = world.CreateUI("mover", canvas, new(0, 1), new(80, -80), new(120, 120)).GetComponent<UIRect>()!;
        // Lasts 1 s, so after the run of 0.5 s it can be inactive only because the second move
        // replaced it.
        var earlierMove = mover.Transform.LocalMoveTo(new(500, -500, 0), 1f);

        mover.MoveTo(marker.CanvasPosition, 0.5f);
        world.Run(0.5f);

        Assert.False(earlierMove.IsActive); // both drive the position: the later one takes over
        Assert.Equal(marker.CanvasPosition.X, mover.CanvasPosition.X, 3);
        Assert.Equal(marker.CanvasPosition.Y, mover.CanvasPosition.Y, 3);
        // The move may change only the offset: re-anchoring the mover to reach the marker would
        // also land there, but would break its layout.
        Assert.Equal(new Vector2(0, 1), mover.AnchorMin);
        Assert.Equal(new Vector2(0, 1), mover.AnchorMax);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f)]          // pinned top-left, pivot on the corner
    [InlineData(1f, 0f, 1f, 0f, 0.5f, 0.5f)]      // pinned bottom-right, pivot in the middle
    [InlineData(0f, 0f, 1f, 1f, 0.2f, 0.7f)]      // stretched over the parent
    public void Setting_the_canvas_position_moves_the_pivot_there_and_keeps_anchors_and_size(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY)
    {
        var (world, _, panel) = TurnedPanel();
        var rect = world.CreateObject("element", panel.Transform).AddComponent<UIRect>();
        rect.AnchorMin = new(minX, minY);
        rect.AnchorMax = new(maxX, maxY);
        rect.Pivot = new(pivotX, pivotY);
        rect.SizeDelta = new(-30, 20);
        // Read before the move and compared after it, so the setter has to shift the element and
        // may not resize it to bring the pivot to the target.
        var size = rect.Size;

        rect.CanvasPosition = new(300, 1500);

        // Allows for rounding, as the position goes through the panel's turn and scale when it is
        // set and again when it is read.
        Assert.Equal(300f, rect.CanvasPosition.X, 3);
        Assert.Equal(1500f, rect.CanvasPosition.Y, 3);
        Assert.Equal(new Vector2(minX, minY), rect.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), rect.AnchorMax);
        Assert.Equal(size, rect.Size);
    }
    [Fact]
    public void A_held_button_shrinks_with_its_label_and_is_back_to_size_before_its_click_runs()
    {
        var world = TestWorlds.Create();
        var canvas = world.CreateCanvas();
        // Starts at zero, a scale the button never has here, so the later check also fails if the
        // click does not run.
        var scaleAtClick = Vector3.Zero;
        var button = world.CreateButton("button", canvas, new(0.5f, 0.5f), Vector2.Zero, new(400, 140), "b", "Play", 40,
            () => { });
        button.OnClick(() => scaleAtClick = button.Transform.LocalScale);
        button.PressedScale = 0.9f;
        var label = button.Transform.GetChild(0).GameObject.GetComponent<UIRect>()!;
        world.Step(TestWorlds.Frame);
        var centre = button.GetComponent<UIRect>()!.ScreenCentre();
        var labelWidth = Width(label);

        world.Input.PointerDown(centre);
        world.Step(TestWorlds.Frame);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0.9f), button.Transform.LocalScale);
        // The label's own scale is not touched; it shrinks because its canvas matrix includes that
        // of the button.
        Assert.Equal(labelWidth * 0.9f, Width(label), 2);

        world.Input.PointerUp(centre);
        world.Step(TestWorlds.Frame);
        Assert.Equal(Vector3.One, scaleAtClick);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // Hidden while held, it comes back at its own size.
        world.Input.PointerDown(centre);
        world.Step(TestWorlds.Frame);
        // Hiding ends the press at once: no step runs before the scale is checked.
        button.GameObject.SetActive(false);
        button.GameObject.SetActive(true);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // This release belongs to a press that hiding has already ended, so it must not scale the
        // button back a second time.
        world.Input.PointerUp(centre);
        world.Step(TestWorlds.Frame);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>
    /// Takes the distance in X between two opposite corners in canvas space. This is the width only
    /// while the element is not turned, since a turn would mix its height into X.
    /// </summary>
    static float Width(UIRect rect)
    {
        var (min, size) = rect.LocalRect;
        var m = rect.CanvasMatrix;
        return m.TransformPoint(new Vector3(min + size, 0)).X - m.TransformPoint(new Vector3(min, 0)).X;
    }
}

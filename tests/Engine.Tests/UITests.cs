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
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = world.CreateObject("t" + i).AddComponent<UIToggle>();
            t.Group = group;
            t.OnValueChanged(on => events.Add($"{i}:{on}"));
            return t;
        }).ToArray();
        toggles[0].SetIsOnWithoutNotify(true);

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
        var sprite = new Sprite("s", "s.png", 100, 100);
        foreach (var (name, order) in new[] { ("b", 2), ("a", 1), ("c", 2) })
            world.Sprite(name, Vector2.Zero, order).GetComponent<SpriteRenderer>()!.Sprite = sprite;
        var canvas = world.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var label = world.CreateObject("label", canvas.Transform);
        label.AddComponent<UIRect>();
        label.AddComponent<UIText>().Text = "Level 1";
        var list = new DrawList();

        new DrawListBuilder(world).Build(list);

        Assert.Equal(new[] { DrawKind.Sprite, DrawKind.Sprite, DrawKind.Sprite, DrawKind.Text }, list.Items.Select(i => i.Kind));
        Assert.Equal(new[] { 0f, 0f, 0f }, list.Items.Take(3).Select(i => i.Matrix.tx));
        var creation = list.Items.Take(3).Select(i => i.Sprite).ToList();
        Assert.All(creation, s => Assert.Same(sprite, s));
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

        world.Input.PointerDown(centre);
        world.Input.PointerMove(centre - new Vector2(0, 100)); // up the screen by 100 px
        world.Input.PointerUp(centre - new Vector2(0, 100));
        world.Step(TestWorlds.Frame);
        var dragged = scroll.ContentPosition.Y;
        scroll.ContentPosition = new(0, 5000);

        Assert.Equal(100f / canvas.GetComponent<Canvas>()!.ScaleFactor, dragged, 2);
        Assert.Equal(400f, scroll.ContentPosition.Y);
    }
}

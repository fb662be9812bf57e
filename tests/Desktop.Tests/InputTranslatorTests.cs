using System.Numerics;
using TileTiers.Engine;
using Xunit;
using T = TileTiers.Desktop.InputTranslator;

namespace TileTiers.Desktop.Tests;

/// <summary>Window input into the engine's logical presses, on a headless world whose frame has a 100-pixel bar on its left.</summary>
public class InputTranslatorTests
{
    static readonly PixelBox Frame = new(100, 0, 540, 960);

    readonly World world;
    readonly T translator;
    readonly KeyLog keys;
    readonly UIInputField field;

    public InputTranslatorTests()
    {
        world = new World(EngineServices.Headless());
        world.RegisterScene("Test", w =>
        {
            w.CreateObject("Camera").AddComponent<Camera>().OrthographicSize = 5f;
            var canvas = w.CreateCanvas();
            // Canvas 1080×1920 at half size: the field covers frame pixels 20…260 × 20…60.
            var image = w.CreateImage("Field", canvas, new Vector2(0, 1), new Vector2(40, -40), new Vector2(480, 80), Color.White, pivot: new Vector2(0, 1));
            image.GameObject.AddComponent<UIInputField>();
            w.CreateObject("Keys").AddComponent<KeyLog>();
        });
        world.LoadSceneNow("Test");
        field = world.Objects.Single(o => o.Name == "Field").GetComponent<UIInputField>()!;
        keys = world.Objects.Single(o => o.Name == "Keys").GetComponent<KeyLog>()!;
        translator = new T(world.Input);
        translator.BeginRead(Frame);
    }

    string Step()
    {
        world.Step(1f / 60f);
        return string.Join(" ", keys.TakeDown());
    }

    [Theory]
    [InlineData(T.KeyEscape, false, "Back")]
    [InlineData(T.KeyEscape, true, "")]
    [InlineData(T.KeyReturn, false, "Enter")]
    [InlineData(T.KeyPadEnter, false, "Enter")]
    [InlineData(T.KeyBackspace, true, "Backspace")] // held keys that edit or move repeat
    [InlineData(T.KeyLeft, true, "Left")]
    [InlineData(T.KeyDown, false, "Down")]
    [InlineData(T.KeyP, false, "P")]
    [InlineData(T.KeyH, false, "H")]
    [InlineData(T.KeyS, false, "S")]
    [InlineData(T.KeySpace, false, "Space")]
    [InlineData(T.KeyA, false, "A")]
    [InlineData(T.KeyTab, false, "Tab")]
    [InlineData(T.KeyTab, true, "Tab")]            // a held Tab moves the focus on, as the arrows do
    [InlineData(T.KeyP, true, "")]                 // play keys act once per press
    [InlineData(T.KeySpace, true, "")]
    [InlineData(T.KeyA, true, "")]
    [InlineData(T.KeyReturn, true, "")]
    [InlineData('q', false, "")]
    public void Keys_become_logical_presses(int code, bool repeat, string expected)
    {
        Assert.Equal(expected != "", translator.KeyPressed(code, repeat));
        Assert.Equal(expected, Step());
    }

    [Fact]
    public void Shift_goes_with_the_press_so_shift_tab_steps_back()
    {
        translator.KeyPressed(T.KeyTab, false, shift: true);
        Assert.Equal("Shift+Tab", Step());
        translator.KeyPressed(T.KeyTab, false, shift: false);
        translator.KeyPressed(T.KeyDown, false, shift: true);
        Assert.Equal("Down Tab", Step()); // only Tab reads the Shift
    }

    [Fact]
    public void F11_toggles_fullscreen_until_the_next_read()
    {
        Assert.True(translator.KeyPressed(T.KeyF11, false));
        Assert.True(translator.FullscreenToggled);
        Assert.Equal("", Step());
        translator.BeginRead(Frame);
        Assert.False(translator.FullscreenToggled);
    }

    [Fact]
    public void Play_keys_typed_into_a_focused_field_are_only_text()
    {
        translator.LeftDown(200, 40);
        translator.LeftUp(200, 40);
        Step();
        Assert.Same(field, world.Input.FocusedField);

        foreach (var (code, character) in new[] { (T.KeyS, 's'), (T.KeySpace, ' '), (T.KeyP, 'p'), (T.KeyH, 'h'), (T.KeyA, 'a') })
        {
            Assert.False(translator.KeyPressed(code, false));
            world.Input.TypeCharacter(character); // what the window's text input sends
        }
        Assert.Equal("", Step());
        Assert.Equal("s pha", field.Text);

        // Enter ends the edit; then S is the shuffle key again.
        translator.KeyPressed(T.KeyReturn, false);
        Step();
        Assert.False(field.IsFocused);
        translator.KeyPressed(T.KeyS, false);
        Assert.Equal("S", Step());
    }

    [Fact]
    public void Presses_on_the_bars_are_ignored_and_presses_in_the_frame_are_in_frame_pixels()
    {
        Assert.False(translator.LeftDown(60, 500));
        Assert.False(translator.Motion(300, 500, anyButtonHeld: true));
        Assert.False(translator.LeftUp(300, 500));
        Assert.False(world.Input.HasPendingEvents);

        Assert.True(translator.LeftDown(300, 500));
        Assert.True(translator.Motion(320, 510, anyButtonHeld: true));
        Step();
        Assert.True(world.Input.IsHeld);
        Assert.Equal(new Vector2(220, 510), world.Input.Position);
        // A drag goes on over the bars, and the release there still ends it.
        Assert.True(translator.Motion(40, 510, anyButtonHeld: true));
        Assert.True(translator.LeftUp(40, 510));
        Step();
        Assert.False(world.Input.IsHeld);
        Assert.Equal(new Vector2(-60, 510), world.Input.Position);
    }

    [Fact]
    public void Moves_with_no_button_held_reach_the_engine_once_per_read_and_ask_for_no_drawing()
    {
        Vector2? Sent(int x, int y, bool anyButtonHeld = false)
        {
            Assert.False(translator.Motion(x, y, anyButtonHeld));
            Assert.False(world.Input.HasPendingEvents); // only where the pointer ends up, when the read ends
            translator.EndRead();
            var sent = world.Input.HasPendingEvents;
            Step();
            return sent ? world.Input.Position : null;
        }

        translator.Motion(280, 480, anyButtonHeld: false);
        Assert.Equal(new Vector2(200, 500), Sent(300, 500));
        Assert.False(world.Input.IsHeld);
        Assert.Null(Sent(320, 500, anyButtonHeld: true));
        // Onto the bar: the first move out is sent, so nothing stays under the pointer; then none until it is back.
        Assert.Equal(new Vector2(-50, 500), Sent(50, 500));
        Assert.Null(Sent(40, 500));
        Assert.Equal(new Vector2(20, 500), Sent(120, 500));
        // Out of the window.
        translator.LeftWindow();
        translator.EndRead();
        Step();
        Assert.Equal(new Vector2(-1, -1), world.Input.Position);
    }

    [Fact]
    public void The_wheel_turns_only_over_the_frame()
    {
        translator.Motion(50, 500, anyButtonHeld: false);
        Assert.False(translator.Wheel(1));
        translator.Motion(300, 500, anyButtonHeld: false);
        Assert.True(translator.Wheel(1));
        Assert.False(translator.Wheel(0));
    }

    /// <summary>Writes down the keys that went down in each frame, a Tab held with Shift as "Shift+Tab".</summary>
    sealed class KeyLog : Component
    {
        readonly List<string> down = new();

        public List<string> TakeDown()
        {
            var taken = down.ToList();
            down.Clear();
            return taken;
        }

        protected override void Update()
        {
            foreach (var key in Enum.GetValues<Key>())
                if (World.Input.TakeKeyDown(key, out var shift)) down.Add(shift && key == Key.Tab ? "Shift+" + key : key.ToString());
        }
    }
}

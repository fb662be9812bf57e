using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Scenes;

namespace TileTiers.Tools;

/// <summary>
/// What a tool's last action said, on a card of the tool scene (error lines in coral) and in the
/// development log. Lines beyond the card's room are summed up in its last line; the log has them all.
/// </summary>
public sealed class ResultsList
{
    readonly UIText heading;
    readonly UIText[] slots;
    readonly List<(bool isError, string text)> lines = new();

    ResultsList(UIText heading, UIText[] slots)
    {
        this.heading = heading;
        this.slots = slots;
    }

    /// <summary>Every line of the last action, as logged.</summary>
    public IReadOnlyList<(bool isError, string text)> Lines => lines;

    /// <summary>The lines as the card shows them.</summary>
    public IEnumerable<string> Shown => slots.Select(s => s.Text).Where(t => t.Length > 0);

    /// <summary>A card of <paramref name="rows"/> lines with a heading, under <paramref name="parent"/>.</summary>
    public static ResultsList Build(SceneKit kit, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, int rows, string placeholder)
    {
        var card = kit.Card(parent, "Results", anchor, position, size, anchor).GameObject;
        var heading = kit.Text(card, "Results heading", SceneKit.TopLeft, new Vector2(50, -30), new Vector2(size.X - 100, 64), placeholder, 44, Palette.Ink, TextAlign.MiddleLeft);
        heading.Wrap = false;
        var pitch = (size.Y - 130) / rows;
        var slots = new UIText[rows];
        for (var i = 0; i < rows; i++)
        {
            slots[i] = kit.Text(card, "Result " + (i + 1), SceneKit.TopLeft, new Vector2(50, -105 - i * pitch), new Vector2(size.X - 100, pitch), "", 32, Palette.InkSoft, TextAlign.MiddleLeft);
            slots[i].Wrap = false;
        }
        return new ResultsList(heading, slots);
    }

    /// <summary>Starts the report of a new action: the card is cleared and the heading logged as a line of its own.</summary>
    public void Begin(string title)
    {
        lines.Clear();
        heading.Text = title;
        Show();
    }

    public void Line(string text)
    {
        DevLog.Log(text);
        Add(false, text);
    }

    public void Error(string text)
    {
        DevLog.Error(text);
        Add(true, text);
    }

    void Add(bool isError, string text)
    {
        lines.Add((isError, text));
        Show();
    }

    void Show()
    {
        var overflow = lines.Count > slots.Length;
        var fitting = overflow ? slots.Length - 1 : lines.Count;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (i < fitting) Fill(slot, lines[i].text, lines[i].isError);
            else if (overflow && i == slots.Length - 1)
            {
                var rest = lines.Skip(fitting).ToArray();
                var errors = rest.Count(l => l.isError);
                Fill(slot, $"… {rest.Length} more lines in the log{(errors > 0 ? $", {errors} of them errors" : "")}", errors > 0);
            }
            else Fill(slot, "", false);
        }
    }

    static void Fill(UIText slot, string text, bool isError)
    {
        slot.Text = text;
        slot.Color = isError ? Palette.Coral : Palette.InkSoft;
    }
}

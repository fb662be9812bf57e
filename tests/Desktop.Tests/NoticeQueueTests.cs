using TileTiers.Desktop;
using Xunit;

namespace TileTiers.Desktop.Tests;

public sealed class NoticeQueueTests
{
    const string Exit = "Press again to exit";
    const string Skipped = "Level 12 could not be read and was skipped.";
    const string CannotSave = "Progress can't be saved on this computer: the data folder can't be written.";

    double time;

    NoticeQueue NewQueue() => new(() => time);

    /// <summary>Shows every notice in turn, each drawn from the frame it first shows, and lists what was seen.</summary>
    static List<string> SeenOver(NoticeQueue queue, List<string> seen, Action<double> setTime, double seconds)
    {
        for (var t = 0.0; t <= seconds; t += 0.1)
        {
            setTime(t);
            if (queue.Current is not { } now) continue;
            queue.Drawn();
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
        }
        return seen;
    }

    public static TheoryData<string[], string[]> Orders => new()
    {
        // Sentences wait for each other, in the order they were given.
        { new[] { Skipped, CannotSave }, new[] { Skipped, CannotSave } },
        // An answer to a press shows at once; the sentence it cut short comes back after it.
        { new[] { Skipped, Exit }, new[] { Skipped, Exit, Skipped } },
        // The same sentence twice is said once.
        { new[] { CannotSave, Skipped, CannotSave }, new[] { CannotSave, Skipped } },
        // Short answers replace each other.
        { new[] { "Copied to the clipboard", Exit }, new[] { "Copied to the clipboard", Exit } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Every_notice_is_shown_in_turn_and_a_press_is_answered_at_once(string[] given, string[] shown)
    {
        var queue = NewQueue();
        queue.Show(given[0]);
        queue.Drawn();
        var seen = new List<string> { queue.Current! };
        // The later notices come in the next frame, while the first one shows.
        time = 0.1;
        foreach (var notice in given.Skip(1)) queue.Show(notice);
        Assert.Equal(shown, SeenOver(queue, seen, t => time = 0.1 + t, 20));
    }

    [Fact]
    public void A_notice_lasts_from_its_first_frame_and_a_repeat_starts_it_afresh()
    {
        var queue = NewQueue();
        queue.Show(Exit);
        time = 5; // the window was still opening: nothing drew it yet
        Assert.Equal(Exit, queue.Current);
        queue.Drawn();
        time = 5 + NoticeQueue.ShowSeconds - 0.5;
        queue.Show(Exit);
        queue.Drawn();
        time += 1.0;
        Assert.Equal(Exit, queue.Current);
        time += NoticeQueue.ShowSeconds;
        Assert.Null(queue.Current);
    }
}

namespace TileTiers.Desktop;

/// <summary>
/// Which notice shows now, and for how long. A notice's time starts at the first frame that shows
/// it, so one given while the window is still opening is not half gone when it appears. A short
/// notice answers the press just made ("Copied to the clipboard", the exit notice) and shows at
/// once; a notice of a sentence or more waits until the one showing is done, so the player can
/// read every one. A notice given again while it shows starts its time afresh.
/// </summary>
public sealed class NoticeQueue
{
    public const double ShowSeconds = 2.0;
    public const double LongShowSeconds = 4.0;
    public const int LongNoticeLength = 40;

    readonly Func<double> now;
    readonly LinkedList<string> waiting = new();
    string? current;
    double? shownAt;

    /// <param name="now">Seconds of real time: the notice fades out even while the game is paused.</param>
    public NoticeQueue(Func<double> now) => this.now = now;

    /// <summary>The notice showing now, if any.</summary>
    public string? Current
    {
        get
        {
            if (current != null && shownAt != null && Age >= SecondsOf(current)) Begin(TakeNext());
            return current;
        }
    }

    /// <summary>Seconds the notice showing now has been seen (0 before its first frame).</summary>
    public double Age => shownAt is { } at ? now() - at : 0;

    /// <summary>How long a notice shows.</summary>
    public static double SecondsOf(string notice) => notice.Length > LongNoticeLength ? LongShowSeconds : ShowSeconds;

    public void Show(string notice)
    {
        var showing = Current;
        if (showing == null || showing == notice) { Begin(notice); return; }
        if (notice.Length <= LongNoticeLength)
        {
            // An answer to a press cannot wait; a long notice it interrupts shows again after it.
            if (showing.Length > LongNoticeLength) waiting.AddFirst(showing);
            Begin(notice);
            return;
        }
        if (!waiting.Contains(notice)) waiting.AddLast(notice);
    }

    /// <summary>Called by the frame that draws the notice: its time starts there.</summary>
    public void Drawn() => shownAt ??= now();

    void Begin(string? notice)
    {
        current = notice;
        shownAt = null;
    }

    string? TakeNext()
    {
        if (waiting.First is not { } first) return null;
        waiting.RemoveFirst();
        return first.Value;
    }
}

using System.Runtime.CompilerServices;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Finds where in the last frame's list an item drawn alike stood, beyond the diff's look-ahead:
/// when many items change at once (a shuffle, a shower of sparkles), the items after them (the
/// bars, a panel and its dimming) are then still matched instead of all being drawn again.
/// Built at most once per frame, only when the look-ahead missed; kept for reuse.
/// </summary>
public sealed class DrawListIndex
{
    readonly Dictionary<int, int> first = new();
    int[] next = Array.Empty<int>();
    IReadOnlyList<DrawItem>? indexed;

    /// <summary>Forgets the list indexed: the next <see cref="Find"/> indexes the list it is given.</summary>
    public void Reset() => indexed = null;

    /// <summary>The first index at or after <paramref name="from"/> where <paramref name="items"/> holds an item drawn just like <paramref name="item"/> at <paramref name="place"/>; -1 when none.</summary>
    public int Find(IReadOnlyList<DrawItem> items, IReadOnlyList<PlacedItem> places, in DrawItem item, in PlacedItem place, int from)
    {
        if (!ReferenceEquals(indexed, items)) Build(items, places);
        if (!first.TryGetValue(KeyOf(item, place), out var k)) return -1;
        // The chain runs from the last index back, so walk it to the first at or after from.
        var found = -1;
        for (; k >= from; k = next[k])
            if (DrawListDiff.Same(item, place, items[k], places[k])) found = k;
        return found;
    }

    void Build(IReadOnlyList<DrawItem> items, IReadOnlyList<PlacedItem> places)
    {
        indexed = items;
        first.Clear();
        if (next.Length < items.Count) next = new int[Math.Max(items.Count, next.Length * 2)];
        for (var i = 0; i < items.Count; i++)
        {
            var key = KeyOf(items[i], places[i]);
            next[i] = first.TryGetValue(key, out var earlier) ? earlier : -1;
            first[key] = i;
        }
    }

    static int KeyOf(in DrawItem item, in PlacedItem place) => HashCode.Combine(
        item.Kind, item.Sprite == null ? 0 : RuntimeHelpers.GetHashCode(item.Sprite), item.Color, item.RectMin, item.RectSize,
        item.Text, place.Area, place.ToPixels);
}

namespace TileTiers.Desktop;

/// <summary>
/// A map that keeps at most a fixed number of entries, forgetting the one used longest ago.
/// Looking up and replacing allocate nothing once it is full, so it can sit on a per-frame path.
/// </summary>
public sealed class LruCache<TKey, TValue> where TKey : notnull
{
    readonly int capacity;
    readonly Dictionary<TKey, LinkedListNode<(TKey key, TValue value)>> entries;
    readonly LinkedList<(TKey key, TValue value)> byUse = new(); // most recently used first

    public LruCache(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.capacity = capacity;
        entries = new Dictionary<TKey, LinkedListNode<(TKey, TValue)>>(capacity);
    }

    public int Count => entries.Count;

    public bool TryGet(TKey key, out TValue value)
    {
        if (!entries.TryGetValue(key, out var node))
        {
            value = default!;
            return false;
        }
        if (node != byUse.First)
        {
            byUse.Remove(node);
            byUse.AddFirst(node);
        }
        value = node.Value.value;
        return true;
    }

    public void Set(TKey key, TValue value)
    {
        if (entries.TryGetValue(key, out var node))
        {
            byUse.Remove(node);
        }
        else if (entries.Count >= capacity)
        {
            node = byUse.Last!;
            byUse.RemoveLast();
            entries.Remove(node.Value.key);
        }
        else
        {
            node = new LinkedListNode<(TKey, TValue)>(default);
        }
        node.Value = (key, value);
        byUse.AddFirst(node);
        entries[key] = node;
    }
}

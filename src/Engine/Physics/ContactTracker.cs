using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// Reports a first contact once when two enabled colliders start to overlap (at least one of
/// them reporting contacts). A pair that separates and meets again is reported again. Each
/// collider's world box is worked out once a frame, and only the reporters look for partners,
/// so a board of resting tiles costs one pass over them.
/// </summary>
internal sealed class ContactTracker
{
    readonly record struct Box(BoxCollider2D Collider, Vector2 Min, Vector2 Max);

    readonly World world;
    readonly List<Box> boxes = new();
    readonly List<int> reporters = new(); // indices into boxes
    HashSet<(BoxCollider2D, BoxCollider2D)> touching = new();
    HashSet<(BoxCollider2D, BoxCollider2D)> next = new();
    readonly List<(BoxCollider2D a, BoxCollider2D b)> fresh = new();

    public ContactTracker(World world) => this.world = world;

    public void Step()
    {
        next.Clear();
        fresh.Clear();
        if (CollectBoxes()) FindOverlaps();
        (touching, next) = (next, touching);
        for (var i = 0; i < fresh.Count; i++)
        {
            var (a, b) = fresh[i];
            Notify(a, b);
            Notify(b, a);
        }
    }

    /// <summary>The boxes of every collider that can touch this frame; false when none reports contacts.</summary>
    bool CollectBoxes()
    {
        boxes.Clear();
        reporters.Clear();
        var colliders = world.Registries.Colliders;
        var anyReporter = false;
        for (var i = 0; i < colliders.Count && !anyReporter; i++) anyReporter = colliders[i].ReportsContacts;
        if (!anyReporter) return false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.CanInteract || c.GameObject.IsDestroyed) continue;
            if (c.ReportsContacts) reporters.Add(boxes.Count);
            var (min, max) = c.WorldBounds();
            boxes.Add(new Box(c, min, max));
        }
        return reporters.Count > 0;
    }

    void FindOverlaps()
    {
        foreach (var i in reporters)
        {
            var a = boxes[i];
            for (var j = 0; j < boxes.Count; j++)
            {
                var b = boxes[j];
                if (i == j || b.Collider.GameObject == a.Collider.GameObject) continue;
                // Each unordered pair once: when both report, only the earlier one looks.
                if (b.Collider.ReportsContacts && j < i) continue;
                if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y) continue;
                var key = Key(a.Collider, b.Collider);
                next.Add(key);
                if (!touching.Contains(key)) fresh.Add((a.Collider, b.Collider));
            }
        }
    }

    static (BoxCollider2D, BoxCollider2D) Key(BoxCollider2D a, BoxCollider2D b) =>
        a.GameObject.CreationIndex <= b.GameObject.CreationIndex ? (a, b) : (b, a);

    static void Notify(BoxCollider2D self, BoxCollider2D other)
    {
        if (self.GameObject.IsDestroyed || !self.CanInteract) return;
        // Components are never taken off an object, so the ones present now are the first `count`.
        var components = self.GameObject.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && c.Started) c.CallOnContact(other);
        }
    }
}

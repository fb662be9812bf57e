namespace TileTiers.Engine;

/// <summary>
/// Reports a first contact once when two enabled colliders start to overlap (at least one of
/// them reporting contacts). A pair that separates and meets again is reported again.
/// </summary>
internal sealed class ContactTracker
{
    readonly World world;
    HashSet<(BoxCollider2D, BoxCollider2D)> touching = new();
    HashSet<(BoxCollider2D, BoxCollider2D)> next = new();
    readonly List<(BoxCollider2D a, BoxCollider2D b)> fresh = new();

    public ContactTracker(World world) => this.world = world;

    public void Step()
    {
        next.Clear();
        fresh.Clear();
        var colliders = world.Registries.colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.ReportsContacts || !a.CanInteract || a.GameObject.IsDestroyed) continue;
            var (aMin, aMax) = a.WorldBounds();
            for (var j = 0; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (i == j || !b.CanInteract || b.GameObject.IsDestroyed || b.GameObject == a.GameObject) continue;
                // Each unordered pair once: when both report, only the lower index looks.
                if (b.ReportsContacts && j < i) continue;
                var (bMin, bMax) = b.WorldBounds();
                if (aMax.X < bMin.X || bMax.X < aMin.X || aMax.Y < bMin.Y || bMax.Y < aMin.Y) continue;
                var key = Key(a, b);
                next.Add(key);
                if (!touching.Contains(key)) fresh.Add((a, b));
            }
        }
        (touching, next) = (next, touching);
        foreach (var (a, b) in fresh)
        {
            Notify(a, b);
            Notify(b, a);
        }
    }

    static (BoxCollider2D, BoxCollider2D) Key(BoxCollider2D a, BoxCollider2D b) =>
        a.GameObject.CreationIndex <= b.GameObject.CreationIndex ? (a, b) : (b, a);

    static void Notify(BoxCollider2D self, BoxCollider2D other)
    {
        if (self.GameObject.IsDestroyed || !self.CanInteract) return;
        foreach (var c in self.GameObject.Components.ToArray())
            if (c.IsActiveAndEnabled && c.started) c.CallOnContact(other);
    }
}

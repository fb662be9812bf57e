namespace TileTiers.Engine;

/// <summary>
/// Calls the component hooks at the right moments: set-up after a whole scene or template is
/// built, enable and disable as activity changes, start before the first update, and removal
/// of destroyed objects at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    readonly World world;
    readonly List<Component> pendingAwake = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> updatables = new();
    readonly List<GameObject> destroyedThisFrame = new();
    int buildDepth;

    public Lifecycle(World world) => this.world = world;

    public bool IsBuilding => buildDepth > 0;

    /// <summary>Defers set-up of everything created until the matching <see cref="EndBuild"/>.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild.");
        if (--buildDepth > 0) return;
        // Set-up runs in creation order; a component created during another's Awake joins the end.
        for (var i = 0; i < pendingAwake.Count; i++) TryAwake(pendingAwake[i]);
        pendingAwake.Clear();
    }

    public void ComponentAdded(Component c)
    {
        world.Registries.Add(c);
        updatables.Add(c);
        if (buildDepth > 0) pendingAwake.Add(c);
        else TryAwake(c);
    }

    void TryAwake(Component c)
    {
        var go = c.GameObject;
        if (go.IsDestroyed || c.Awoken || !go.ActiveInHierarchy) return;
        c.Awoken = true;
        c.CallAwake();
        if (!go.IsDestroyed && go.ActiveInHierarchy) TryEnable(c);
    }

    void TryEnable(Component c)
    {
        if (c.EnabledCalled || !c.Enabled || !c.Awoken) return;
        c.EnabledCalled = true;
        c.CallOnEnable();
        if (!c.Started) pendingStart.Add(c);
    }

    void TryDisable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        c.CallOnDisable();
    }

    public void EnabledChanged(Component c)
    {
        if (!c.Awoken || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) TryEnable(c);
        else TryDisable(c);
    }

    // Lists lent to HierarchyActivityChanged; a hook it calls may show or hide another object, so one list would not do.
    readonly Stack<List<Component>> spareLists = new();

    public void HierarchyActivityChanged(GameObject root, bool nowActive)
    {
        var all = spareLists.Count > 0 ? spareLists.Pop() : new List<Component>();
        try { HierarchyActivityChanged(root, nowActive, all); }
        finally
        {
            all.Clear();
            spareLists.Push(all);
        }
    }

    void HierarchyActivityChanged(GameObject root, bool nowActive, List<Component> all)
    {
        root.GetComponentsInChildren(all);
        if (nowActive)
        {
            foreach (var c in all)
            {
                if (!c.GameObject.ActiveInHierarchy) continue;
                if (!c.Awoken) { if (buildDepth > 0) continue; TryAwake(c); }
                else TryEnable(c);
            }
        }
        else
        {
            foreach (var c in all)
            {
                TryDisable(c);
                world.Sequences.StopOwnedBy(c);
            }
        }
    }

    /// <summary>Start for every enabled component that has not started yet (also those started meanwhile).</summary>
    public void RunPendingStarts()
    {
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.Started || c.GameObject.IsDestroyed || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.CallStart();
        }
        pendingStart.Clear();
    }

    public void RunUpdates()
    {
        var count = updatables.Count;
        var anyWithout = false;
        for (var i = 0; i < count; i++)
        {
            var c = updatables[i];
            if (!c.Started || c.GameObject.IsDestroyed || !c.IsActiveAndEnabled) continue;
            c.CallUpdate();
            anyWithout |= c.HasNoUpdate;
        }
        // Components without an Update of their own leave the list after their first call.
        if (anyWithout) updatables.RemoveAll(c => c.HasNoUpdate);
    }

    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        var wasActive = go.ActiveInHierarchy;
        MarkDestroyed(go);
        destroyedThisFrame.Add(go);
        if (wasActive) world.MarkDrawChanged();
    }

    void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.Components) world.Sequences.StopOwnedBy(c);
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    /// <summary>Removes what was destroyed this frame: disable and destroy hooks, then out of every list.</summary>
    public void RemoveDestroyed()
    {
        if (destroyedThisFrame.Count == 0) return;
        // Hooks may destroy further objects; those are handled in the same pass.
        for (var i = 0; i < destroyedThisFrame.Count; i++)
        {
            var root = destroyedThisFrame[i];
            foreach (var c in root.GetComponentsInChildren<Component>())
            {
                TryDisable(c);
                if (c.Awoken && !c.DestroyCalled) { c.DestroyCalled = true; c.CallOnDestroy(); }
            }
        }
        foreach (var root in destroyedThisFrame)
        {
            root.Transform.Parent?.DetachChildForDestroy(root.Transform);
            foreach (var c in root.GetComponentsInChildren<Component>()) world.Registries.Remove(c);
        }
        destroyedThisFrame.Clear();
        updatables.RemoveAll(c => c.GameObject.IsDestroyed);
        pendingStart.RemoveAll(c => c.GameObject.IsDestroyed);
        world.ForgetDestroyedObjects();
        world.Tweens.ForgetDestroyed();
    }
}

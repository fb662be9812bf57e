namespace TileTiers.Desktop;

/// <summary>
/// Loading a screen leaves memory behind: the pictures of the screen before, the decoded pixels of
/// every picture uploaded (collected only when the collector's budget runs out, which steady frames
/// that allocate nothing may never bring about), and the decoder's scratch blocks in the native heap.
/// So after a scene was built or pictures were uploaded, the first time the loop goes idle it lets
/// go of the pictures the new scene has not drawn; once the driver has deleted those (after the two
/// frames MonoGame waits), it collects in full, compacting and handing free memory back, and trims
/// the native heap. The loop is idle then, so no frame waits for it.
/// </summary>
public sealed class MemoryTidy
{
    /// <summary>Frames MonoGame presents before it deletes the textures disposed of.</summary>
    public const int FramesUntilTexturesGo = 2;

    bool sceneLoaded;
    bool picturesLoaded = true;
    int picturesAtTidy;

    /// <summary>A scene was built.</summary>
    public void NoteSceneLoaded() => sceneLoaded = true;

    /// <summary>
    /// Called when the loop is about to sleep longer than a frame. Returns how many frames the loop
    /// should draw before it sleeps (and calls again), or 0 when it may sleep now.
    /// </summary>
    public int WhenIdle(TextureCache? textures)
    {
        var uploaded = textures?.Uploaded ?? 0;
        if (uploaded != picturesAtTidy) picturesLoaded = true;
        if (sceneLoaded)
        {
            sceneLoaded = false;
            if (textures?.ReleaseUndrawn() > 0) { picturesLoaded = true; return FramesUntilTexturesGo; }
        }
        if (!picturesLoaded) return 0;
        picturesLoaded = false;
        picturesAtTidy = uploaded;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Libc.TrimHeap();
        return 0;
    }
}

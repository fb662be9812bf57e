namespace TileTiers.Desktop;

/// <summary>
/// Loading a screen leaves memory behind: the pictures of the screen before, the decoded pixels of
/// every picture uploaded (collected only when the collector's budget runs out, which steady frames
/// that allocate nothing may never bring about), and the decoder's scratch blocks in the native heap.
/// So after a scene was built or pictures were uploaded, the first time the loop goes idle it lets
/// go of the pictures the new scene has not drawn; once the driver has deleted those (after the two
/// frames MonoGame waits), it collects in full, compacting and handing free memory back, and trims
/// the native heap. The loop is idle then, so no frame waits for it. A screen that never goes idle
/// (a level that plays by itself, a win panel whose sparkles loop) is tidied all the same once it
/// has drawn <see cref="OverdueFrames"/> frames: otherwise every level passed through "Next level"
/// would keep its pictures.
/// </summary>
public sealed class MemoryTidy
{
    /// <summary>Frames MonoGame presents before it deletes the textures disposed of.</summary>
    public const int FramesUntilTexturesGo = 2;

    /// <summary>Frames a new scene draws before it is tidied without waiting for the loop to go idle (about half a second).</summary>
    public const int OverdueFrames = 30;

    bool sceneLoaded;
    bool picturesLoaded = true;
    int picturesAtTidy;
    int framesSinceScene;
    // Set while a scene's tidy is under way: its pictures were let go and the collection is still to come.
    int collectAtFrame = -1;

    /// <summary>A scene was built.</summary>
    public void NoteSceneLoaded()
    {
        sceneLoaded = true;
        framesSinceScene = 0;
        collectAtFrame = -1;
    }

    /// <summary>A frame was drawn.</summary>
    public void NoteFrameDrawn() => framesSinceScene++;

    /// <summary>A scene's tidy is due now, idle or not.</summary>
    public bool Overdue => collectAtFrame >= 0
        ? framesSinceScene >= collectAtFrame
        : sceneLoaded && framesSinceScene >= OverdueFrames;

    /// <summary>
    /// Called when the loop is about to sleep longer than a frame, or when <see cref="Overdue"/>.
    /// Returns how many frames the loop should draw before it calls again, or 0 when it is done.
    /// </summary>
    public int WhenIdle(TextureCache? textures)
    {
        var uploaded = textures?.Uploaded ?? 0;
        if (uploaded != picturesAtTidy) picturesLoaded = true;
        if (sceneLoaded)
        {
            sceneLoaded = false;
            if (textures?.ReleaseUndrawn() > 0)
            {
                picturesLoaded = true;
                collectAtFrame = framesSinceScene + FramesUntilTexturesGo;
                return FramesUntilTexturesGo;
            }
        }
        collectAtFrame = -1;
        if (!picturesLoaded) return 0;
        picturesLoaded = false;
        picturesAtTidy = uploaded;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Libc.TrimHeap();
        return 0;
    }
}

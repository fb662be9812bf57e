// The public fields are the file's members, written and read by name: they keep the file's spelling.
#pragma warning disable IDE1006 // saved-file member names
namespace TileTiers.Game.Core;

/// <summary>Whether the tutorial has been shown, saved as Tutorial.json.</summary>
public sealed class TutorialSpec
{
    public bool hasShowTutorial = false;

    /// <summary>Whether the Endless and the Zumbla first-play cards have been shown (older files lack them: shown once more).</summary>
    public bool hasShownEndless = false;
    public bool hasShownZumbla = false;
}

namespace TileTiers.Game.Core;

/// <summary>Whether the tutorial has been shown, saved as Tutorial.json.</summary>
public sealed class TutorialSpec
{
    public bool hasShowTutorial = false;
}

using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The home screen: the reached level of both tracks, both best scores, sample pictures of the
/// chosen set, the music, the list where the player left it, and the tutorial on the first start.
/// </summary>
public sealed class HomeManager : GameComponent
{
    public UIRect? objectScrollPlayButton;
    public UIText? textLevelEasy, textLevelHard;
    public UIText? textBestScoreEndless, textBestScoreZumbla;
    public UIImage?[] arrImages = Array.Empty<UIImage?>();
    public GameObject? panelTutorial;
    public GameObject? panelTop;

    // Set-up runs after the start-up component (created first in the scene) has loaded the records.
    protected override void Awake()
    {
        if (objectScrollPlayButton != null)
            objectScrollPlayButton.AnchoredPosition = Session.HomeScroll;
        var data = Session.Progress;
        SetText(textLevelEasy, string.Format("Level {0}", data.levelEasy));
        SetText(textLevelHard, string.Format("Level {0}", data.levelHard));
        SetText(textBestScoreEndless, string.Format("Best Score : {0}", data.bestScoreEndless));
        SetText(textBestScoreZumbla, string.Format("Best Score : {0}", data.bestScoreZumbla));
        Session.Music?.PlayNewTrack();
        setSpriteRandom();
        showTutorialOnFirstStart();
    }

    static void SetText(UIText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Bound to the scroll view: the list stands where the player left it on the next visit.</summary>
    public void saveScroll()
    {
        if (objectScrollPlayButton == null) return;
        Session.HomeScroll = objectScrollPlayButton.AnchoredPosition;
    }

    public void setSpriteRandom()
    {
        var pictures = Session.DrawPictures(arrImages.Length);
        for (var i = 0; i < arrImages.Length; i++)
            if (arrImages[i] is { } image) image.Sprite = pictures[i];
    }

    // Saved before the panel shows, so a game closed during the tutorial does not show it again.
    void showTutorialOnFirstStart()
    {
        var record = Session.Tutorial;
        if (record == null || record.hasShowTutorial || panelTutorial == null) return;
        record.hasShowTutorial = true;
        Session.Saved.SaveTutorial();
        panelTutorial.SetActive(true);
        panelTop?.SetActive(false);
    }
}

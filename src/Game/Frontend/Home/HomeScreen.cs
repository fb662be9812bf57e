using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The home screen: the reached level of both tracks, both best scores, sample pictures of the
/// chosen set, the music, the list where the player left it, and the tutorial on the first start.
/// </summary>
public sealed class HomeScreen : GameComponent
{
    public UIRect? PlayList;
    public UIText? TextLevelEasy, TextLevelHard;
    public UIText? TextBestScoreEndless, TextBestScoreZumbla;

    /// <summary>The language button's label: the language played in, under its own name.</summary>
    public UIText? TextLanguage;
    public UIImage?[] TitleImages = Array.Empty<UIImage?>();
    public GameObject? PanelTutorial;
    public GameObject? PanelTop;

    // Set-up runs after the start-up component (created first in the scene) has loaded the records.
    protected override void Awake()
    {
        if (PlayList != null)
            PlayList.AnchoredPosition = Session.HomeScroll;
        var data = Session.Progress;
        var texts = Session.Texts;
        SetText(TextLevelEasy, texts.Format("Level {0}", data.levelEasy));
        SetText(TextLevelHard, texts.Format("Level {0}", data.levelHard));
        SetText(TextBestScoreEndless, texts.Format(ScoreModes.ScoreModeDriver.BestScoreFormat, data.bestScoreEndless));
        SetText(TextBestScoreZumbla, texts.Format(ScoreModes.ScoreModeDriver.BestScoreFormat, data.bestScoreZumbla));
        SetText(TextLanguage, Language.Languages.NameOf(Session.Language));
        Session.Music?.PlayNewTrack();
        SetSpriteRandom();
        ShowTutorialOnFirstStart();
    }

    static void SetText(UIText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Bound to the scroll view: the list stands where the player left it on the next visit.</summary>
    public void SaveScroll()
    {
        if (PlayList == null) return;
        Session.HomeScroll = PlayList.AnchoredPosition;
    }

    public void SetSpriteRandom()
    {
        var pictures = Session.DrawPictures(TitleImages.Length);
        for (var i = 0; i < TitleImages.Length; i++)
            if (TitleImages[i] is { } image) image.Sprite = pictures[i];
    }

    // Saved before the panel shows, so a game closed during the tutorial does not show it again.
    void ShowTutorialOnFirstStart()
    {
        var record = Session.Tutorial;
        if (record == null || record.hasShowTutorial || PanelTutorial == null) return;
        record.hasShowTutorial = true;
        Session.Saved.SaveTutorial();
        PanelTutorial.SetActive(true);
        PanelTop?.SetActive(false);
    }
}

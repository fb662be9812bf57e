using System.Collections;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The back key (Esc on the desktop): every press shows the exit notice, and two presses less than
/// half a second of game time apart end the game. The window counts game time, so while a level
/// is paused it never runs out. A screen can add what the key does there besides (a level pauses).
/// </summary>
public sealed class BackKey : Component
{
    public const string ToastEnglish = "Please click BACK again to exit";
    public const string ToastVietnamese = "Bấm lần nữa để thoát";
    public const string ToastJapanese = "もう一回戻るボタンを押してください。";

    static readonly Wait SecondPressWindow = new(0.5f);

    public int Presses;
    public string NoticeText = ToastEnglish;
    readonly List<Action> onBack = new();

    /// <summary>Runs <paramref name="action"/> on every press, after the notice and before a second press ends the game.</summary>
    public BackKey OnBack(Action action)
    {
        onBack.Add(action);
        return this;
    }

    /// <summary>The notice in the system language: English, Vietnamese or Japanese; English for any other.</summary>
    public static string ToastTextFor(string languageCode) => languageCode switch
    {
        "vi" => ToastVietnamese,
        "ja" => ToastJapanese,
        _ => ToastEnglish,
    };

    // Chosen once, before any press can come.
    protected override void Awake() => NoticeText = ToastTextFor(World.Services.Os.LanguageCode);

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.Back)) return;
        ShowExitNotice();
        Presses++;
        StartSequence(ClickTime());
        foreach (var action in onBack) action();
        if (Presses > 1) World.Services.Os.Quit();
    }

    // Every press starts its own window; each one, when it ends, forgets every press so far.
    IEnumerator ClickTime()
    {
        yield return SecondPressWindow;
        Presses = 0;
    }

    /// <summary>The phone's short toast; on the desktop, the host's notice near the bottom of the window.</summary>
    void ShowExitNotice() => World.Services.Os.ShowNotice(NoticeText);
}

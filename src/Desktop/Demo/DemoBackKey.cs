using System.Collections;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>The back key in the demo: a notice on each press, and two presses within half a second quit.</summary>
internal sealed class DemoBackKey : Component
{
    int presses;

    public static string ExitNotice(string language) => language switch
    {
        "vi" => "Bấm lần nữa để thoát",
        "ja" => "もう一回戻るボタンを押してください。",
        _ => "Please click BACK again to exit",
    };

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.Back)) return;
        var os = World.Services.Os;
        os.ShowNotice(ExitNotice(os.LanguageCode));
        presses++;
        StartSequence(ForgetPress());
        if (presses > 1) os.Quit();
    }

    IEnumerator ForgetPress()
    {
        yield return new Wait(0.5f);
        presses = 0;
    }
}

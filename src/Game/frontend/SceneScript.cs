using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The only way between screens: every operation here is bound to buttons. It holds no data, so
/// any number of copies may sit in a scene; each one leads to the one implementation below.
/// </summary>
public sealed class SceneScript : Component
{
    public const string Home = "Home";
    public const string GameEasy = "GameEasy";
    public const string GameMedium = "GameMedium";
    public const string GameHard = "GameHard";
    public const string GameMaster = "GameMaster";
    public const string GameEndless = "GameEndless";
    public const string GameZumbla = "GameZumbla";

    /// <summary>The store's web address for the app, the text the share button hands out.</summary>
    public const string StoreWebListing = "https://play.google.com/store/apps/details?id=";

    public const string StoreAppLink = "market://details?id=";

    public void OpenHome() => Open(Home);
    public void OpenGameEasy() => openGameEasy(World);
    public void OpenGameHard() => openGameHard(World);
    public void OpenGameEndless() => Open(GameEndless);
    public void OpenGameZumbla() => Open(GameZumbla);
    public void playAudioClick() => AudioStatic.playAudioClick();
    public void pauseMusic() => MusicStatic.pauseMusic();
    public void pauseAll() => GameStatic.pauseAllTween();
    public void Rating() => rating(World);
    public void ShareGame() => shareGame(World);
    public void ExitGame() => World.Services.Os.Quit();

    void Open(string scene) => World.LoadScene(scene);

    /// <summary>Easy on odd levels, Medium on even ones.</summary>
    public static void openGameEasy(World world)
    {
        var (mode, scene) = easyTrackScene(GameStatic.dataSpec?.levelEasy ?? 1);
        GameStatic.modeGame = mode;
        world.LoadScene(scene);
    }

    /// <summary>Hard on odd levels, Master on even ones.</summary>
    public static void openGameHard(World world)
    {
        var (mode, scene) = hardTrackScene(GameStatic.dataSpec?.levelHard ?? 1);
        GameStatic.modeGame = mode;
        world.LoadScene(scene);
    }

    public static (ModeGame mode, string scene) easyTrackScene(int levelEasy) =>
        levelEasy % 2 == 1 ? (ModeGame.Easy, GameEasy) : (ModeGame.Medium, GameMedium);

    public static (ModeGame mode, string scene) hardTrackScene(int levelHard) =>
        levelHard % 2 == 1 ? (ModeGame.Hard, GameHard) : (ModeGame.Master, GameMaster);

    public static void rating(World world) => world.Services.Os.OpenUrl(StoreAppLink + world.Services.Os.PackageIdentifier);

    public static void shareGame(World world) => world.Services.Os.ShareText(StoreWebListing + world.Services.Os.PackageIdentifier);
}

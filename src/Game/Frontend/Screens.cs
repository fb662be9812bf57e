using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The only way between screens: every operation here is bound to buttons. It holds no data, so
/// any number of copies may sit in a scene; each one leads to the one implementation below.
/// </summary>
public sealed class Screens : GameComponent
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
    public void OpenGameEasy() => OpenEasyTrack(World);
    public void OpenGameHard() => OpenHardTrack(World);
    public void OpenGameEndless() => Open(GameEndless);
    public void OpenGameZumbla() => Open(GameZumbla);
    public void PlayClick() => Session.Sounds?.PlayClick();
    public void PauseAllTweens() => Session.PauseAllTweens();
    public void Rating() => OpenStoreListing(World);
    public void ShareGame() => ShareLink(World);
    public void ExitGame() => World.Services.Os.Quit();

    void Open(string scene) => World.LoadScene(scene);

    /// <summary>The easy track's level: Easy on odd levels, Medium on even ones.</summary>
    public static void OpenEasyTrack(World world) => world.LoadScene(LevelKind.ForTrackLevel(Track.Easy, GameSession.Of(world).Progress.levelEasy).Scene);

    /// <summary>The hard track's level: Hard on odd levels, Master on even ones.</summary>
    public static void OpenHardTrack(World world) => world.LoadScene(LevelKind.ForTrackLevel(Track.Hard, GameSession.Of(world).Progress.levelHard).Scene);

    public static void OpenStoreListing(World world) => world.Services.Os.OpenUrl(StoreAppLink + world.Services.Os.PackageIdentifier);

    public static void ShareLink(World world) => world.Services.Os.ShareText(StoreWebListing + world.Services.Os.PackageIdentifier);
}

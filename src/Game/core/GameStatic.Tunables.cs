using TileTiers.Engine;

namespace TileTiers.Game.Core;

// The fixed numbers of the game, set in table order so each derived value follows its source.
public static partial class GameStatic
{
    public static int lengthLevelDesigned_Easy;
    public static int lengthLevelDesigned_Medium;
    public static int lengthLevelDesigned_Hard;
    public static int lengthLevelDesigned_Master;
    public static float valueFadeColor;
    public static Color colorFade;
    public static int supportStartGame;
    public static float timeScaleUnit;
    public static float timeMoveToLeftRight;
    public static float timeMoveToCenter;
    public static float timeMoveToRandomPosition;
    public static float timeRefresh_MoveOut;
    public static float timeRefresh_MoveIn;
    public static Wait waitMoveOut = null!;
    public static Wait waitMoveIn = null!;
    public static Wait wait1s = null!;
    public static float timePerUnits_Hard;
    public static float timeMoveEndless;
    public static int Distance_Unit_Endless;
    public static string PATH_DATA = "";
    public static string PATH_Tutotial = "";
    public static Sprite[] BackgroundUnit = Array.Empty<Sprite>();
    public static int lengthBackgroundUnit;

    static Template? unitTemplate;
    static Template? effectTemplate;

    /// <summary>The tile template, looked up on first use (scenes register it after start-up).</summary>
    public static Template? Unit => unitTemplate ??= services.Resources.LoadTemplate(PATH_Unit);

    /// <summary>The effect that carries a matched pair away.</summary>
    public static Template? ObjectEffect => effectTemplate ??= services.Resources.LoadTemplate(PATH_ObjectEffect);

    static void initTunables()
    {
        lengthLevelDesigned_Easy = 131;
        lengthLevelDesigned_Medium = 87;
        lengthLevelDesigned_Hard = 58;
        lengthLevelDesigned_Master = 25;
        valueFadeColor = 0.5f;
        supportStartGame = 5;
        timeScaleUnit = 0.4f;
        timeMoveToLeftRight = 0.4f;
        timeMoveToCenter = 0.4f;
        timeMoveToRandomPosition = 0.4f;
        timeRefresh_MoveOut = 0.4f;
        timeRefresh_MoveIn = 0.4f;
        timePerUnits_Hard = 2f;
        timeMoveEndless = 30f;
        Distance_Unit_Endless = 11;
        DeriveTunables();
    }

    /// <summary>Rebuilds the values derived from others (the fade colour and the shared waits).</summary>
    public static void DeriveTunables()
    {
        colorFade = new Color(valueFadeColor, valueFadeColor, valueFadeColor, 1f);
        waitMoveOut = new Wait(timeRefresh_MoveOut + 0.2f);
        waitMoveIn = new Wait(timeRefresh_MoveIn + 0.1f);
        wait1s = new Wait(1f);
    }
}

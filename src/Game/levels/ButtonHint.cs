using TileTiers.Game.Board;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

/// <summary>Shows a free pair: both tiles glow for 3 s and shake. Showing the same pair again costs nothing.</summary>
public sealed class ButtonHint : SupportButton
{
    public void clickButtonHint()
    {
        if (!TakesPresses) return;
        AudioStatic.playAudioClickHint();
        var pair = GameStatic.modeGame switch
        {
            ModeGame.Easy => ConnectStatic.hasConnect_Easy(),
            ModeGame.Medium => ConnectStatic.hasConnect_Medium(),
            ModeGame.Hard => ConnectStatic.hasConnect_Hard(),
            ModeGame.Master => ConnectStatic.hasConnect_Master(),
            _ => null,
        };
        if (pair == null || pair[0].isEmpty() || pair[1].isEmpty()) return;
        if (TileAt(pair[0]) is { isHint: true } && TileAt(pair[1]) is { isHint: true })
        {
            shakeHint(pair);
            return;
        }
        setHintData(pair);
        shakeHint(pair);
        UseOne();
    }

    static UnitScript? TileAt(VectorUnit v) => ConnectStatic.objectAtVector(v) as UnitScript;

    public void setHintData(VectorUnit[] arrVectorHint)
    {
        foreach (var v in arrVectorHint) TileAt(v)?.setHint(true);
    }

    public void shakeHint(VectorUnit[] arrVectorHint)
    {
        ConnectStatic.shakeObjectAt(arrVectorHint[0]);
        ConnectStatic.shakeObjectAt(arrVectorHint[1]);
    }
}

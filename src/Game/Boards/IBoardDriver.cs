using TileTiers.Engine;

namespace TileTiers.Game.Boards;

/// <summary>What the board asks of the level driver that owns it.</summary>
public interface IBoardDriver
{
    /// <summary>Starts the match animation of the pair; its first step runs before this returns.</summary>
    void PlayMatch(GameObject go1, GameObject go2);

    /// <summary>The board is empty.</summary>
    void Win();

    /// <summary>No free pair is left: shuffle (or gather) when the driver allows it.</summary>
    void StartShuffle();

    /// <summary>Medium: packs every tile onto the even layers from the top down (see <see cref="Board.RelocateAllTiles"/>).</summary>
    void Restack();
}

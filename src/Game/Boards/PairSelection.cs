namespace TileTiers.Game.Boards;

/// <summary>What a tap on a tile did to the selection.</summary>
public enum PairStep
{
    /// <summary>Nothing was selected: the tile is now the first of a pair.</summary>
    First,
    /// <summary>The tile was already the first: nothing changes.</summary>
    SameTile,
    /// <summary>The tile shows the first one's picture: the two are a pair, and the selection is empty again.</summary>
    Pair,
    /// <summary>Another picture: the first tile is let go and this one is the first now.</summary>
    Switched,
}

/// <summary>
/// The one rule by which two taps make a pair, for the levels, the score modes, the autoplay and the
/// level report alike: the first tap picks a tile; a tap on a tile with the same picture completes
/// the pair; a tap on another picture lets the first go and picks the new one.
/// </summary>
public sealed class PairSelection<TTile> where TTile : class
{
    /// <summary>The tile picked first, if any.</summary>
    public TTile? First { get; private set; }

    /// <summary>The picture of <see cref="First"/>.</summary>
    public int FirstPicture { get; private set; } = -1;

    public bool IsEmpty => First == null;

    /// <summary>
    /// A tap on <paramref name="tile"/> showing <paramref name="picture"/>. <paramref name="other"/> is
    /// the first tile of a completed pair, or the tile let go on a switch.
    /// </summary>
    public PairStep Tap(TTile tile, int picture, out TTile? other)
    {
        other = First;
        if (First == null)
        {
            Pick(tile, picture);
            return PairStep.First;
        }
        if (ReferenceEquals(First, tile)) return PairStep.SameTile;
        if (picture == FirstPicture)
        {
            Clear();
            return PairStep.Pair;
        }
        Pick(tile, picture);
        return PairStep.Switched;
    }

    /// <summary>Nothing is selected any more.</summary>
    public void Clear()
    {
        First = null;
        FirstPicture = -1;
    }

    void Pick(TTile tile, int picture)
    {
        First = tile;
        FirstPicture = picture;
    }
}

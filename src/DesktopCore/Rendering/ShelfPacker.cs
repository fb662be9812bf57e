namespace TileTiers.Desktop;

/// <summary>
/// Where the next picture goes on the atlas's last page: left to right along a shelf as tall as its
/// tallest picture, a new shelf below when a row is full. The page's height starts at
/// <c>firstHeight</c> and doubles (up to a square) when a shelf would pass it; a new page begins
/// when the square is full, or when the page was closed.
/// </summary>
public sealed class ShelfPacker
{
    /// <summary>A picture's place: on a new page or the last one, at (X, Y), on a page now Height tall.</summary>
    public readonly record struct Place(bool NewPage, int X, int Y, int Height);

    readonly int size;
    readonly int firstHeight;
    int shelfX, shelfY, shelfHeight, height;
    bool open;

    public ShelfPacker(int pageSize, int firstHeight)
    {
        size = pageSize;
        this.firstHeight = Math.Clamp(firstHeight, 1, pageSize);
    }

    /// <summary>Places a <paramref name="width"/> × <paramref name="tall"/> block (each at most the page size).</summary>
    public Place Add(int width, int tall)
    {
        var newPage = !open;
        if (open && shelfX + width > size)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (open && shelfY + tall > size) newPage = true;
        if (newPage)
        {
            open = true;
            shelfX = shelfY = shelfHeight = 0;
            height = firstHeight;
        }
        while (shelfY + tall > height) height = Math.Min(size, height * 2);
        var place = new Place(newPage, shelfX, shelfY, height);
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, tall);
        return place;
    }

    /// <summary>The next block begins a new page.</summary>
    public void Close() => open = false;
}

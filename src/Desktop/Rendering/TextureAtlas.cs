using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace TileTiers.Desktop;

/// <summary>
/// Packs small pictures (tile pictures, faces, icons) into shared pages, so sprites of different
/// pictures drawn one after another stay in one batch: a board of tiles becomes a handful of draw
/// calls instead of one per tile. Each picture gets a one-pixel border copied from its own edge,
/// so filtering never reads a neighbour. Pages are made as they fill; large pictures stay apart.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxPicture = 256;
    const int Border = 1;

    readonly GraphicsDevice device;
    readonly List<Texture2D> pages = new();
    int shelfX, shelfY, shelfHeight;

    public TextureAtlas(GraphicsDevice device)
    {
        this.device = device;
        // A small white block for untextured rectangles, so they batch with the pictures around them.
        var white = new byte[4 * 4 * 4];
        Array.Fill(white, (byte)255);
        White = Add(new DecodedPicture(4, 4, white))!.Value;
        White = White with
        {
            U0 = (White.U0 + White.U1) / 2, U1 = (White.U0 + White.U1) / 2,
            V0 = (White.V0 + White.V1) / 2, V1 = (White.V0 + White.V1) / 2,
        };
    }

    /// <summary>A white texel on the first page.</summary>
    public TextureRegion White { get; }

    public int PageCount => pages.Count;

    /// <summary>Places a picture on a page; null when it is too large to share one.</summary>
    public TextureRegion? Add(DecodedPicture picture)
    {
        if (picture.Width > MaxPicture || picture.Height > MaxPicture) return null;
        int w = picture.Width + 2 * Border, h = picture.Height + 2 * Border;
        if (pages.Count == 0) NewPage();
        if (shelfX + w > PageSize)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + h > PageSize) NewPage();
        var page = pages[^1];
        page.SetData(0, new Rectangle(shelfX, shelfY, w, h), WithBorder(picture), 0, w * h * 4);
        var region = new TextureRegion(page,
            (shelfX + Border) / (float)PageSize, (shelfY + Border) / (float)PageSize,
            (shelfX + Border + picture.Width) / (float)PageSize, (shelfY + Border + picture.Height) / (float)PageSize);
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return region;
    }

    void NewPage()
    {
        pages.Add(new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color));
        shelfX = shelfY = shelfHeight = 0;
    }

    /// <summary>The picture with its edge pixels repeated once all round.</summary>
    static byte[] WithBorder(DecodedPicture p)
    {
        int w = p.Width + 2 * Border, h = p.Height + 2 * Border;
        var data = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Clamp(y - Border, 0, p.Height - 1);
            for (var x = 0; x < w; x++)
            {
                var sx = Math.Clamp(x - Border, 0, p.Width - 1);
                Buffer.BlockCopy(p.Rgba, (sy * p.Width + sx) * 4, data, (y * w + x) * 4, 4);
            }
        }
        return data;
    }

    public void Dispose()
    {
        foreach (var page in pages) page.Dispose();
        pages.Clear();
    }
}

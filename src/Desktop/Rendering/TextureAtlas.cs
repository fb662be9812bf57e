using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace TileTiers.Desktop;

/// <summary>
/// Packs small pictures (tile pictures, faces, icons) into shared pages, so sprites of different
/// pictures drawn one after another stay in one batch: a board of tiles becomes a handful of draw
/// calls instead of one per tile. Each picture gets a one-pixel border copied from its own edge,
/// so filtering never reads a neighbour. The driver keeps a whole page however little of it is
/// used, so a page starts a quarter of its full height and doubles when it fills, its pictures
/// copied across. A new scene's pictures begin a page of their own, so the pages of a screen left
/// behind hold nothing the next one draws and can be let go whole. Large pictures stay apart.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int FirstPageHeight = PageSize / 4;
    public const int MaxPicture = 256;
    const int Border = 1;

    /// <summary>One shared texture; its height grows, so places on it are kept in pixels.</summary>
    public sealed class Page
    {
        internal Page(Texture2D texture) => Texture = texture;

        public Texture2D Texture { get; internal set; }
        public int Height => Texture.Height;
        public bool Released { get; internal set; }
    }

    /// <summary>Where a picture lies on a page, in pixels (without its border).</summary>
    public readonly record struct Slot(Page Page, int X, int Y, int Width, int Height)
    {
        public TextureRegion Region => new(Page.Texture,
            X / (float)PageSize, Y / (float)Page.Height, (X + Width) / (float)PageSize, (Y + Height) / (float)Page.Height);
    }

    readonly GraphicsDevice device;
    readonly List<Page> pages = new();
    // Textures a page grew out of: the frame being drawn may still use them, so they go after it.
    readonly List<Texture2D> outgrown = new();
    readonly ShelfPacker packer = new(PageSize, FirstPageHeight);
    readonly Slot white;

    public TextureAtlas(GraphicsDevice device)
    {
        this.device = device;
        // A small white block for untextured rectangles, so they batch with the pictures around them.
        var block = new byte[4 * 4 * 4];
        Array.Fill(block, (byte)255);
        white = Add(new DecodedPicture(4, 4, block))!.Value;
    }

    /// <summary>A white texel on the first page, which is therefore never let go.</summary>
    public TextureRegion White
    {
        get
        {
            var r = white.Region;
            float u = (r.U0 + r.U1) / 2, v = (r.V0 + r.V1) / 2;
            return r with { U0 = u, U1 = u, V0 = v, V1 = v };
        }
    }

    public int PageCount => pages.Count;

    /// <summary>Places a picture on a page; null when it is too large to share one.</summary>
    public Slot? Add(DecodedPicture picture)
    {
        if (picture.Width > MaxPicture || picture.Height > MaxPicture) return null;
        int w = picture.Width + 2 * Border, h = picture.Height + 2 * Border;
        var place = packer.Add(w, h);
        if (place.NewPage) pages.Add(new Page(new Texture2D(device, PageSize, place.Height, false, SurfaceFormat.Color)));
        var page = pages[^1];
        if (page.Height < place.Height) Grow(page, place.Height);
        page.Texture.SetData(0, new Rectangle(place.X, place.Y, w, h), WithBorder(picture), 0, w * h * 4);
        return new Slot(page, place.X + Border, place.Y + Border, picture.Width, picture.Height);
    }

    /// <summary>The next picture begins a new page.</summary>
    public void ClosePage() => packer.Close();

    /// <summary>Makes a page taller, copying what it holds; its pictures keep their pixels.</summary>
    void Grow(Page page, int height)
    {
        var old = page.Texture;
        var used = new Color[PageSize * old.Height];
        old.GetData(used);
        var grown = new Texture2D(device, PageSize, height, false, SurfaceFormat.Color);
        grown.SetData(0, new Rectangle(0, 0, PageSize, old.Height), used, 0, used.Length);
        page.Texture = grown;
        outgrown.Add(old);
    }

    /// <summary>After a frame is drawn: the textures pages grew out of are let go.</summary>
    public void EndFrame()
    {
        foreach (var t in outgrown) t.Dispose();
        outgrown.Clear();
    }

    /// <summary>Lets go of every page but those <paramref name="keep"/> names and the first (it holds the white texel).</summary>
    public void ReleaseAllBut(IReadOnlySet<Page> keep)
    {
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            var page = pages[i];
            if (page == white.Page || keep.Contains(page)) continue;
            if (i == pages.Count - 1) packer.Close(); // the page being filled: the next picture needs a new one
            page.Texture.Dispose();
            page.Released = true;
            pages.RemoveAt(i);
        }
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
        EndFrame();
        foreach (var page in pages) page.Texture.Dispose();
        pages.Clear();
    }
}

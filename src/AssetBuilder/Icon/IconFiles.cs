using System.Buffers.Binary;
using SkiaSharp;

namespace TileTiers.AssetBuilder.Icon;

/// <summary>
/// The icon in the three containers the systems take besides plain PNGs: a 32-bit BMP with alpha (the
/// window icon SDL loads), an ICO of PNGs (the Windows program) and an ICNS of PNGs (the macOS app).
/// Every byte follows from the pixels, so a re-run writes the same files.
/// </summary>
public static class IconFiles
{
    /// <summary>A bottom-up 32-bit BMP with a version-4 header whose masks include alpha, as SDL_LoadBMP reads it.</summary>
    public static byte[] Bmp(SKBitmap image)
    {
        const int FileHeader = 14, InfoHeader = 108;
        var (w, h) = (image.Width, image.Height);
        var bytes = new byte[FileHeader + InfoHeader + w * h * 4];
        var s = bytes.AsSpan();
        s[0] = (byte)'B';
        s[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(s[2..], bytes.Length);
        BinaryPrimitives.WriteInt32LittleEndian(s[10..], FileHeader + InfoHeader);
        var info = s[FileHeader..];
        BinaryPrimitives.WriteInt32LittleEndian(info, InfoHeader);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], w);
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], h);
        BinaryPrimitives.WriteInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(info[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(info[16..], 3); // BI_BITFIELDS
        BinaryPrimitives.WriteInt32LittleEndian(info[20..], w * h * 4);
        BinaryPrimitives.WriteInt32LittleEndian(info[24..], 2835); // 72 dpi
        BinaryPrimitives.WriteInt32LittleEndian(info[28..], 2835);
        BinaryPrimitives.WriteUInt32LittleEndian(info[40..], 0x00FF0000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[44..], 0x0000FF00);
        BinaryPrimitives.WriteUInt32LittleEndian(info[48..], 0x000000FF);
        BinaryPrimitives.WriteUInt32LittleEndian(info[52..], 0xFF000000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[56..], 0x73524742); // 'sRGB'
        var pixels = s[(FileHeader + InfoHeader)..];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var colour = image.GetPixel(x, y); // straight alpha, as BMP wants it
                var at = ((h - 1 - y) * w + x) * 4;
                pixels[at] = colour.Blue;
                pixels[at + 1] = colour.Green;
                pixels[at + 2] = colour.Red;
                pixels[at + 3] = colour.Alpha;
            }
        return bytes;
    }

    /// <summary>An ICO whose images are PNGs (read by every Windows since Vista), smallest first.</summary>
    public static byte[] Ico(IReadOnlyList<(int size, byte[] png)> images)
    {
        const int Header = 6, Entry = 16;
        using var file = new MemoryStream();
        var head = new byte[Header + Entry * images.Count];
        BinaryPrimitives.WriteInt16LittleEndian(head.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteInt16LittleEndian(head.AsSpan(4), (short)images.Count);
        var offset = head.Length;
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            var e = head.AsSpan(Header + Entry * i);
            e[0] = e[1] = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            BinaryPrimitives.WriteInt16LittleEndian(e[4..], 1);
            BinaryPrimitives.WriteInt16LittleEndian(e[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(e[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(e[12..], offset);
            offset += png.Length;
        }
        file.Write(head);
        foreach (var (_, png) in images) file.Write(png);
        return file.ToArray();
    }

    /// <summary>The ICNS element type that holds a PNG of each size (the 1024 one is 512 at twice the density).</summary>
    public static string IcnsType(int size) => size switch
    {
        16 => "icp4",
        32 => "icp5",
        64 => "icp6",
        128 => "ic07",
        256 => "ic08",
        512 => "ic09",
        1024 => "ic10",
        _ => throw new ArgumentException($"ICNS has no PNG element of {size} px.", nameof(size)),
    };

    public static byte[] Icns(IReadOnlyList<(int size, byte[] png)> images)
    {
        using var file = new MemoryStream();
        var length = 8 + images.Sum(i => 8 + i.png.Length);
        Write(file, "icns", length);
        foreach (var (size, png) in images)
        {
            Write(file, IcnsType(size), 8 + png.Length);
            file.Write(png);
        }
        return file.ToArray();
    }

    static void Write(Stream file, string type, int length)
    {
        var bytes = new byte[8];
        for (var i = 0; i < 4; i++) bytes[i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), length);
        file.Write(bytes);
    }
}

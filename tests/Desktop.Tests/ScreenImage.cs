using System.Buffers.Binary;

namespace TileTiers.Desktop.Tests;

/// <summary>A screen read with xwd: 24-bit colour, in pixels of three or four bytes.</summary>
internal sealed class ScreenImage
{
    readonly uint[] pixels;
    readonly (uint r, uint g, uint b) masks;

    public int Width { get; }
    public int Height { get; }

    ScreenImage(int width, int height, uint[] pixels, (uint, uint, uint) masks)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
        this.masks = masks;
    }

    public (int r, int g, int b) At(int x, int y)
    {
        var p = pixels[y * Width + x];
        static int Channel(uint p, uint mask) => (int)((p & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));
        return (Channel(p, masks.r), Channel(p, masks.g), Channel(p, masks.b));
    }

    /// <summary>The X window dump format: a header of big-endian 32-bit fields, the colour map, then the rows.</summary>
    public static ScreenImage FromXwd(byte[] file)
    {
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4 * i));
        var headerSize = (int)Field(0);
        int width = (int)Field(4), height = (int)Field(5), byteOrder = (int)Field(7), bitsPerPixel = (int)Field(11), bytesPerLine = (int)Field(12);
        var masks = (Field(14), Field(15), Field(16));
        var colours = (int)Field(19);
        if (Field(2) != 2 || Field(3) != 24 || bytesPerLine / width is not (3 or 4))
            throw new InvalidDataException($"an xwd file of format {Field(2)}, depth {Field(3)}, {bitsPerPixel} bits a pixel and {bytesPerLine} bytes a row");
        var start = headerSize + 12 * colours;
        // The pixel's width as the rows hold it: the header's bits a pixel can say 24 for rows of 4-byte pixels.
        var bytesPerPixel = bytesPerLine / width;
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var at = file.AsSpan(start + y * bytesPerLine + bytesPerPixel * x, bytesPerPixel);
                uint p = 0;
                for (var i = 0; i < bytesPerPixel; i++) p |= (uint)at[byteOrder == 0 ? i : bytesPerPixel - 1 - i] << (8 * i);
                pixels[y * width + x] = p;
            }
        return new ScreenImage(width, height, pixels, masks);
    }
}

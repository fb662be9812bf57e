using System.Buffers.Binary;

namespace TileTiers.Desktop.Tests;

/// <summary>A screen read with xwd: 24-bit colour in 32-bit pixels, as an X server of 24 planes writes it.</summary>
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
        if (Field(2) != 2 || bitsPerPixel != 32) throw new InvalidDataException($"an xwd file of format {Field(2)} with {bitsPerPixel} bits a pixel");
        var start = headerSize + 12 * colours;
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var at = file.AsSpan(start + y * bytesPerLine + 4 * x, 4);
                pixels[y * width + x] = byteOrder == 0 ? BinaryPrimitives.ReadUInt32LittleEndian(at) : BinaryPrimitives.ReadUInt32BigEndian(at);
            }
        return new ScreenImage(width, height, pixels, masks);
    }
}

using System.Buffers;
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using SkiaSharp;

namespace Platform;

/// <summary>A picture from a PNG file or from code; its pixels are decoded only when something draws it.</summary>
public sealed class Texture : Asset
{
    readonly Dictionary<string, string> notes = [];
    byte[] file = [];
    byte[]? pixels;

    // True while the pixels are just the file decoded, so that they may be let go and decoded again.
    bool isAsDecoded;

    public Texture() { }

    /// <summary>A clear picture to be painted in code.</summary>
    public Texture(int width, int height)
    {
        (Width, Height) = (width, height);
        pixels = new byte[4 * width * height];
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Red, green, blue and alpha, premultiplied, in rows from the top.</summary>
    public byte[] Pixels => pixels ??= Decode();

    /// <summary>Whether <see cref="Pixels"/> is held in memory now, rather than decoded when next asked for.</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>Rises when the pixels were painted over, so that the window takes them again.</summary>
    public int Version { get; private set; }

    /// <summary>The file's text chunks by keyword.</summary>
    public IReadOnlyDictionary<string, string> Notes => notes;

    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public void MarkChanged()
    {
        Version++;
        isAsDecoded = false;
    }

    /// <summary>
    /// Hands the pixels to <paramref name="read"/> without keeping them: a picture from a file whose pixels are not held
    /// is decoded into memory that is freed as soon as the call returns.
    /// </summary>
    public void ReadPixels<TState>(TState state, ReadOnlySpanAction<byte, TState> read)
    {
        if (pixels is not null || file.Length == 0)
        {
            read(Pixels, state);
            return;
        }
        using var bitmap = DecodeBitmap();
        if (bitmap is null)
            read(Pixels, state);
        else
            read(bitmap.GetPixelSpan(), state);
    }

    /// <summary>
    /// Lets go of the pixels of a picture that is just its file decoded, once the window holds its own copy of them;
    /// they are decoded again if they are asked for. Pixels painted in code are kept.
    /// </summary>
    public void ForgetDecodedPixels()
    {
        if (isAsDecoded)
            pixels = null;
    }

    /// <summary>The same picture with pixels of its own, to be painted over.</summary>
    internal Texture Copy()
    {
        var copy = (Texture)MemberwiseClone();
        copy.pixels = [.. Pixels];
        copy.isAsDecoded = false;
        return copy;
    }

    // Walking the chunks and their checksums finds a damaged file at a fraction of the cost of decoding it.
    protected override void Read(byte[] bytes)
    {
        const int ChunkFrame = 12;
        if (!bytes.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("not a PNG picture");
        file = bytes;
        for (var rest = bytes.AsSpan(Signature.Length); rest.Length >= ChunkFrame;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            if (length < 0 || length > rest.Length - ChunkFrame)
                break;
            var chunk = rest.Slice(4, 4 + length);
            if (Crc32.HashToUInt32(chunk) != BinaryPrimitives.ReadUInt32BigEndian(rest[(8 + length)..]))
                break;
            if (chunk.StartsWith("IEND"u8))
                return;
            if (chunk.StartsWith("IHDR"u8))
                (Width, Height) = (BinaryPrimitives.ReadInt32BigEndian(chunk[4..]), BinaryPrimitives.ReadInt32BigEndian(chunk[8..]));
            if (chunk.StartsWith("tEXt"u8) && Encoding.Latin1.GetString(chunk[4..]).Split('\0', 2) is [var keyword, var text])
                notes[keyword] = text;
            rest = rest[(ChunkFrame + length)..];
        }
        throw new InvalidDataException("the picture is cut short or damaged");
    }

    byte[] Decode()
    {
        isAsDecoded = true;
        using var bitmap = DecodeBitmap();
        return bitmap?.Bytes ?? new byte[4 * Width * Height];
    }

    SKBitmap? DecodeBitmap()
    {
        var bitmap = SKBitmap.Decode(file, new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (bitmap is null)
            Log.Error($"{Path}: the picture cannot be decoded");
        return bitmap;
    }
}

/*
 * Reads a WAV file into interleaved 16-bit samples. Read checks the file header, then has Chunk
 * find the format and the data by name, so other chunks may lie between them.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>A sound from a WAV file of 16-bit samples, mono or stereo.</summary>
public sealed class SoundClip : Asset
{
    const int HeaderLength = 12;
    const int ChunkHeaderLength = 8;

    public int SampleRate { get; private set; }

    public int Channels { get; private set; }

    /// <summary>The channels' samples in turn.</summary>
    public short[] Samples { get; private set; } = [];

    /// <summary>
    /// Channels is 0 until Read has run, and dividing by it then throws.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;

    public float Seconds => (float)FrameCount / SampleRate;

    protected override void Read(byte[] bytes)
    {
        if (bytes.Length < HeaderLength || !bytes.AsSpan().StartsWith("RIFF"u8) || !bytes.AsSpan(8).StartsWith("WAVE"u8))
            throw new InvalidDataException("not a WAV sound");
        var format = MemoryMarshal.Cast<byte, short>(Chunk(bytes, "fmt "u8));
        // The pattern also demands at least eight values, which makes the indexing below valid.
        if (format is not [1, 1 or 2, _, _, _, _, _, 16, ..])
            throw new InvalidDataException("only uncompressed 16-bit sound in one or two channels can be played");
        Channels = format[1];
        // The rate spans two shorts. The low half goes through ushort to avoid sign extension:
        // 44100 is stored as -21436 and comes back as 44100.
        SampleRate = (ushort)format[2] | (format[3] << 16);
        Samples = [.. MemoryMarshal.Cast<byte, short>(Chunk(bytes, "data"u8))];
        if (SampleRate <= 0 || FrameCount == 0)
            throw new InvalidDataException("the sound is empty");
    }

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var rest = file[HeaderLength..]; rest.Length >= ChunkHeaderLength;)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            // Subtracting on the right avoids the overflow that adding to a huge length could
            // cause.
            if (length < 0 || length > rest.Length - ChunkHeaderLength)
                break;
            if (rest.StartsWith(name))
                return rest.Slice(ChunkHeaderLength, length);
            // Chunks are padded to even length, so 5 bytes take 8 + 5 + 1 = 14. Math.Min allows
            // for a missing last pad byte.
            rest = rest[Math.Min(rest.Length, ChunkHeaderLength + length + length % 2)..];
        }
        throw new InvalidDataException("the sound is cut short");
    }
}

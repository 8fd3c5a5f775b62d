using System.IO.Compression;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text.Json;

namespace Platform;

/// <summary>One asset of a resource store; <paramref name="Hash"/> is the SHA-256 of its content and also its file name there.</summary>
public sealed record ResourceEntry(string Name, int Length, string Hash, int ZipLength)
{
    /// <summary>Its address below the store's resource address.</summary>
    public string StorePath() => $"resources/{Hash}.gz";

    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public bool Matches(byte[] bytes) => bytes.Length == Length && HashOf(bytes) == Hash;
}

/// <summary>Every asset of one version of the resources.</summary>
public sealed record VersionList(int InternalResourceVersion, ResourceEntry[] Resources)
{
    static readonly JsonSerializerOptions Strict = new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    /// <summary>The address, below the store's resource address, of the list with this checksum.</summary>
    public static string StorePath(int hashCode) => $"versionlist.{hashCode:x8}.gz";

    public static int Checksum(byte[] bytes) => (int)Crc32.HashToUInt32(bytes);

    /// <exception cref="InvalidDataException">It is malformed, or a name or hash in it could lead outside the resource folder.</exception>
    public static VersionList Parse(byte[] bytes)
    {
        VersionList? list;
        try
        {
            list = JsonSerializer.Deserialize<VersionList>(bytes, Strict);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"the version list is malformed: {error.Message}");
        }

        var names = new HashSet<string>();
        foreach (var entry in list?.Resources ?? throw new InvalidDataException("the version list is empty"))
        {
            var isSound = entry is { Length: >= 0, ZipLength: >= 0, Hash.Length: 2 * SHA256.HashSizeInBytes }
                && entry.Hash.All(char.IsAsciiHexDigitLower) && Assets.IsSafePath(entry.Name) && names.Add(entry.Name);
            if (!isSound)
                throw new InvalidDataException($"the version list has a bad entry for \"{entry?.Name}\"");
        }
        return list;
    }

    /// <summary>Unpacks gzip data, reading no further than the <paramref name="length"/> that it was declared to have.</summary>
    /// <exception cref="InvalidDataException">It is damaged, or of another length.</exception>
    public static byte[] Unpack(byte[] packed, int length)
    {
        using var stream = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var unpacked = new MemoryStream();
        var buffer = new byte[1 << 16];
        while (unpacked.Length < length && stream.Read(buffer, 0, (int)Math.Min(buffer.Length, length - unpacked.Length)) is > 0 and var count)
            unpacked.Write(buffer, 0, count);
        if (unpacked.Length != length || stream.ReadByte() >= 0)
            throw new InvalidDataException($"it does not unpack to the declared {length} bytes");
        return unpacked.ToArray();
    }
}

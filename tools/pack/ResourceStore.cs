/*
 * Gzips each asset into the store folder, gathers an entry with its sizes and hash, and publishes
 * the entries as a numbered version list. Pack feeds Publish, which reads the previous number from
 * the store's version file and replaces that file at the end. Assets are written first, then the
 * list, then the version file, so a run that stops before that last step leaves the old version
 * file in place.
 */
using System.IO.Compression;
using System.Text.Json;
using Shell;
using Utility;

namespace Tools;

/// <summary>Writes the files of a resource store, which any static web server can serve.</summary>
public static class ResourceStore
{
    /// <summary>Packs every asset under <paramref name="contentRoot"/>, as the version after the one that the folder holds.</summary>
    public static CustomVersion Pack(string contentRoot, string folder, string url = "./")
    {
        var entries = Repository.AssetPaths(contentRoot: contentRoot).Select(path =>
        {
            var bytes = File.ReadAllBytes(Path.Combine(contentRoot, path));
            var packed = Compress(bytes);
            var entry = new ResourceEntry(path, bytes.Length, ResourceEntry.HashOf(bytes), packed.Length);
            Write(Path.Combine(folder, entry.StorePath()), packed);
            return entry;
        });
        // The spread runs the lazy query above, so every asset is written before Publish starts.
        return Publish(folder, [.. entries], url);
    }

    /// <summary>Writes the version list, and last of all the file that makes it the store's version.</summary>
    public static CustomVersion Publish(string folder, ResourceEntry[] entries, string url = "./")
    {
        var versionFile = Path.Combine(folder, ProcedureCheckVersion.versionFileName);
        var previous = File.Exists(versionFile) ? JsonSerializer.Deserialize<CustomVersion>(File.ReadAllBytes(versionFile)) : null;
        // With no version file this gives 0 + 1 = 1; a file holding 7 gives 8.
        var number = (previous?.InternalResourceVersion ?? 0) + 1;
        var list = JsonSerializer.SerializeToUtf8Bytes(new VersionList(number, entries));
        var packed = Compress(list);
        var version = new CustomVersion
        {
            ApplicationVersion = Game.Version,
            InternalResourceVersion = number,
            VersionListLength = list.Length,
            VersionListHashCode = VersionList.Checksum(list),
            VersionListZipLength = packed.Length,
            VersionListZipHashCode = VersionList.Checksum(packed),
            ResourceUrlAndroid = url,
            ResourceUrlIOS = url,
        };
        // The path is built from the checksum of the uncompressed list, not of the packed bytes.
        Write(Path.Combine(folder, VersionList.StorePath(version.VersionListHashCode)), packed);
        AtomicFile.Write(versionFile, JsonSerializer.SerializeToUtf8Bytes(version, new JsonSerializerOptions { WriteIndented = true }));
        return version;
    }

    public static byte[] Compress(byte[] bytes)
    {
        var packed = new MemoryStream();
        // Disposing the gzip stream writes its last bytes; calling ToArray before that would
        // return a truncated archive.
        using (var stream = new GZipStream(packed, CompressionLevel.Optimal))
            stream.Write(bytes);
        return packed.ToArray();
    }

    static void Write(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}

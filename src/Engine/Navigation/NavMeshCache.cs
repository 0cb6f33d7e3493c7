using System.IO.Hashing;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Storage;

namespace Engine.Navigation;

/// <summary>
/// Baked cells kept in the user's cache folder, each file named by a hash of everything its bake read: the
/// colliders' triangles, the modifier volumes, the bake settings and the baking code itself. A scene that loads
/// again with the same inputs takes its cells from there instead of baking; any change makes a new name, so a
/// stale file is never read. The project folder is never written: a cache is what can be made again. Each file's
/// name begins with the id of the build that baked it: once a run has a folder, the files of other builds and those
/// not read for <see cref="NavMesh.cacheMaxAge"/> go, and after each store the oldest go until the folder holds at
/// most <see cref="NavMesh.cacheSizeLimit"/> bytes.
/// </summary>
internal static class NavMeshCache
{
    public const string FolderName = "navmesh";

    // Raised when the file layout changes; the code's own id covers changes to the bake.
    private const int Format = 1;

    private const string Extension = ".bin";

    // The build's own files begin with its id; any other name in the folder is an older build's.
    private static readonly string BuildPrefix =
        CacheFileName.Hex(typeof(NavMeshCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray()) + "-";

    // The unusable folder last warned about, so a scene of several surfaces, or a scene loaded again, warns once.
    private static string? unusable;

    // The folder this run has cleared of other builds' and old files.
    private static string? swept;

    /// <summary>Forgets the folder warned about and the one cleared, so a new run warns and clears again.</summary>
    internal static void Reset()
    {
        unusable = null;
        swept = null;
    }

    /// <summary>The hash of the bake's inputs, as the file name.</summary>
    public static string Key(List<Vector3> triangles, IReadOnlyList<AreaVolume> volumes, in NavMeshBuildSettings settings)
    {
        using var input = new MemoryStream();
        using (var w = new BinaryWriter(input))
        {
            w.Write(Format);
            w.Write(typeof(NavMeshCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
            w.Write(settings.agentRadius);
            w.Write(settings.agentHeight);
            w.Write(settings.maxSlope);
            w.Write(settings.stepHeight);
            w.Write(settings.cellSize);
            w.Write(settings.cellHeight);
            w.Write(settings.minRegionArea);
            w.Write(settings.layerMask);
            w.Write(triangles.Count);
            w.Write(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(triangles)));
            w.Write(volumes.Count);
            foreach (AreaVolume volume in volumes)
            {
                Matrix4x4 m = volume.worldToLocal;
                for (int i = 0; i < 16; i++) w.Write(m[i]);
                Write(w, volume.center);
                Write(w, volume.half);
                w.Write(volume.area);
            }
        }

        return CacheFileName.Hex(XxHash128.Hash(input.ToArray()));
    }

    /// <summary>
    /// The folder the bakes are kept in; null, with one warning naming it, when the user's cache folder cannot be
    /// made (its path names a file, or may not be written): the scene then bakes without a cache.
    /// </summary>
    public static string? Folder()
    {
        try
        {
            string folder = Path.Combine(AppFolders.CachePath, FolderName);
            unusable = null;
            if (folder != swept)
            {
                swept = folder;
                Trim(folder, removeStale: true);
            }
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            string where = FolderOrNothing();
            if (where != unusable)
            {
                unusable = where;
                Log.Warning($"The cache folder \"{where}\" cannot be made ({e.Message}); navigation meshes are baked without a cache.");
            }
            return null;
        }
    }

    private static string FolderOrNothing()
    {
        try
        {
            return AppFolders.CacheFolder;
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }

    /// <summary>The cells stored under the key in the folder, with the fragments their bake took; false when there are none or the file is unreadable.</summary>
    public static bool TryLoad(string folder, string key, out NavCells cells, out long fragments)
    {
        cells = new NavCells();
        fragments = 0;
        string path = PathOf(folder, key);
        if (!File.Exists(path)) return false;
        try
        {
            Touch(path);
            using var r = new BinaryReader(File.OpenRead(path));
            if (r.ReadInt32() != Format) return false;
            fragments = r.ReadInt64();
            cells.width = r.ReadInt32();
            cells.depth = r.ReadInt32();
            cells.origin = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            cells.cellSize = r.ReadSingle();
            cells.cellHeight = r.ReadSingle();
            long columns = (long)cells.width * cells.depth;
            if (cells.width <= 0 || cells.depth <= 0 || columns > NavMeshBuilder.MaxBakeCells) return false;
            cells.columnStart = ReadInts(r, (int)columns + 1);
            int count = r.ReadInt32();
            if (count < 0 || count > NavMeshBuilder.MaxBakeCells) return false;
            cells.Allocate(count);
            Read(r, cells.x);
            Read(r, cells.z);
            Read(r, cells.y);
            Read(r, cells.clearance);
            Read(r, cells.top);
            Read(r, cells.slopeX);
            Read(r, cells.slopeZ);
            Read(r, cells.area);
            Read(r, cells.links);
            return r.BaseStream.Position == r.BaseStream.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A damaged or foreign file is baked again and replaced.
            return false;
        }
    }

    /// <summary>Keeps the cells under the key; a cache that cannot be written only costs the next load a bake.</summary>
    public static void Store(string folder, string key, NavCells cells, long fragments)
    {
        string path = PathOf(folder, key);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        SafeFileWriter.Write(path, stream =>
        {
            using var w = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
            w.Write(Format);
            w.Write(fragments);
            w.Write(cells.width);
            w.Write(cells.depth);
            Write(w, cells.origin);
            w.Write(cells.cellSize);
            w.Write(cells.cellHeight);
            w.Write(MemoryMarshal.AsBytes(cells.columnStart.AsSpan()));
            w.Write(cells.count);
            w.Write(MemoryMarshal.AsBytes(cells.x.AsSpan()));
            w.Write(MemoryMarshal.AsBytes(cells.z.AsSpan()));
            w.Write(MemoryMarshal.AsBytes(cells.y.AsSpan()));
            w.Write(MemoryMarshal.AsBytes(cells.clearance.AsSpan()));
            w.Write(MemoryMarshal.AsBytes(cells.top.AsSpan()));
            w.Write(MemoryMarshal.AsBytes(cells.slopeX.AsSpan()));
            w.Write(MemoryMarshal.AsBytes(cells.slopeZ.AsSpan()));
            w.Write(cells.area);
            w.Write(MemoryMarshal.AsBytes(cells.links.AsSpan()));
        }, out _);
        Trim(folder, removeStale: false);
    }

    public static string PathOf(string folder, string key) => Path.Combine(folder, BuildPrefix + key + Extension);

    /// <summary>
    /// Removes the files of other builds and those not read for the age bound (when asked), then the oldest until
    /// the folder is within the size bound. A file that cannot be looked at or removed stays; the cache still works.
    /// </summary>
    private static void Trim(string folder, bool removeStale)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            DateTime oldest = DateTime.UtcNow - NavMesh.cacheMaxAge;
            var kept = new List<FileInfo>();
            long total = 0;
            foreach (FileInfo file in new DirectoryInfo(folder).EnumerateFiles("*" + Extension))
            {
                if (removeStale && (!file.Name.StartsWith(BuildPrefix, StringComparison.Ordinal) || file.LastWriteTimeUtc < oldest))
                {
                    TryDelete(file);
                    continue;
                }
                kept.Add(file);
                total += file.Length;
            }
            if (total <= NavMesh.cacheSizeLimit) return;
            kept.Sort(static (a, b) => a.LastWriteTimeUtc.CompareTo(b.LastWriteTimeUtc));
            foreach (FileInfo file in kept)
            {
                if (total <= NavMesh.cacheSizeLimit) break;
                long length = file.Length;
                if (TryDelete(file)) total -= length;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // A folder that cannot be listed keeps what it holds.
        }
    }

    // A read marks the file as recently used; a cache that cannot be written is still read.
    private static void Touch(string path)
    {
        try
        {
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool TryDelete(FileInfo file)
    {
        try
        {
            file.Delete();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.x);
        w.Write(v.y);
        w.Write(v.z);
    }

    private static int[] ReadInts(BinaryReader r, int count)
    {
        int[] values = new int[count];
        Read(r, values);
        return values;
    }

    private static void Read<T>(BinaryReader r, T[] values)
        where T : unmanaged
    {
        Span<byte> bytes = MemoryMarshal.AsBytes(values.AsSpan());
        if (r.Read(bytes) != bytes.Length) throw new IOException("the file ends early");
    }
}

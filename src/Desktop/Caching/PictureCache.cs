using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Desktop.Caching
{
    /// <summary>
    /// The pictures the start shows (the splash and the main menu), kept in the data folder as the rasteriser
    /// made them, so a later start uploads them instead of rasterising them again. Safe to ask from any thread. A file is named by the
    /// sprite's shape and its size in pixels; it is taken only from the same build of the game (a new build may
    /// draw differently) and only when whole. Files written go to the disk on the writer's thread.
    /// </summary>
    public sealed class PictureCache
    {
        /// <summary>Raise when the layout of a cached picture changes.</summary>
        public const int Format = 1;
        /// <summary>Past this size, pictures this start did not use are let go when the cache closes.</summary>
        public const long KeepBytes = 64L * 1024 * 1024;
        /// <summary>At most this much of the folder is read ahead into memory.</summary>
        public const long ReadAheadBytes = 48L * 1024 * 1024;
        const string Extension = ".picture";

        readonly string _folder;
        readonly Guid _build;
        readonly CacheWriter _writer;
        readonly long _keepBytes;
        readonly HashSet<string> _used = new();
        readonly ConcurrentDictionary<string, byte[]> _ahead = new();
        bool _otherVersionSaid;

        /// <param name="folder">the folder the pictures live in (made when the first is written)</param>
        /// <param name="build">which build of the game drew them</param>
        /// <param name="keepBytes">how large the folder may grow before pictures this start did not use are let go</param>
        public PictureCache(string folder, Guid build, CacheWriter writer, long keepBytes = KeepBytes)
        {
            _folder = folder;
            _build = build;
            _writer = writer;
            _keepBytes = keepBytes;
        }

        /// <summary>The build of the rasteriser running now: pictures from any other are made again.</summary>
        public static Guid RunningBuild => typeof(RaylibBackend.SpriteRasterizer).Assembly.ManifestModule.ModuleVersionId;

        volatile bool _open = true;
        public bool IsOpen => _open;
        int _hits, _misses;
        public int Hits => Volatile.Read(ref _hits);
        public int Misses => Volatile.Read(ref _misses);

        /// <summary>Fills <paramref name="pixels"/> (width × height × 4) from the cache; false when it must be rasterised.</summary>
        public bool TryLoad(Sprite sprite, int width, int height, Span<byte> pixels)
        {
            if (!IsOpen) return false;
            ulong key = ShapeKey.Of(sprite);
            string path = PathOf(key, width, height);
            lock (_used) _used.Add(path);
            _ahead.TryRemove(path, out var whole);
            var read = CacheFile.TryRead(path, HeaderOf(key, width, height), pixels, out string problem, whole);
            if (read == CacheRead.Hit) { Interlocked.Increment(ref _hits); return true; }
            Interlocked.Increment(ref _misses);
            if (read == CacheRead.OtherVersion)
            {
                if (!_otherVersionSaid) Log.Info("The cached pictures were made by another version of the game; making them again.");
                _otherVersionSaid = true;
            }
            else if (read != CacheRead.Missing)
                Log.Warning("The cached picture " + Path.GetFileName(path) + " of " + sprite.name + " was not used: " + problem + ". Rasterising it again.");
            return false;
        }

        /// <summary>
        /// Reads the folder's pictures into memory on a worker thread (up to <paramref name="budget"/> bytes, the
        /// newest first) while the window opens, so the first frames take them without waiting for the disk. Only
        /// whole files are kept; any other is left for <see cref="TryLoad"/> to read and report. What the start does
        /// not ask for is let go when the cache closes.
        /// </summary>
        public Task ReadAhead(long budget = ReadAheadBytes) => Task.Run(() =>
        {
            if (!Directory.Exists(_folder)) return;
            var files = new DirectoryInfo(_folder).GetFiles("*" + Extension);
            Array.Sort(files, (a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
            long taken = 0;
            foreach (var f in files)
            {
                if (!IsOpen || taken + f.Length > budget) break;
                try
                {
                    var bytes = File.ReadAllBytes(f.FullName);
                    taken += bytes.Length;
                    if (CacheFile.IsWhole(bytes, Format, _build)) _ahead[f.FullName] = bytes;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
            if (!IsOpen) _ahead.Clear();
        });

        /// <summary>Keeps a picture just rasterised (copied: the caller may reuse its buffer).</summary>
        public void Store(Sprite sprite, int width, int height, ReadOnlySpan<byte> pixels)
        {
            if (!IsOpen) return;
            ulong key = ShapeKey.Of(sprite);
            string path = PathOf(key, width, height);
            lock (_used) _used.Add(path);
            _writer.Write(path, HeaderOf(key, width, height), pixels.ToArray());
        }

        /// <summary>
        /// Stops reading and writing (the start is over); when the folder has grown past its size to keep,
        /// the pictures this start did not use are deleted behind the writes.
        /// </summary>
        public void Close()
        {
            if (!IsOpen) return;
            _open = false;
            _ahead.Clear();
            HashSet<string> used;
            lock (_used) used = new HashSet<string>(_used);
            _writer.Post(() => Trim(used));
        }

        void Trim(HashSet<string> used)
        {
            if (!Directory.Exists(_folder)) return;
            // Every write queued before this one is done, so a part-written file left is one a killed run left.
            foreach (var part in new DirectoryInfo(_folder).GetFiles("*" + CacheFile.PartExtension)) part.Delete();
            var files = new DirectoryInfo(_folder).GetFiles("*");
            long total = 0;
            foreach (var f in files) total += f.Length;
            if (total <= _keepBytes) return;
            foreach (var f in files)
                if (!used.Contains(f.FullName)) f.Delete();
        }

        string PathOf(ulong key, int width, int height) =>
            Path.GetFullPath(Path.Combine(_folder, key.ToString("x16") + "-" + width + "x" + height + Extension));

        CacheFile.Header HeaderOf(ulong key, int width, int height) => new(Format, _build, key, width, height, width * height * 4);
    }
}

/*
 * Checks the disk cache of rasterised sprites: what one start stores, a later one reads back byte
 * for byte, and a damaged or outdated file is a miss that gets rewritten. Starts are imitated by
 * making new PictureCache objects over the same folder. Bake gives most tests their first good
 * file, and LogWatch catches what the cache says about bad ones. Stores finish on a CacheWriter,
 * so the tests flush it before they look at the folder. Each test has its own temporary folder and
 * deletes it at the end.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using TorvikRide.Desktop.Caching;
using TorvikRide.Desktop.RaylibBackend;
using TorvikRide.Engine.Rendering;
using Xunit;

namespace TorvikRide.Desktop.Tests.Caching
{
    public class PictureCacheTests
    {
        /// <summary>
        /// Unequal on purpose of the checks: swapped width and height would show. At four bytes a
        /// pixel, a picture is 4800 bytes.
        /// </summary>
        const int W = 40, H = 30;
        /// <summary>
        /// Two ids for two builds of the program; a file made under one must be refused under the
        /// other.
        /// </summary>
        static readonly Guid BuildA = new("11111111-2222-3333-4444-555555555555");
        static readonly Guid BuildB = new("99999999-2222-3333-4444-555555555555");

        /// <summary>
        /// Only makes up a path and does not create the folder, which is why the clean-up asks
        /// whether it exists.
        /// </summary>
        static string NewFolder() => Path.Combine(Path.GetTempPath(), "torvik-pictures-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// The name is the one thing that varies, so two probes have the same shape, and a log line
        /// can be traced to its test case.
        /// </summary>
        static Sprite Probe(string name) => Sprite.RoundedRect(name, 2f, 1.5f, 0.3f, Color.red, Color.black, 0.1f, Color.yellow);

        static byte[] Raster(Sprite s) => new SpriteRasterizer().Rasterize(s, W, H);

        /// <summary>Makes the picture's file the way a start does: asked for, missed, rasterised, kept.</summary>
        static string Bake(string folder, Sprite sprite, Guid build)
        {
            using var writer = new CacheWriter();
            var cache = new PictureCache(folder, build, writer);
            Assert.False(cache.TryLoad(sprite, W, H, new byte[W * H * 4]));
            cache.Store(sprite, W, H, Raster(sprite));
            Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
            var files = Directory.GetFiles(folder);
            // Also shows that no part-written file is left behind. It makes Bake usable only on a
            // folder with no other files in it.
            Assert.Single(files);
            return files[0];
        }

        /// <summary>
        /// Replaces four bytes and keeps the length, so the fault is in the value alone.
        /// </summary>
        static void SetInt(string path, int offset, int value)
        {
            var bytes = File.ReadAllBytes(path);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
            File.WriteAllBytes(path, bytes);
        }

        static void Truncate(string path, long length)
        {
            using var f = new FileStream(path, FileMode.Open);
            f.SetLength(length);
        }

        [Fact]
        public void APictureKeptByOneStartIsTheSamePictureTheNextStartReads()
        {
            var folder = NewFolder();
            try
            {
                var sprite = Probe("probe-kept");
                Bake(folder, sprite, BuildA);
                using var writer = new CacheWriter();
                // Another sprite of the same shape (another id and name) finds it too.
                var twin = Probe("probe-kept-twin");
                // Made after Bake with the same build id, this cache has only the file to read
                // from.
                var cache = new PictureCache(folder, BuildA, writer);
                var read = new byte[W * H * 4];
                Assert.True(cache.TryLoad(twin, W, H, read));
                Assert.Equal(Raster(sprite), read);
                // Asked at another size, it is another picture, made anew.
                Assert.False(cache.TryLoad(twin, W * 2, H * 2, new byte[W * H * 16]));
            }
            finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
        }

        public static TheoryData<string, bool> BadFiles => new()
        {
            // case, whether the log says so (a missing file is a first start, nothing to say)
            { "missing", false },
            { "empty", true },
            { "cut inside the header", true },
            { "cut inside the pixels", true },
            { "longer than it says", true },
            { "not a cache file", true },
            { "another format", true },
            { "another build", true },
            { "another size than its name", true },
            { "a pixel edited by hand", true },
        };

        [Theory]
        [MemberData(nameof(BadFiles))]
        public void ABadFileIsRasterisedAgainSaidInTheLogAndRewrittenWhole(string fault, bool said)
        {
            var folder = NewFolder();
            try
            {
                // The fault becomes part of the sprite's name, as in
                // "probe-cut-inside-the-header", so the log can be searched for this picture.
                var name = "probe-" + fault.Replace(' ', '-');
                var sprite = Probe(name);
                var path = Bake(folder, sprite, BuildA);
                long length = new FileInfo(path).Length;
                var build = BuildA;
                switch (fault)
                {
                    case "missing": File.Delete(path); break;
                    case "empty": Truncate(path, 0); break;
                    case "cut inside the header": Truncate(path, CacheFile.HeaderBytes / 2); break;
                    // The header stays whole and still promises the full picture, but the last 7
                    // bytes are gone.
                    case "cut inside the pixels": Truncate(path, length - 7); break;
                    // The bytes the header describes are untouched; only the 8 extra ones at the
                    // end are wrong.
                    case "longer than it says": File.AppendAllText(path, "and more"); break;
                    case "not a cache file": File.WriteAllText(path, "a picture of a bike, honestly, and then some more words to fill a header"); break;
                    case "another format": SetInt(path, 4, PictureCache.Format + 1); break;
                    // The file is left as it is; the cache below is opened under the other build
                    // id instead.
                    case "another build": build = BuildB; break;
                    // The int at byte 32 is the width, so the header says 41 while the file was
                    // stored for 40.
                    case "another size than its name": SetInt(path, 32, W + 1); break;
                    case "a pixel edited by hand":
                        var bytes = File.ReadAllBytes(path);
                        // The middle pixel: row 15, column 20 is pixel 620, which starts 2480
                        // bytes after the header. The length does not change.
                        bytes[CacheFile.HeaderBytes + 4 * (W * (H / 2) + W / 2)] ^= 0x40;
                        File.WriteAllBytes(path, bytes);
                        break;
                    default: throw new ArgumentException(fault);
                }

                using var writer = new CacheWriter();
                var cache = new PictureCache(folder, build, writer);
                var read = new byte[W * H * 4];
                using (var log = new LogWatch())
                {
                    Assert.False(cache.TryLoad(sprite, W, H, read));
                    bool version = fault is "another format" or "another build";
                    // Compared both ways: a missing file must not be mentioned at all. For a wrong
                    // format or build the reason is looked for instead of the sprite's name.
                    Assert.Equal(said, log.Said(version ? "another version" : name));
                }

                // The picture made again replaces the bad file, and the next start takes it.
                cache.Store(sprite, W, H, Raster(sprite));
                Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
                // A third cache object, so the hit comes from the rewritten file and not from the
                // cache that stored it.
                var again = new PictureCache(folder, build, writer);
                Assert.True(again.TryLoad(sprite, W, H, read));
                Assert.Equal(Raster(sprite), read);
                // Still one file: the new picture took the bad one's place and left no
                // part-written file.
                Assert.Single(Directory.GetFiles(folder));
            }
            finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
        }

        [Fact]
        public void AClosedCacheNeitherReadsNorWrites()
        {
            var folder = NewFolder();
            try
            {
                var sprite = Probe("probe-closed");
                Bake(folder, sprite, BuildA);
                using var writer = new CacheWriter();
                var cache = new PictureCache(folder, BuildA, writer);
                cache.Close();
                // The picture is on disk and would be a hit, so the miss comes from Close.
                Assert.False(cache.TryLoad(sprite, W, H, new byte[W * H * 4]));
                // A different shape, so that a write would add a second file and fail the count
                // below.
                var other = Sprite.Circle("probe-closed-other", 1f, Color.blue);
                cache.Store(other, W, W, new SpriteRasterizer().Rasterize(other, W, W));
                Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
                Assert.Single(Directory.GetFiles(folder));
            }
            finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
        }

        /// <summary>
        /// Five files exist before the clean-up: three 40 × 30 pictures, one 80 × 60 picture and
        /// the part-written file. Under the large limit only the part-written one goes, leaving 4.
        /// Under 100 bytes the two pictures this start did not touch go as well, leaving the used
        /// one and the 80 × 60 one.
        /// </summary>
        [Theory]
        [InlineData(1L << 30, 4)]
        [InlineData(100L, 2)]
        public void ClosingLetsGoOfPicturesThisStartDidNotUseOnlyOnceTheFolderIsTooLarge(long keepBytes, int filesLeft)
        {
            var folder = NewFolder();
            try
            {
                var used = Probe("probe-used");
                var alsoUsed = Sprite.Circle("probe-also-used", 1f, Color.green);
                var old = Sprite.Circle("probe-old", 1f, Color.blue);
                using var writer = new CacheWriter();
                // A separate cache does these stores, so the one under test does not count them as
                // its own use.
                var earlier = new PictureCache(folder, BuildA, writer);
                foreach (var s in new[] { used, alsoUsed, old }) earlier.Store(s, W, H, Raster(s));
                Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));

                // A killed run's part-written file goes whatever the folder's size.
                File.WriteAllText(Path.Combine(folder, "0123456789abcdef-40x30.picture" + CacheFile.PartExtension), "half a pic");
                var cache = new PictureCache(folder, BuildA, writer, keepBytes);
                Assert.True(cache.TryLoad(used, W, H, new byte[W * H * 4]));
                // The same sprite at twice the size is another picture, so this does not mark its
                // 40 × 30 file as used.
                Assert.False(cache.TryLoad(alsoUsed, W * 2, H * 2, new byte[W * H * 16]));
                cache.Store(alsoUsed, W * 2, H * 2, new byte[W * H * 16]);
                cache.Close();
                Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
                Assert.Equal(filesLeft, Directory.GetFiles(folder).Length);
                // One picture alone is larger than 100 bytes, yet the used one is kept: the limit
                // does not cost a start what it has just read.
                Assert.True(new PictureCache(folder, BuildA, writer).TryLoad(used, W, H, new byte[W * H * 4]));
            }
            finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
        }

        [Fact]
        public async System.Threading.Tasks.Task PicturesReadAheadAreTakenFromMemoryAndADamagedOneIsLeftForTheDiskReadToReport()
        {
            var folder = NewFolder();
            try
            {
                var good = Probe("probe-ahead-good");
                var damaged = Sprite.Circle("probe-ahead-damaged", 1f, Color.blue);
                var goodPath = Bake(folder, good, BuildA);
                using var writer = new CacheWriter();
                // Stored directly, because Bake expects to find a single file in the folder.
                new PictureCache(folder, BuildA, writer).Store(damaged, W, W, new SpriteRasterizer().Rasterize(damaged, W, W));
                Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
                var damagedPath = Array.Find(Directory.GetFiles(folder), p => p != goodPath)!;
                var bytes = File.ReadAllBytes(damagedPath);
                // Flips the lowest bit of the last byte; the length stays right, so it takes the
                // checksum to find it.
                bytes[^1] ^= 0x01;
                File.WriteAllBytes(damagedPath, bytes);

                var cache = new PictureCache(folder, BuildA, writer);
                // A read-ahead that hangs ends in a TimeoutException and does not block the test
                // run.
                await cache.ReadAhead().WaitAsync(TimeSpan.FromSeconds(10));
                // Gone from the disk, the good one still comes whole from what was read ahead.
                File.Delete(goodPath);
                var read = new byte[W * H * 4];
                Assert.True(cache.TryLoad(good, W, H, read));
                Assert.Equal(Raster(good), read);
                // Opened after the read-ahead has finished, so the line must come from the TryLoad
                // below.
                using var log = new LogWatch();
                Assert.False(cache.TryLoad(damaged, W, W, new byte[W * W * 4]));
                Assert.True(log.Said("probe-ahead-damaged") && log.Said("checksum"));
            }
            finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
        }
    }
}

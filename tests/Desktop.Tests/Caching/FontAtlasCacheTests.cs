/*
 * Checks that a font atlas written to disk is read back equal, and that a file which no longer
 * fits is refused, explained in the log and replaced. Bake makes a good atlas file in a temporary
 * folder; the tests then open it through a new FontAtlasCache, as a later start would. The fault
 * test spoils the file, the font or the request between those two steps. Writes go through
 * CacheWriter, so Flush must succeed before a file is opened or changed.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using TorvikRide.Desktop.Caching;
using Xunit;

namespace TorvikRide.Desktop.Tests.Caching
{
    public class FontAtlasCacheTests
    {
        static readonly Guid Build = new("21111111-2222-3333-4444-555555555555");
        static readonly int[] Codepoints = { 'A', 'B', 'C', 0x2605 };

        static FontAtlasCache.Atlas Sample()
        {
            var coverage = new byte[8 * 4];
            // The 32 bytes run 0, 7, 14 up to 217 without wrapping, so no two are equal and a
            // moved byte shows.
            for (int i = 0; i < coverage.Length; i++) coverage[i] = (byte)(i * 7);
            var glyphs = new FontAtlasCache.Glyph[Codepoints.Length];
            // Values differ from glyph to glyph and some are negative, so mixed-up fields or a
            // lost sign would fail the comparison. Glyph 3 gets 3, -3, 13 and 6.
            for (int i = 0; i < glyphs.Length; i++) glyphs[i] = new FontAtlasCache.Glyph(Codepoints[i], i, -i, 10 + i, 2f * i, 0f, 2f, 4f);
            return new FontAtlasCache.Atlas(8, 4, 64, 4, coverage, glyphs);
        }

        sealed class Folder : IDisposable
        {
            public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "torvik-fonts-" + Guid.NewGuid().ToString("N"));
            public readonly string Font;
            public Folder()
            {
                Directory.CreateDirectory(Path);
                Font = System.IO.Path.Combine(Path, "Sans.ttf");
                File.WriteAllText(Font, "not really a font, but a file with a length and a date");
            }
            /// <summary>
            /// Must match the file name the cache picks for the arguments used in Bake, since the
            /// fault test edits this path directly.
            /// </summary>
            public string Atlas => System.IO.Path.Combine(Path, "atlases", "regular-64.font");
            public void Dispose() { if (Directory.Exists(Path)) Directory.Delete(Path, true); }
        }

        static void Bake(Folder f)
        {
            using var writer = new CacheWriter();
            var cache = new FontAtlasCache(Path.Combine(f.Path, "atlases"), Build, writer);
            // The folder is new, so a hit here would mean the cache found something it was never
            // given.
            Assert.Null(cache.TryLoad(f.Font, 64, false, Codepoints));
            cache.Store(f.Font, 64, false, Codepoints, Sample());
            Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
        }

        [Fact]
        public void ABakedAtlasReadsBackGlyphForGlyph()
        {
            using var f = new Folder();
            Bake(f);
            using var writer = new CacheWriter();
            // A new cache and writer hold nothing from Bake, so the atlas has to come from the
            // file.
            var atlas = new FontAtlasCache(Path.Combine(f.Path, "atlases"), Build, writer).TryLoad(f.Font, 64, false, Codepoints);
            Assert.NotNull(atlas);
            var want = Sample();
            Assert.Equal((want.Width, want.Height, want.BaseSize, want.Padding), (atlas!.Width, atlas.Height, atlas.BaseSize, atlas.Padding));
            Assert.Equal(want.Glyphs, atlas.Glyphs);
            // Only the first 32 bytes (8 × 4) are compared, so a longer array from the cache is
            // accepted.
            Assert.Equal(want.Coverage, atlas.Coverage.AsSpan(0, want.Width * want.Height).ToArray());
        }

        /// <summary>
        /// Each case name must match a switch label in the test below, or the test throws
        /// ArgumentException.
        /// </summary>
        public static TheoryData<string, string> BadAtlases => new()
        {
            // case, what the log says (empty: nothing, a first start)
            { "missing", "" },
            { "truncated", "ends before its last byte" },
            { "another format", "another version" },
            { "the font file changed", "another font" },
            { "other glyphs asked for", "another font" },
            { "another size", "not a 9 × 4 atlas" },
            { "a glyph edited by hand", "checksum" },
        };

        [Theory]
        [MemberData(nameof(BadAtlases))]
        public void ABadAtlasIsMadeAgainWithALogLineAndNeverTaken(string fault, string said)
        {
            using var f = new Folder();
            Bake(f);
            var codepoints = Codepoints;
            long length = new FileInfo(f.Atlas).Length;
            switch (fault)
            {
                case "missing": File.Delete(f.Atlas); break;
                case "truncated":
                    using (var s = new FileStream(f.Atlas, FileMode.Open)) s.SetLength(length - 3);
                    break;
                // The test relies on the format number being the int at byte 4.
                case "another format": Patch(f.Atlas, 4, FontAtlasCache.Format + 1); break;
                case "the font file changed": File.AppendAllText(f.Font, " (updated)"); break;
                // Still four glyphs, with 68 in place of 0x2605, so a check of the count alone
                // would not notice.
                case "other glyphs asked for": codepoints = new[] { 65, 66, 67, 68 }; break;
                // Byte 32 holds the width: 8 becomes 9, hence "9 × 4" in the expected log text.
                case "another size": Patch(f.Atlas, 32, 9); break;
                case "a glyph edited by hand":
                    var bytes = File.ReadAllBytes(f.Atlas);
                    // One flipped bit leaves the length as it was, so only the checksum can tell.
                    bytes[^5] ^= 0x10;
                    File.WriteAllBytes(f.Atlas, bytes);
                    break;
                default: throw new ArgumentException(fault);
            }
            using var writer = new CacheWriter();
            var cache = new FontAtlasCache(Path.Combine(f.Path, "atlases"), Build, writer);
            using (var log = new LogWatch())
            {
                Assert.Null(cache.TryLoad(f.Font, 64, false, codepoints));
                // A missing file must leave the log silent about it, not just lack a reason.
                if (said.Length == 0) Assert.False(log.Said("regular-64.font"));
                else Assert.True(log.Said("regular-64.font") && log.Said(said), "the log did not say \"" + said + "\"");
            }

            // Stored with the changed font and glyphs where the case changed them, so the load
            // below asks for just what was stored.
            cache.Store(f.Font, 64, false, codepoints, Sample());
            Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
            Assert.NotNull(new FontAtlasCache(Path.Combine(f.Path, "atlases"), Build, writer).TryLoad(f.Font, 64, false, codepoints));
        }

        /// <summary>
        /// Overwrites four bytes in place and keeps the file's length, so a size check cannot catch
        /// the change first.
        /// </summary>
        static void Patch(string path, int offset, int value)
        {
            var bytes = File.ReadAllBytes(path);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
            File.WriteAllBytes(path, bytes);
        }
    }
}

using System;
using System.Buffers.Binary;
using System.IO;
using TorvikRide.Engine.Core;

namespace TorvikRide.Desktop.Caching
{
    /// <summary>
    /// The font's atlases, baked once into the data folder: each size and weight the game asked for, as the
    /// coverage of its glyphs (one byte a pixel) and the table of where each glyph lies. A later start reads the file
    /// instead of rasterising the font again. A file is taken only for the same font file (path, length and date),
    /// the same glyphs, size and build of the game, and only when whole; anything else is made again and rewritten.
    /// Safe to use from several threads at once.
    /// </summary>
    public sealed class FontAtlasCache
    {
        /// <summary>Raise when the layout of a cached atlas changes.</summary>
        public const int Format = 1;
        const int GlyphBytes = 32;
        const int TableHead = 12;

        /// <summary>One glyph: its code point, how it sits on the line, and its box in the atlas.</summary>
        public readonly record struct Glyph(int Value, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height);

        /// <summary>A baked atlas: one coverage byte a pixel, top row first (at least width × height of them), and the glyphs in the order asked for.</summary>
        public sealed record Atlas(int Width, int Height, int BaseSize, int Padding, byte[] Coverage, Glyph[] Glyphs);

        readonly string _folder;
        readonly Guid _build;
        readonly CacheWriter _writer;

        public FontAtlasCache(string folder, Guid build, CacheWriter writer)
        {
            _folder = folder;
            _build = build;
            _writer = writer;
        }

        /// <summary>The cached atlas of the font at this size, or null when it must be made (said in the log when the file was bad).</summary>
        public Atlas? TryLoad(string fontPath, int size, bool bold, int[] codepoints)
        {
            string path = PathOf(size, bold);
            var expected = new CacheFile.Header(Format, _build, KeyOf(fontPath, size, bold, codepoints), 0, 0, 0);
            var read = CacheFile.TryRead(path, expected, out var found, out var payload, out string problem);
            Atlas? atlas = null;
            if (read == CacheRead.Hit && !TryParse(found, payload, codepoints.Length, out atlas, out problem)) read = CacheRead.WrongSize;
            if (read == CacheRead.Hit) return atlas;
            if (read == CacheRead.OtherVersion)
                Log.Info("The cached font atlas " + Path.GetFileName(path) + " was made by another version of the game or for another font; making it again.");
            else if (read != CacheRead.Missing)
                Log.Warning("The cached font atlas " + Path.GetFileName(path) + " was not used: " + problem + ". Rasterising the font again.");
            return null;
        }

        /// <summary>Bakes the atlas into its file (on the writer's thread).</summary>
        public void Store(string fontPath, int size, bool bold, int[] codepoints, Atlas atlas)
        {
            int pixels = atlas.Width * atlas.Height;
            var payload = new byte[pixels + TableHead + atlas.Glyphs.Length * GlyphBytes];
            atlas.Coverage.AsSpan(0, pixels).CopyTo(payload);
            var t = payload.AsSpan(pixels);
            BinaryPrimitives.WriteInt32LittleEndian(t, atlas.BaseSize);
            BinaryPrimitives.WriteInt32LittleEndian(t.Slice(4), atlas.Padding);
            BinaryPrimitives.WriteInt32LittleEndian(t.Slice(8), atlas.Glyphs.Length);
            for (int i = 0; i < atlas.Glyphs.Length; i++)
            {
                var g = atlas.Glyphs[i];
                var at = t.Slice(TableHead + i * GlyphBytes);
                BinaryPrimitives.WriteInt32LittleEndian(at, g.Value);
                BinaryPrimitives.WriteInt32LittleEndian(at.Slice(4), g.OffsetX);
                BinaryPrimitives.WriteInt32LittleEndian(at.Slice(8), g.OffsetY);
                BinaryPrimitives.WriteInt32LittleEndian(at.Slice(12), g.AdvanceX);
                BinaryPrimitives.WriteSingleLittleEndian(at.Slice(16), g.X);
                BinaryPrimitives.WriteSingleLittleEndian(at.Slice(20), g.Y);
                BinaryPrimitives.WriteSingleLittleEndian(at.Slice(24), g.Width);
                BinaryPrimitives.WriteSingleLittleEndian(at.Slice(28), g.Height);
            }
            var header = new CacheFile.Header(Format, _build, KeyOf(fontPath, size, bold, codepoints), atlas.Width, atlas.Height, payload.Length);
            _writer.Write(PathOf(size, bold), header, payload);
        }

        static bool TryParse(in CacheFile.Header found, byte[] payload, int glyphCount, out Atlas? atlas, out string problem)
        {
            atlas = null;
            problem = "";
            long pixels = (long)found.Width * found.Height;
            if (pixels + TableHead + (long)glyphCount * GlyphBytes != payload.Length)
            {
                problem = "its " + payload.Length + " bytes are not a " + found.Width + " × " + found.Height + " atlas of " + glyphCount + " glyphs";
                return false;
            }
            var t = payload.AsSpan((int)pixels);
            int count = BinaryPrimitives.ReadInt32LittleEndian(t.Slice(8));
            if (count != glyphCount)
            {
                problem = "it holds " + count + " glyphs, not " + glyphCount;
                return false;
            }
            var glyphs = new Glyph[count];
            for (int i = 0; i < count; i++)
            {
                var at = t.Slice(TableHead + i * GlyphBytes);
                glyphs[i] = new Glyph(BinaryPrimitives.ReadInt32LittleEndian(at), BinaryPrimitives.ReadInt32LittleEndian(at.Slice(4)),
                    BinaryPrimitives.ReadInt32LittleEndian(at.Slice(8)), BinaryPrimitives.ReadInt32LittleEndian(at.Slice(12)),
                    BinaryPrimitives.ReadSingleLittleEndian(at.Slice(16)), BinaryPrimitives.ReadSingleLittleEndian(at.Slice(20)),
                    BinaryPrimitives.ReadSingleLittleEndian(at.Slice(24)), BinaryPrimitives.ReadSingleLittleEndian(at.Slice(28)));
            }
            // The coverage stays where it is: the atlas's array is the payload, read from its start.
            atlas = new Atlas(found.Width, found.Height, BinaryPrimitives.ReadInt32LittleEndian(t), BinaryPrimitives.ReadInt32LittleEndian(t.Slice(4)), payload, glyphs);
            return true;
        }

        string PathOf(int size, bool bold) => Path.Combine(_folder, (bold ? "bold-" : "regular-") + size + ".font");

        /// <summary>The font file as it is now (a font updated on the machine makes its atlases again), the size and the glyphs.</summary>
        static ulong KeyOf(string fontPath, int size, bool bold, int[] codepoints)
        {
            var c = Checksum64.Start();
            c.Add(fontPath);
            try
            {
                var info = new FileInfo(fontPath);
                c.Add(info.Length);
                c.Add(info.LastWriteTimeUtc.Ticks);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { c.Add(-1); }
            c.Add(size);
            c.Add(bold ? 1 : 0);
            c.Add(codepoints.Length);
            for (int i = 0; i < codepoints.Length; i++) c.Add(codepoints[i]);
            return c.Finish();
        }
    }
}

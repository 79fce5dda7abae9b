/*
 * Decodes a PNG so that tests can look up single pixels. Load walks the chunks, joins the
 * compressed data, inflates it, then undoes each row's filter from the row above and the pixels to
 * the left, widening RGB to RGBA on the way. Formats other than 8-bit, non-interlaced RGB or RGBA
 * end in InvalidDataException.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace TorvikRide.Desktop.Tests.Window
{
    /// <summary>Reads an 8-bit RGB or RGBA PNG (what the window saves) into RGBA pixels, top row first.</summary>
    public sealed class PngImage
    {
        public int Width { get; }
        public int Height { get; }
        readonly byte[] _rgba;

        PngImage(int w, int h, byte[] rgba) { Width = w; Height = h; _rgba = rgba; }

        public (byte r, byte g, byte b, byte a) this[int x, int y]
        {
            get { int i = (y * Width + x) * 4; return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]); }
        }

        public static PngImage Load(string path)
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < 8 || bytes[0] != 0x89 || bytes[1] != (byte)'P') throw new InvalidDataException("Not a PNG file.");
            int pos = 8, width = 0, height = 0, colorType = 0;
            // The image data is one compressed stream that may be cut across several IDAT chunks,
            // so they are joined before inflating.
            var idat = new MemoryStream();
            while (pos + 8 <= bytes.Length)
            {
                int len = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
                string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
                var data = bytes.AsSpan(pos + 8, len);
                if (type == "IHDR")
                {
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    if (data[8] != 8) throw new InvalidDataException("Only 8-bit PNGs are read here.");
                    colorType = data[9];
                    if (data[12] != 0) throw new InvalidDataException("Interlaced PNGs are not read here.");
                }
                else if (type == "IDAT") idat.Write(data);
                else if (type == "IEND") break;
                // The 12 bytes are the length, the type and the checksum, which is stepped over
                // unread. A 13-byte IHDR at 8 puts the next chunk at 33.
                pos += 12 + len;
            }
            // A file without an IHDR leaves the type at 0 and is turned away here too.
            int channels = colorType switch { 6 => 4, 2 => 3, _ => throw new InvalidDataException("Colour type " + colorType + " is not read here.") };
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            var raw = new MemoryStream();
            z.CopyTo(raw);
            var src = raw.ToArray();
            int stride = width * channels;
            // It starts as zeros because the filters count the row above the first as zero. The
            // buffers swap after each row, so this one holds the row just decoded.
            var prev = new byte[stride];
            var cur = new byte[stride];
            var rgba = new byte[width * height * 4];
            for (int y = 0; y < height; y++)
            {
                // One filter byte precedes each row: at 10 RGB pixels the stride is 30 and row 2
                // starts at 62.
                int o = y * (stride + 1);
                byte filter = src[o];
                Array.Copy(src, o + 1, cur, 0, stride);
                for (int i = 0; i < stride; i++)
                {
                    // The left, upper and upper-left bytes of the same channel. The left one must
                    // already be decoded, so the row runs left to right; the casts below wrap, so
                    // 200 + 100 gives 44.
                    int a = i >= channels ? cur[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                    cur[i] = filter switch
                    {
                        1 => (byte)(cur[i] + a),
                        2 => (byte)(cur[i] + b),
                        3 => (byte)(cur[i] + ((a + b) >> 1)),
                        4 => (byte)(cur[i] + Paeth(a, b, c)),
                        _ => cur[i],
                    };
                }
                for (int x = 0; x < width; x++)
                {
                    int d = (y * width + x) * 4, s = x * channels;
                    rgba[d] = cur[s]; rgba[d + 1] = cur[s + 1]; rgba[d + 2] = cur[s + 2];
                    rgba[d + 3] = channels == 4 ? cur[s + 3] : (byte)255;
                }
                (prev, cur) = (cur, prev);
            }
            return new PngImage(width, height, rgba);
        }

        /// <summary>
        /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and
        /// 12 the estimate is 18, so b is taken.
        /// </summary>
        static int Paeth(int a, int b, int c)
        {
            int p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }
    }
}

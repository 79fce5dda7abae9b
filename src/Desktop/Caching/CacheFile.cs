using System;
using System.Buffers.Binary;
using System.IO;

namespace TorvikRide.Desktop.Caching
{
    /// <summary>What reading a cached file found.</summary>
    public enum CacheRead { Hit, Missing, Truncated, NotACacheFile, OtherVersion, WrongSize, Damaged, Unreadable }

    /// <summary>
    /// One cached picture (or font atlas) in the data folder: a header that says what it holds, then the bytes.
    /// A file is taken only when its header names the same kind and format, the same build of the game, the same
    /// key and the same size, and its bytes still add up to the checksum; anything else is a miss, said once in
    /// the log, and the caller makes the picture again and writes the file anew. Written whole to a temporary
    /// file and then moved into place, so a reader never sees half a file.
    /// </summary>
    public static class CacheFile
    {
        const uint Magic = 0x43525454; // "TTRC"
        public const int HeaderBytes = 56;
        /// <summary>The ending of a file being written, before it is moved into place.</summary>
        public const string PartExtension = ".part";

        /// <summary>What a cached file must say of itself to be taken.</summary>
        public readonly record struct Header(int Format, Guid Build, ulong Key, int Width, int Height, int PayloadBytes);

        /// <summary>
        /// Reads the file's bytes into <paramref name="payload"/> (exactly <see cref="Header.PayloadBytes"/> long)
        /// if the file is what <paramref name="expected"/> describes; <paramref name="problem"/> says why not.
        /// </summary>
        /// <param name="whole">the file's bytes already read and found whole by <see cref="IsWhole"/>, or null to read the file</param>
        public static CacheRead TryRead(string path, in Header expected, Span<byte> payload, out string problem, byte[]? whole = null)
        {
            if (payload.Length != expected.PayloadBytes) throw new ArgumentException("The buffer is not the payload's size.", nameof(payload));
            try
            {
                using Stream file = whole != null ? new MemoryStream(whole, writable: false) : Open(path);
                var read = ReadHeader(file, expected, out var found, out ulong sum, out problem);
                if (read != CacheRead.Hit) return read;
                if (found.Width != expected.Width || found.Height != expected.Height || found.PayloadBytes != expected.PayloadBytes)
                    return Say(CacheRead.WrongSize, "it holds " + Describe(found) + ", not the " + Describe(expected) + " asked for", out problem);
                return ReadPayload(file, payload, whole == null ? sum : null, out problem);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return Failed(ex, out problem); }
        }

        /// <summary>
        /// Reads a file of any size whose format, build and key are those of <paramref name="expected"/> (its size
        /// is ignored): <paramref name="found"/> says the size, <paramref name="payload"/> holds the bytes.
        /// </summary>
        public static CacheRead TryRead(string path, in Header expected, out Header found, out byte[] payload, out string problem)
        {
            payload = Array.Empty<byte>();
            found = default;
            try
            {
                using var file = Open(path);
                var read = ReadHeader(file, expected, out found, out ulong sum, out problem);
                if (read != CacheRead.Hit) return read;
                if (found.Width <= 0 || found.Height <= 0 || found.PayloadBytes < 0)
                    return Say(CacheRead.WrongSize, "it holds " + Describe(found), out problem);
                if (found.PayloadBytes > file.Length - HeaderBytes)
                    return Say(CacheRead.Truncated, "it ends before its last byte", out problem);
                var bytes = new byte[found.PayloadBytes];
                read = ReadPayload(file, bytes, sum, out problem);
                if (read == CacheRead.Hit) payload = bytes;
                return read;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return Failed(ex, out problem); }
        }

        static FileStream Open(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);

        static CacheRead Failed(Exception ex, out string problem)
        {
            problem = "";
            if (ex is FileNotFoundException or DirectoryNotFoundException) return CacheRead.Missing;
            return Say(CacheRead.Unreadable, "it cannot be read (" + ex.Message + ")", out problem);
        }

        static string Describe(in Header h) => h.Width + " × " + h.Height + " (" + h.PayloadBytes + " bytes)";

        static CacheRead ReadHeader(Stream file, in Header expected, out Header found, out ulong sum, out string problem)
        {
            found = default;
            sum = 0;
            problem = "";
            Span<byte> head = stackalloc byte[HeaderBytes];
            if (ReadFully(file, head) < HeaderBytes)
                return Say(CacheRead.Truncated, "it is shorter than its header", out problem);
            if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic)
                return Say(CacheRead.NotACacheFile, "it is not a cache file", out problem);
            found = new Header(BinaryPrimitives.ReadInt32LittleEndian(head.Slice(4)), new Guid(head.Slice(8, 16)),
                BinaryPrimitives.ReadUInt64LittleEndian(head.Slice(24)), BinaryPrimitives.ReadInt32LittleEndian(head.Slice(32)),
                BinaryPrimitives.ReadInt32LittleEndian(head.Slice(36)), BinaryPrimitives.ReadInt32LittleEndian(head.Slice(40)));
            sum = BinaryPrimitives.ReadUInt64LittleEndian(head.Slice(44));
            // Another key under the same name is the picture or font the name stands for, made from other sources.
            if (found.Format != expected.Format || found.Build != expected.Build || found.Key != expected.Key)
                return Say(CacheRead.OtherVersion, "it was made by another version of the game or from other sources", out problem);
            return CacheRead.Hit;
        }

        /// <param name="sum">the checksum the bytes must match; null when they were checked already</param>
        static CacheRead ReadPayload(Stream file, Span<byte> payload, ulong? sum, out string problem)
        {
            problem = "";
            if (ReadFully(file, payload) < payload.Length)
                return Say(CacheRead.Truncated, "it ends before its last byte", out problem);
            if (file.Position != file.Length)
                return Say(CacheRead.Damaged, "it is longer than it says", out problem);
            if (sum.HasValue && Checksum64.Of(payload) != sum.Value)
                return Say(CacheRead.Damaged, "its bytes do not match their checksum", out problem);
            return CacheRead.Hit;
        }

        /// <summary>
        /// Whether a file's bytes are a whole cache file of this format and build: its header, its length and its
        /// checksum agree (what it holds is for the reader to check).
        /// </summary>
        public static bool IsWhole(byte[] file, int format, Guid build)
        {
            if (file.Length < HeaderBytes) return false;
            var head = file.AsSpan(0, HeaderBytes);
            if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic || BinaryPrimitives.ReadInt32LittleEndian(head.Slice(4)) != format ||
                new Guid(head.Slice(8, 16)) != build) return false;
            int bytes = BinaryPrimitives.ReadInt32LittleEndian(head.Slice(40));
            return bytes == file.Length - HeaderBytes &&
                Checksum64.Of(file.AsSpan(HeaderBytes)) == BinaryPrimitives.ReadUInt64LittleEndian(head.Slice(44));
        }

        static CacheRead Say(CacheRead what, string why, out string problem)
        {
            problem = why;
            return what;
        }

        static int ReadFully(Stream s, Span<byte> into)
        {
            int total = 0;
            while (total < into.Length)
            {
                int n = s.Read(into.Slice(total));
                if (n <= 0) break;
                total += n;
            }
            return total;
        }

        /// <summary>Writes the file whole: to a temporary file beside it, then moved over the old one.</summary>
        public static void Write(string path, in Header header, ReadOnlySpan<byte> payload)
        {
            if (payload.Length != header.PayloadBytes) throw new ArgumentException("The payload is not the size its header says.", nameof(payload));
            Span<byte> head = stackalloc byte[HeaderBytes];
            head.Clear();
            BinaryPrimitives.WriteUInt32LittleEndian(head, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(head.Slice(4), header.Format);
            header.Build.TryWriteBytes(head.Slice(8, 16));
            BinaryPrimitives.WriteUInt64LittleEndian(head.Slice(24), header.Key);
            BinaryPrimitives.WriteInt32LittleEndian(head.Slice(32), header.Width);
            BinaryPrimitives.WriteInt32LittleEndian(head.Slice(36), header.Height);
            BinaryPrimitives.WriteInt32LittleEndian(head.Slice(40), header.PayloadBytes);
            BinaryPrimitives.WriteUInt64LittleEndian(head.Slice(44), Checksum64.Of(payload));

            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            string temp = path + PartExtension;
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(head);
                file.Write(payload);
            }
            File.Move(temp, path, overwrite: true);
        }
    }
}

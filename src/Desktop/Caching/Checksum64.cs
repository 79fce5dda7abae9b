using System;
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace TorvikRide.Desktop.Caching
{
    /// <summary>
    /// A fast 64-bit hash of bytes, the same on every run and machine (unlike <see cref="HashCode"/>): it names
    /// cached files by what they hold and tells a damaged file from a good one. Eight bytes a step, so checking
    /// a picture of several megabytes costs a millisecond or two.
    /// </summary>
    public struct Checksum64
    {
        const ulong Prime1 = 0x9E3779B185EBCA87UL;
        const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;

        ulong _h;
        long _length;

        public static Checksum64 Start() => new() { _h = 0x27D4EB2F165667C5UL };

        public static ulong Of(ReadOnlySpan<byte> bytes)
        {
            var c = Start();
            c.Add(bytes);
            return c.Finish();
        }

        public void Add(ReadOnlySpan<byte> bytes)
        {
            _length += bytes.Length;
            var words = MemoryMarshal.Cast<byte, ulong>(bytes);
            ulong h = _h;
            for (int i = 0; i < words.Length; i++) h = Mix(h, words[i]);
            int rest = words.Length * 8;
            if (rest < bytes.Length)
            {
                Span<byte> tail = stackalloc byte[8];
                tail.Clear();
                bytes.Slice(rest).CopyTo(tail);
                h = Mix(h, BinaryPrimitives.ReadUInt64LittleEndian(tail));
            }
            _h = h;
        }

        public void Add(int value) => AddWord((ulong)(uint)value);
        public void Add(float value) => AddWord((ulong)(uint)BitConverter.SingleToInt32Bits(value));
        public void Add(long value) => AddWord((ulong)value);

        public void Add(string text)
        {
            Add(text.Length);
            Add(MemoryMarshal.AsBytes(text.AsSpan()));
        }

        void AddWord(ulong word)
        {
            _length += 8;
            _h = Mix(_h, word);
        }

        static ulong Mix(ulong h, ulong word)
        {
            h ^= (word * Prime2 + 1) * Prime1;
            return ((h << 31) | (h >> 33)) * Prime1 + Prime2;
        }

        public readonly ulong Finish()
        {
            ulong h = _h ^ (ulong)_length;
            h ^= h >> 33; h *= Prime2;
            h ^= h >> 29; h *= Prime1;
            return h ^ (h >> 32);
        }
    }
}

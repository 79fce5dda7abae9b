using System;
using System.IO;

namespace TorvikRide.Engine.Storage
{
    /// <summary>
    /// The file operations a save is made of, one call per step, so tests can stop a save at any
    /// step as a crash would. The real ones go to the disk.
    /// </summary>
    internal class StoreFiles
    {
        public static readonly StoreFiles Disk = new();

        /// <summary>Creates (or empties) the file, writes the bytes and flushes them to the disk.</summary>
        public virtual void WriteDurably(string path, ReadOnlySpan<byte> bytes)
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(bytes);
            // On the disk before it replaces the live file, or a power cut could leave an empty file.
            stream.Flush(true);
        }

        /// <summary>Puts <paramref name="temp"/> in place of <paramref name="live"/>, the old live file becoming the backup.</summary>
        public virtual void Replace(string temp, string live, string backup) =>
            File.Replace(temp, live, backup, ignoreMetadataErrors: true);

        public virtual void Move(string from, string to) => File.Move(from, to);

        public virtual bool Exists(string path) => RegularFile.KindOf(path) != RegularFile.Kind.Missing;

        public virtual void Delete(string path)
        {
            if (RegularFile.KindOf(path) == RegularFile.Kind.Directory) Directory.Delete(path, recursive: false);
            else File.Delete(path);
        }

        public virtual bool TryRead(string path, int maxBytes, out byte[] bytes, out string problem) =>
            RegularFile.TryRead(path, maxBytes, out bytes, out problem);

        /// <summary>Moves whatever stands at the path (a file, a directory, a pipe) to a new name.</summary>
        public virtual void MoveAside(string path, string target)
        {
            if (RegularFile.KindOf(path) == RegularFile.Kind.Directory) Directory.Move(path, target);
            else File.Move(path, target);
        }
    }
}

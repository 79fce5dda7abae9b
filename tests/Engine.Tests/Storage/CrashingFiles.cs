/*
 * Kills a save at one chosen SaveStep by throwing Crash, leaving on disk what a dead process would
 * have left. WriteDurably covers the four steps of the temporary file; the last two fall to
 * Replace when a live file exists and to Move on a first save. A step is played either by doing
 * part of the work here or by dying just before or after the base method.
 */
using System;
using System.IO;
using TorvikRide.Engine.Storage;

namespace TorvikRide.Engine.Tests.Storage
{
    /// <summary>The process dies at the given step of a save; the disk keeps what that step had done.</summary>
    internal sealed class CrashingFiles : StoreFiles
    {
        public sealed class Crash : Exception { }

        readonly SaveStep _at;
        public bool Crashed { get; private set; }

        public CrashingFiles(SaveStep at) { _at = at; }

        void Die()
        {
            Crashed = true;
            throw new Crash();
        }

        public override void WriteDurably(string path, ReadOnlySpan<byte> bytes)
        {
            if (_at == SaveStep.BeforeTheTemporaryFile) Die();
            if (_at == SaveStep.TemporaryFileHalfWritten)
            {
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)].ToArray());
                Die();
            }
            if (_at == SaveStep.TemporaryFileWrittenNotFlushed)
            {
                // A power cut loses what was not flushed: the file's length may stand, its bytes not.
                File.WriteAllBytes(path, new byte[bytes.Length]);
                Die();
            }
            base.WriteDurably(path, bytes);
            if (_at == SaveStep.TemporaryFileFlushed) Die();
        }

        public override void Replace(string temp, string live, string backup)
        {
            if (_at == SaveStep.LiveFileMovedToBackup)
            {
                // Half of a replacement: the live name is gone, its content is in the backup, and
                // the temporary file stays.
                File.Move(live, backup, overwrite: true);
                Die();
            }
            base.Replace(temp, live, backup);
            if (_at == SaveStep.NewFileInPlace) Die();
        }

        public override void Move(string from, string to)
        {
            // A first save has no live file to move, so this step leaves just the flushed
            // temporary file.
            if (_at == SaveStep.LiveFileMovedToBackup) Die();
            base.Move(from, to);
            if (_at == SaveStep.NewFileInPlace) Die();
        }
    }
}

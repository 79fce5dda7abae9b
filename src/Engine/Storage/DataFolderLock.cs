using System;
using System.IO;

namespace TorvikRide.Engine.Storage
{
    /// <summary>
    /// One game per data folder: two games writing one save would each overwrite the other's
    /// coins. The lock is an exclusive hold on a file in the folder, let go when the process ends
    /// however it ends (a killed game never leaves the folder locked).
    /// </summary>
    public sealed class DataFolderLock : IDisposable
    {
        public const string FileName = "torvik-ride.lock";

        readonly FileStream _file;

        DataFolderLock(FileStream file) { _file = file; }

        public enum Outcome { Locked, InUse, NotWritable }

        /// <summary>Checks that the folder can be written and takes it; on failure says why in <paramref name="problem"/>.</summary>
        public static Outcome TryTake(string dataDir, out DataFolderLock? taken, out string problem)
        {
            taken = null;
            string probe = Path.Combine(dataDir, ".write-check-" + Environment.ProcessId);
            try
            {
                // Making a file is what the folder's rights decide; a full disk is no reason to refuse
                // the game (it plays on and says so), so nothing is written into it.
                new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0).Dispose();
                File.Delete(probe);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                try { File.Delete(probe); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
                problem = "The data folder " + dataDir + " cannot be written (" + ex.Message + "); saves would be lost. Pass "
                    + DataFolder.ArgumentName + " with a folder the game may write to.";
                return Outcome.NotWritable;
            }
            try
            {
                // Exclusive: on Linux this is an advisory lock that a second process cannot take too.
                var file = new FileStream(Path.Combine(dataDir, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
                taken = new DataFolderLock(file);
                problem = "";
                return Outcome.Locked;
            }
            catch (IOException)
            {
                problem = "Another Torvik Ride is already running with the data folder " + dataDir
                    + ". Close it first, or pass " + DataFolder.ArgumentName + " with another folder.";
                return Outcome.InUse;
            }
            catch (UnauthorizedAccessException ex)
            {
                problem = "The data folder " + dataDir + " cannot be written (" + ex.Message + ").";
                return Outcome.NotWritable;
            }
        }

        public void Dispose() => _file.Dispose();
    }
}

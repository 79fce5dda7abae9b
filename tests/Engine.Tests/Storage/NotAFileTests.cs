/*
 * Puts something other than a plain save under the live name and checks that opening the store
 * neither hangs nor throws, sets the thing aside and loads the backup. Each test prepares a folder
 * with one TestHost, swaps or edits the live file between hosts, and reads the result with the
 * next one. One more case adds a byte order mark, which must not count as damage.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Text;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Storage
{
    public class NotAFileTests
    {
        public enum InPlace { Directory, NamedPipe, LinkToEndlessDevice, HugeFile }

        internal static void MakeFifo(string path)
        {
            // Runs the mkfifo program, so the test needs a Unix system; the exit code is checked
            // because a failed call would leave nothing at the path.
            using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
            p.WaitForExit();
            Assert.Equal(0, p.ExitCode);
        }

        static void Put(InPlace what, string path)
        {
            switch (what)
            {
                case InPlace.Directory: Directory.CreateDirectory(path); break;
                // Opening a pipe for reading waits until someone opens it for writing, so a store
                // that just read the path would hang here.
                case InPlace.NamedPipe: MakeFifo(path); break;
                // This device never reports an end, so reading to the end would not finish.
                case InPlace.LinkToEndlessDevice: File.CreateSymbolicLink(path, "/dev/zero"); break;
                case InPlace.HugeFile:
                    // One byte over the limit, set as a length without writing any content.
                    using (var f = new FileStream(path, FileMode.Create)) f.SetLength(KeyValueStore.MaxFileBytes + 1L);
                    break;
            }
        }

        [Theory]
        [InlineData(InPlace.Directory)]
        [InlineData(InPlace.NamedPipe)]
        [InlineData(InPlace.LinkToEndlessDevice)]
        [InlineData(InPlace.HugeFile)]
        public void AnythingButAPlainSaveIsKeptAsideLoggedAndTheBackupLoads(InPlace what)
        {
            using var folder = new TempFolder();
            string live = folder.File(KeyValueStore.FileName);
            using (new TestHost(dataDir: folder.Path))
            {
                KeyValueStore.SetInt("coins", 5);
                KeyValueStore.Save();
                KeyValueStore.SetInt("coins", 7);
                KeyValueStore.Save();
            }
            // The name must be free before a directory, pipe or link can take it.
            File.Delete(live);
            Put(what, live);

            using (new TestHost(dataDir: folder.Path))
            {
                Assert.Equal(5, KeyValueStore.GetInt("coins"));
                Assert.Equal(1, Log.ErrorCount);
                Assert.Contains("cannot read prefs.json", Log.Tail[^1].Text);
                // Lists directories too, since the thing set aside may be one.
                Assert.Single(Directory.GetFileSystemEntries(folder.Path, KeyValueStore.FileName + ".corrupt-*"));

                // Saving works again at once.
                KeyValueStore.SetInt("coins", 9);
                KeyValueStore.Save();
            }
            using (new TestHost(dataDir: folder.Path))
            {
                Assert.Equal(9, KeyValueStore.GetInt("coins"));
                Assert.Equal(0, Log.ErrorCount);
            }
        }

        [Fact]
        public void ASaveBeginningWithAByteOrderMarkIsRead()
        {
            using var folder = new TempFolder();
            string live = folder.File(KeyValueStore.FileName);
            using (new TestHost(dataDir: folder.Path))
            {
                KeyValueStore.SetInt("coins", 12);
                KeyValueStore.Save();
            }
            var bytes = File.ReadAllBytes(live);
            File.WriteAllBytes(live, [0xEF, 0xBB, 0xBF, .. bytes]);

            using (new TestHost(dataDir: folder.Path))
            {
                Assert.Equal(12, KeyValueStore.GetInt("coins"));
                Assert.Equal(0, Log.ErrorCount);
                Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.corrupt-*"));
            }
        }
    }
}

/*
 * Checks that changes reach the disk at the end of their frame without a call to Save, with the
 * write done on the spot or by a background writer. CoinEveryFrame adds one coin per frame, so the
 * total on disk should equal the number of frames run. RecordingFiles sits between the store and
 * the disk to note each total written or to refuse the write, and CoinsOnDisk reads the file
 * itself, so the store's memory cannot answer for the disk.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Storage
{
    /// <summary>Every saved change reaches the disk at the end of its frame, in order, and everything at quit.</summary>
    public class SavingRuleTests
    {
        public sealed class CoinEveryFrame : GameBehaviour
        {
            protected override void Update() => KeyValueStore.SetInt("PlayerCoins", KeyValueStore.GetInt("PlayerCoins") + 1);
        }

        /// <summary>Records the coin total of every file written, and can fail every write as a full disk does.</summary>
        sealed class RecordingFiles : StoreFiles
        {
            public readonly List<int> Written = new();
            public bool DiskFull;
            public int Attempts;

            public override void WriteDurably(string path, ReadOnlySpan<byte> bytes)
            {
                // Counted before the failure, so refused writes show in Attempts but not in
                // Written.
                Attempts++;
                if (DiskFull) throw new IOException("No space left on device");
                using var doc = JsonDocument.Parse(bytes.ToArray());
                // GetProperty throws if the key is missing, so each save that passes through here
                // must hold PlayerCoins.
                Written.Add(doc.RootElement.GetProperty("ints").GetProperty("PlayerCoins").GetInt32());
                base.WriteDurably(path, bytes);
            }
        }

        static int CoinsOnDisk(string dataDir)
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, KeyValueStore.FileName)));
            return doc.RootElement.GetProperty("ints").GetProperty("PlayerCoins").GetInt32();
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void AChangeIsOnTheDiskAfterItsFrameWithoutAnExplicitSave(bool background)
        {
            using var host = new TestHost();
            var files = new RecordingFiles();
            KeyValueStore.Files = files;
            try
            {
                // The host has a store open already; this opens it again in the mode under test,
                // now with the recording files.
                KeyValueStore.Open(host.DataDir, writeInBackground: background);
                Assert.Equal(background, KeyValueStore.WritesInBackground);
                host.Build(() => new GameObject("picker").AddComponent<CoinEveryFrame>());
                for (int frame = 1; frame <= 30; frame++)
                {
                    host.Frame();
                    // In the background mode the frame can end before its write does; Flush waits,
                    // so the file can be read.
                    KeyValueStore.Flush();
                    Assert.Equal(frame, CoinsOnDisk(host.DataDir));
                }
                // In order: a newer total is never followed by an older one.
                for (int i = 1; i < files.Written.Count; i++) Assert.True(files.Written[i] > files.Written[i - 1]);
            }
            finally { KeyValueStore.Files = StoreFiles.Disk; }
        }

        [Fact]
        public void TheQuitWritesWhatTheBackgroundWriterStillHeld()
        {
            using var folder = new TempFolder();
            using (var host = new TestHost(dataDir: folder.Path))
            {
                KeyValueStore.Open(folder.Path, writeInBackground: true);
                host.Build(() => new GameObject("picker").AddComponent<CoinEveryFrame>());
                host.Frames(200);
                EngineRuntime.Shutdown();
                // No flush asked for: the quit itself waited for the disk.
                Assert.Equal(200, CoinsOnDisk(folder.Path));
            }
            using (new TestHost(dataDir: folder.Path)) Assert.Equal(200, KeyValueStore.GetInt("PlayerCoins"));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void AFullDiskUnderTheSaveIsOneErrorAndTheQuitStillTries(bool background)
        {
            using var host = new TestHost();
            var files = new RecordingFiles();
            KeyValueStore.Files = files;
            try
            {
                KeyValueStore.Open(host.DataDir, writeInBackground: background);
                host.Build(() => new GameObject("picker").AddComponent<CoinEveryFrame>());
                host.Frame();
                KeyValueStore.Flush();
                // Set after the flush, so the first total is on disk and no write is under way
                // when the disk fills up.
                files.DiskFull = true;
                host.Frames(100);
                KeyValueStore.Flush();
                // A hundred failing frames give one error line, not a hundred.
                Assert.Equal(1, Log.ErrorCount);
                // (In the background the writer may fold many frames into one write, so fewer attempts than frames.)
                Assert.True(Log.Contains("cannot save prefs.json: No space left on device"));

                // Space is back at quit: the quit's save gets everything there.
                files.DiskFull = false;
                int before = files.Attempts;
                // The quit must try again although earlier writes failed; the total is then 1 +
                // 100 = 101, so no coin is lost.
                EngineRuntime.Shutdown();
                Assert.True(files.Attempts > before);
                Assert.Equal(101, CoinsOnDisk(host.DataDir));
            }
            finally { KeyValueStore.Files = StoreFiles.Disk; }
        }

        [Fact]
        public void AStringWithHalfACharacterStillLetsTheSaveBeWritten()
        {
            using var folder = new TempFolder();
            using (var host = new TestHost(dataDir: folder.Path))
            {
                KeyValueStore.SetString("name", "Tor\uD83Dvik \uD83D\uDEB2");
                // Shows that the bad string does not cost the other values of the same save.
                KeyValueStore.SetInt("PlayerCoins", 7);
                host.Frame();
                Assert.Equal(0, Log.ErrorCount);
                Assert.Equal(1, Log.WarningCount);
            }
            using (new TestHost(dataDir: folder.Path))
            {
                Assert.Equal(7, KeyValueStore.GetInt("PlayerCoins"));
                Assert.Equal("Tor\uFFFDvik \uD83D\uDEB2", KeyValueStore.GetString("name"));
            }
        }
    }
}

/*
 * Drives the static KeyValueStore through a TestHost and checks what it keeps across closing,
 * crashes and damaged files. Tests that restart the program open one TestHost after another on the
 * same TempFolder, so disposing the first host stands for the end of a process and the next one
 * reads what the disk holds. Others use Reopen or CloseWithoutWriting within one host. File names
 * follow the store's scheme: the live file, .tmp for a save under way, .bak for the save before,
 * and .corrupt- plus a time for what could not be read.
 */
using System.Collections.Generic;
using System.IO;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Storage
{
    public class KeyValueStoreTests
    {
        /// <summary>
        /// Edges of each type, plus values that are easy to mix up: 3f and "3" would pass for the
        /// int 3 if the type were not stored, -0f equals 0f unless the bits are compared, and NaN
        /// and infinity have no number form in JSON.
        /// </summary>
        public static IEnumerable<object[]> StoredValues() => new List<object[]>
        {
            new object[] { 0 },
            new object[] { int.MinValue },
            new object[] { int.MaxValue },
            new object[] { 0.1f },
            new object[] { -0f },
            new object[] { float.MaxValue },
            new object[] { float.Epsilon },
            new object[] { 3f },
            new object[] { float.NaN },
            new object[] { float.NegativeInfinity },
            new object[] { "" },
            new object[] { "3" },
            new object[] { "Åsa's \"bike\" \\ ✓\n\u0001 🚲" },
        };

        /// <summary>
        /// Callers save first, so a later read shows what Save put on the disk, not values still in
        /// memory.
        /// </summary>
        static void Reopen(string dataDir)
        {
            KeyValueStore.Close();
            KeyValueStore.Open(dataDir);
        }

        [Theory]
        [MemberData(nameof(StoredValues))]
        public void EachTypeSurvivesCloseAndOpenAndKeepsItsType(object value)
        {
            using var host = new TestHost();
            switch (value)
            {
                case int i: KeyValueStore.SetInt("k", i); break;
                case float f: KeyValueStore.SetFloat("k", f); break;
                case string s: KeyValueStore.SetString("k", s); break;
            }
            KeyValueStore.Save();
            Reopen(host.DataDir);

            Assert.True(KeyValueStore.HasKey("k"));
            switch (value)
            {
                case int i:
                    // The 42 is not among the stored values, so a lost key cannot pass as a kept
                    // one; the other two getters must fall back to their defaults and convert
                    // nothing.
                    Assert.Equal(i, KeyValueStore.GetInt("k", 42));
                    Assert.Equal(-1f, KeyValueStore.GetFloat("k", -1f));
                    Assert.Equal("none", KeyValueStore.GetString("k", "none"));
                    break;
                case float f:
                    // Compared by bits because -0f == 0f is true and NaN == NaN is false.
                    Assert.Equal(System.BitConverter.SingleToInt32Bits(f), System.BitConverter.SingleToInt32Bits(KeyValueStore.GetFloat("k", 42f)));
                    Assert.Equal(-1, KeyValueStore.GetInt("k", -1));
                    Assert.Equal("none", KeyValueStore.GetString("k", "none"));
                    break;
                case string s:
                    Assert.Equal(s, KeyValueStore.GetString("k", "none"));
                    Assert.Equal(-1, KeyValueStore.GetInt("k", -1));
                    Assert.Equal(-1f, KeyValueStore.GetFloat("k", -1f));
                    break;
            }
            Assert.Equal(0, Log.ErrorCount);
        }

        [Fact]
        public void GetterOfAnotherTypeGivesTheDefaultAndSettingAnotherTypeReplacesTheValue()
        {
            using var host = new TestHost();
            KeyValueStore.SetInt("coins", 12);
            Assert.Equal(7.5f, KeyValueStore.GetFloat("coins", 7.5f));
            Assert.Equal("x", KeyValueStore.GetString("coins", "x"));
            Assert.Equal(0f, KeyValueStore.GetFloat("coins"));

            // One key holds one type: the string pushes the int out, so GetInt no longer finds the
            // 12.
            KeyValueStore.SetString("coins", "many");
            Assert.Equal(-1, KeyValueStore.GetInt("coins", -1));
            Assert.Equal("many", KeyValueStore.GetString("coins"));

            Assert.Equal(5, KeyValueStore.GetInt("never", 5));
            Assert.Equal("", KeyValueStore.GetString("never"));
        }

        [Fact]
        public void DeleteKeyAndDeleteAllRemoveValuesAndTheRemovalIsSaved()
        {
            using var host = new TestHost();
            KeyValueStore.SetInt("a", 1);
            KeyValueStore.SetFloat("b", 2f);
            KeyValueStore.SetString("c", "3");
            KeyValueStore.Save();

            KeyValueStore.DeleteKey("b");
            KeyValueStore.DeleteKey("not-there");
            Assert.True(KeyValueStore.HasKey("a"));
            Assert.False(KeyValueStore.HasKey("b"));
            KeyValueStore.Save();
            Reopen(host.DataDir);
            Assert.True(KeyValueStore.HasKey("a"));
            Assert.False(KeyValueStore.HasKey("b"));
            Assert.Equal("3", KeyValueStore.GetString("c"));

            KeyValueStore.DeleteAll();
            Assert.False(KeyValueStore.HasKey("a"));
            Assert.False(KeyValueStore.HasKey("c"));
            KeyValueStore.Save();
            Reopen(host.DataDir);
            Assert.False(KeyValueStore.HasKey("a"));
            Assert.False(KeyValueStore.HasKey("c"));
        }

        sealed class CoinPicker : GameBehaviour
        {
            /// <summary>
            /// Starts at -1 so that the 0 expected below can only come from LateUpdate having run.
            /// </summary>
            public int WritesSeenInLateUpdate = -1;

            protected override void Update()
            {
                for (int i = 1; i <= 3; i++)
                {
                    // Each pass adds one to the value just set, so the getter must see changes not
                    // yet on disk; a frame adds 3 coins.
                    KeyValueStore.SetInt("coins", KeyValueStore.GetInt("coins") + 1);
                    KeyValueStore.Save();
                }
            }

            /// <summary>
            /// LateUpdate runs after Update in the same frame, so the count shows whether any of
            /// the three saves has already written.
            /// </summary>
            protected override void LateUpdate() => WritesSeenInLateUpdate = KeyValueStore.WriteCount;
        }

        [Fact]
        public void SeveralSavesInOneFrameAreOneWriteAtTheEndOfThatFrame()
        {
            using var host = new TestHost();
            CoinPicker? picker = null;
            host.Build(() => picker = new GameObject("Picker").AddComponent<CoinPicker>());

            host.Frame();
            Assert.Equal(0, picker!.WritesSeenInLateUpdate);
            Assert.Equal(1, KeyValueStore.WriteCount);

            host.Frame();
            Assert.Equal(2, KeyValueStore.WriteCount);

            // A disabled component gets no Update, so nothing changes and three more frames add no
            // write.
            picker.enabled = false;
            host.Frames(3);
            Assert.Equal(2, KeyValueStore.WriteCount);

            Reopen(host.DataDir);
            Assert.Equal(6, KeyValueStore.GetInt("coins"));
        }

        [Fact]
        public void SaveBetweenFramesWritesAtOnce()
        {
            using var host = new TestHost();
            KeyValueStore.SetInt("level", 4);
            KeyValueStore.Save();

            Assert.Equal(1, KeyValueStore.WriteCount);
            Assert.True(File.Exists(KeyValueStore.FilePath));
            // Closes without a write, so the 4 read below can only come from the Save above.
            KeyValueStore.CloseWithoutWriting();
            KeyValueStore.Open(host.DataDir);
            Assert.Equal(4, KeyValueStore.GetInt("level"));
        }

        [Fact]
        public void QuitSavesUnsavedChangesAndResetForgetsThem()
        {
            using var folder = new TempFolder();
            using (new TestHost(dataDir: folder.Path))
            {
                KeyValueStore.SetInt("kept", 1);
                // Shutdown writes the pending value although Save was never called.
                EngineRuntime.Shutdown();
                // Set after the shutdown, so disposing the host has to drop it and not write it.
                KeyValueStore.SetInt("lost", 2);
            }
            using (new TestHost(dataDir: folder.Path))
            {
                Assert.Equal(1, KeyValueStore.GetInt("kept"));
                Assert.False(KeyValueStore.HasKey("lost"));
            }
        }

        public enum Crash { TempWrittenNotRenamed, LiveLinkedToBackupNotReplaced }

        [Theory]
        [InlineData(Crash.TempWrittenNotRenamed)]
        [InlineData(Crash.LiveLinkedToBackupNotReplaced)]
        public void AnInterruptedSaveLeavesTheLastWholeSaveReadable(Crash crash)
        {
            using var folder = new TempFolder();
            string live = folder.File(KeyValueStore.FileName);
            using (new TestHost(dataDir: folder.Path))
            {
                KeyValueStore.SetInt("coins", 5);
                KeyValueStore.SetString("bike", "red");
                KeyValueStore.Save();
            }
            byte[] whole = File.ReadAllBytes(live);
            // Half of a newer save, as a crash mid-write would leave it.
            File.WriteAllBytes(live + ".tmp", whole[..(whole.Length / 2)]);
            // Works without overwrite because one save alone leaves no backup; afterwards the live
            // name is missing and the .bak holds the whole save.
            if (crash == Crash.LiveLinkedToBackupNotReplaced) File.Move(live, live + ".bak");

            using (new TestHost(dataDir: folder.Path))
            {
                // Both cases must give the last whole save, from the live file or from the backup,
                // and without an error line, since no finished save was lost.
                Assert.Equal(5, KeyValueStore.GetInt("coins"));
                Assert.Equal("red", KeyValueStore.GetString("bike"));
                Assert.Equal(0, Log.ErrorCount);
                // Checked before the next save, so it is the opening of the store that clears the
                // half-written file away.
                Assert.False(File.Exists(live + ".tmp"));

                KeyValueStore.SetInt("coins", 6);
                KeyValueStore.Save();
            }
            using (new TestHost(dataDir: folder.Path))
            {
                Assert.Equal(6, KeyValueStore.GetInt("coins"));
                Assert.Equal(0, Log.ErrorCount);
            }
        }

        public enum Damage { Truncated, Empty, Garbage, NotAnObject, WrongValueType, UnknownFormat }

        /// <summary>
        /// Truncated keeps two thirds, so 90 bytes become 60. WrongValueType looks for the exact
        /// text of coins with the value 7, so it changes the live file but would leave the backup,
        /// which holds 5, as it is. UnknownFormat is valid JSON without the store's layout and must
        /// count as unreadable, not as empty.
        /// </summary>
        static byte[] Spoil(byte[] whole, Damage damage) => damage switch
        {
            Damage.Truncated => whole[..(whole.Length * 2 / 3)],
            Damage.Empty => System.Array.Empty<byte>(),
            Damage.Garbage => new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x7B, 0x22 },
            Damage.NotAnObject => System.Text.Encoding.UTF8.GetBytes("[1, 2, 3]"),
            Damage.WrongValueType => System.Text.Encoding.UTF8.GetBytes(
                System.Text.Encoding.UTF8.GetString(whole).Replace("\"coins\": 7", "\"coins\": \"seven\"")),
            Damage.UnknownFormat => System.Text.Encoding.UTF8.GetBytes("{\"coins\": 7}"),
            _ => whole,
        };

        public enum Backup { Whole, Missing, AlsoDamaged }

        [Theory]
        [InlineData(Damage.Truncated, Backup.Whole)]
        [InlineData(Damage.Empty, Backup.Whole)]
        [InlineData(Damage.WrongValueType, Backup.Whole)]
        [InlineData(Damage.Garbage, Backup.Missing)]
        [InlineData(Damage.NotAnObject, Backup.Missing)]
        [InlineData(Damage.UnknownFormat, Backup.Missing)]
        [InlineData(Damage.Truncated, Backup.AlsoDamaged)]
        public void AnUnreadableFileIsKeptAsideLoggedOnceAndTheBackupOrNothingLoads(Damage damage, Backup backup)
        {
            using var folder = new TempFolder();
            string live = folder.File(KeyValueStore.FileName);
            string bak = live + ".bak";
            using (new TestHost(dataDir: folder.Path))
            {
                // Two saves are needed: the second turns the first, with 5, into the backup and
                // puts 7 in the live file.
                KeyValueStore.SetInt("coins", 5);
                KeyValueStore.Save();
                KeyValueStore.SetInt("coins", 7);
                KeyValueStore.Save();
            }
            byte[] spoiled = Spoil(File.ReadAllBytes(live), damage);
            // Guards the test itself: had the replaced text not been found, the file would be
            // intact and the case would prove nothing.
            Assert.NotEqual(File.ReadAllBytes(live), spoiled);
            File.WriteAllBytes(live, spoiled);
            if (backup == Backup.Missing) File.Delete(bak);
            if (backup == Backup.AlsoDamaged) File.WriteAllBytes(bak, Spoil(File.ReadAllBytes(bak), damage));

            using (new TestHost(dataDir: folder.Path))
            {
                Assert.Equal(backup == Backup.Whole ? 5 : 0, KeyValueStore.GetInt("coins"));
                // HasKey tells a missing key from a stored 0, which GetInt alone cannot do.
                Assert.Equal(backup == Backup.Whole, KeyValueStore.HasKey("coins"));
                // One error line, even when the backup is damaged as well.
                Assert.Equal(1, Log.ErrorCount);
                Assert.Contains("cannot read prefs.json", Log.Tail[^1].Text);

                // This pattern does not match a backup set aside, whose name goes on with .bak
                // after prefs.json; that one is counted on its own below.
                string[] aside = Directory.GetFiles(folder.Path, KeyValueStore.FileName + ".corrupt-*");
                Assert.Single(aside);
                Assert.Matches(@"prefs\.json\.corrupt-\d{8}T\d{6}Z$", aside[0]);
                Assert.Equal(spoiled, File.ReadAllBytes(aside[0]));
                Assert.Equal(backup == Backup.AlsoDamaged ? 1 : 0,
                    Directory.GetFiles(folder.Path, KeyValueStore.FileName + ".bak.corrupt-*").Length);

                KeyValueStore.SetInt("coins", 9);
                KeyValueStore.Save();
            }
            // The store heals: the next start reads the new save without complaint.
            using (new TestHost(dataDir: folder.Path))
            {
                Assert.Equal(9, KeyValueStore.GetInt("coins"));
                Assert.Equal(0, Log.ErrorCount);
            }
        }

        [Fact]
        public void EachSaveKeepsThePreviousOneAsBackup()
        {
            using var host = new TestHost();
            string live = KeyValueStore.FilePath!;
            KeyValueStore.SetInt("coins", 1);
            KeyValueStore.Save();
            KeyValueStore.SetInt("coins", 2);
            KeyValueStore.Save();
            KeyValueStore.SetInt("coins", 3);
            KeyValueStore.Save();

            // Closed without a write so that the folder stays as the third save left it: 3 in the
            // live file and 2 in the backup.
            KeyValueStore.CloseWithoutWriting();
            File.Delete(live);
            KeyValueStore.Open(host.DataDir);
            // With the live file gone the backup loads: 2, not 1, since each save replaces the
            // older backup.
            Assert.Equal(2, KeyValueStore.GetInt("coins"));
        }
    }
}

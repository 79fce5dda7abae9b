/*
 * Breaks a save at each SaveStep and checks that the next start finds the save before it or the
 * new one, whole. The first TestHost makes the healthy saves, then swaps in CrashingFiles for the
 * last; later hosts on the same folder play the restarts. KeyValueStore.Files is static, so it is
 * put back both before closing and in the finally block.
 */
using System;
using System.IO;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using Xunit;
using Step = TorvikRide.Engine.Tests.Storage.SaveStep;

namespace TorvikRide.Engine.Tests.Storage
{
    public class SaveCrashTests
    {
        /// <summary>
        /// Six steps times three saves give 18 cases. Save 1 has no live file to replace, save 2
        /// has one but no backup, and save 3 has both.
        /// </summary>
        public static TheoryData<Step, int> EveryStepOfEverySave()
        {
            var data = new TheoryData<Step, int>();
            foreach (Step step in Enum.GetValues<Step>())
                for (int save = 1; save <= 3; save++) data.Add(step, save);
            return data;
        }

        /// <summary>The coin total the store holds after the given save number.</summary>
        static int CoinsAfter(int save) => save * 100;

        [Theory]
        [MemberData(nameof(EveryStepOfEverySave))]
        public void ACrashAtAnyStepOfASaveLeavesTheOldOrTheNewState(Step step, int crashedSave)
        {
            using var folder = new TempFolder();
            try
            {
                using (new TestHost(dataDir: folder.Path))
                {
                    for (int save = 1; save < crashedSave; save++)
                    {
                        KeyValueStore.SetInt("coins", CoinsAfter(save));
                        // The string carries the save number, so a mix of two saves would show:
                        // coins 200 goes with bike2.
                        KeyValueStore.SetString("bike", "bike" + save);
                        KeyValueStore.Save();
                    }
                    var crashing = new CrashingFiles(step);
                    KeyValueStore.Files = crashing;
                    KeyValueStore.SetInt("coins", CoinsAfter(crashedSave));
                    KeyValueStore.SetString("bike", "bike" + crashedSave);
                    Assert.Throws<CrashingFiles.Crash>(() => KeyValueStore.Save());
                    Assert.True(crashing.Crashed);
                    KeyValueStore.Files = StoreFiles.Disk;
                    // Drops the pending values, as a dead process would; a write here would hide
                    // the crash.
                    KeyValueStore.CloseWithoutWriting();
                }

                using (new TestHost(dataDir: folder.Path))
                {
                    int coins = KeyValueStore.GetInt("coins", -1);
                    // With crashedSave 3 the total must be 200 or 300; after a broken first save,
                    // -1 stands for no save at all.
                    int old = crashedSave == 1 ? -1 : CoinsAfter(crashedSave - 1);
                    Assert.True(coins == old || coins == CoinsAfter(crashedSave), "coins " + coins + " after a crash at " + step);
                    // Never half of one save and half of another.
                    Assert.Equal(coins == -1 ? "" : "bike" + coins / 100, KeyValueStore.GetString("bike"));
                    Assert.Equal(0, Log.ErrorCount);

                    // The next save and start are clean.
                    KeyValueStore.SetInt("coins", 999);
                    KeyValueStore.Save();
                }
                using (new TestHost(dataDir: folder.Path))
                {
                    Assert.Equal(999, KeyValueStore.GetInt("coins"));
                    Assert.Equal(0, Log.ErrorCount);
                }
            }
            finally { KeyValueStore.Files = StoreFiles.Disk; }
        }
    }
}

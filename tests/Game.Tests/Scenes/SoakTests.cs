using System.Linq;
using TorvikRide.Content;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Game.Tests.Scenes
{
    /// <summary>
    /// The short form of the long run (the bench rides it for much longer): every level, lap after
    /// lap, with random presses beside the autopilot; and the same ride twice gives the same bodies.
    /// </summary>
    public class SoakTests
    {
        static readonly string[] AllLevels = Enumerable.Range(1, 30).Select(n => "Level" + n).ToArray();

        static TestHost Host(int seed)
        {
            var host = new TestHost(seed);
            KeyValueStore.Open(host.DataDir, writeInBackground: true);
            GameContent.Autopilot = true;
            GameContent.Install();
            return host;
        }

        [Fact]
        public void EveryLevelRiddenLapAfterLapLeavesNothingBehind()
        {
            SoakRide.Report report;
            using (var host = Host(seed: 3))
            {
                try { report = SoakRide.Run(host, AllLevels, laps: 4, secondsPerLevel: 3f, seed: 3); }
                finally { GameContent.Autopilot = false; }
            }

            Assert.Equal(0, report.ExceptionLines);
            // The first lap makes what lives for the whole run; from then on a lap leaves no more behind than the one before.
            // (A level may start while the last one's panel still tweens, so single counts may differ by a few.)
            var pairs = report.Compare(2, 4).ToList();
            Assert.Equal(AllLevels.Length, pairs.Count);
            string table = string.Join("\n", pairs.Select(p => p.a.Level + ": objects " + p.a.Objects + " -> " + p.b.Objects
                + ", tweens " + p.a.Tweens + " -> " + p.b.Tweens + ", step lists " + p.a.StepLists + " -> " + p.b.StepLists));
            Assert.True(pairs.Sum(p => p.b.Objects) <= pairs.Sum(p => p.a.Objects), table);
            Assert.True(pairs.Sum(p => p.b.Tweens) <= pairs.Sum(p => p.a.Tweens) + 5, table);
            Assert.True(pairs.Sum(p => p.b.StepLists) <= pairs.Sum(p => p.a.StepLists) + 5, table);
            foreach (var (a, b) in pairs)
                Assert.True(b.Objects <= a.Objects + 5 && b.Tweens <= a.Tweens + 5 && b.StepLists <= a.StepLists + 5, table);
            // Memory flat: two laps may add the log's tail and little else (a leak of every level's objects was 0.7 MB a lap).
            long growth = report.ManagedBytesAtLapStart(4) - report.ManagedBytesAtLapStart(2);
            Assert.True(growth < 1L << 20, "the managed heap grew by " + (growth >> 10) + " KB in two laps");
        }

        static ulong RideAndHash(int seed, int inputSeed)
        {
            using var host = Host(seed);
            try
            {
                SoakRide.Run(host, new[] { "Level1" }, laps: 1, secondsPerLevel: 20f, seed: inputSeed);
                return EngineCensus.BodyHash();
            }
            finally { GameContent.Autopilot = false; }
        }

        [Fact]
        public void TheSameSeedAndInputGiveTheSameBodiesTwice()
        {
            ulong first = RideAndHash(seed: 11, inputSeed: 5);
            ulong second = RideAndHash(seed: 11, inputSeed: 5);
            Assert.Equal(first, second);
            // The hash does see the ride: other presses leave the bodies elsewhere.
            Assert.NotEqual(first, RideAndHash(seed: 11, inputSeed: 6));
        }
    }
}

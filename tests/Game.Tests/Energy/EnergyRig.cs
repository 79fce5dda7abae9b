/*
 * Sets up the time and energy managers for the energy tests and writes the stored values they
 * start from. A test first creates its host, then calls Store, then one of the two factories,
 * because the managers load the store as they start. With the time service, StartOnline then runs
 * frames until the energy manager has the time; with the device clock, plain frames are enough.
 * Stored references are serials measured from one fixed server time.
 */
using System;
using System.Globalization;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using Xunit;

namespace TorvikRide.Game.Tests.Energy
{
    /// <summary>The persistent time and energy managers as the game builds them, against a loopback time service.</summary>
    internal sealed class EnergyRig
    {
        /// <summary>
        /// The same moment as ServerTime, in the form the time service sends; change both together,
        /// along with the log texts the tests expect.
        /// </summary>
        public const string ServerTimeText = "2025-03-14T09:26:53";
        public static readonly DateTime ServerTime = new(2025, 3, 14, 9, 26, 53, DateTimeKind.Unspecified);

        public TimeManager Time { get; }
        public EnergyManager Energy { get; }

        /// <summary>
        /// Private, so a rig comes from one of the factories with both managers already built.
        /// </summary>
        EnergyRig(TimeManager time, EnergyManager energy)
        {
            Time = time;
            Energy = energy;
        }

        public static EnergyRig Create(TestHost host, string timeHost, Action<EnergyManager>? wire = null)
        {
            // Filled inside the build callback, which has to finish before the rig is returned
            // with them.
            TimeManager? time = null;
            EnergyManager? energy = null;
            host.Build(() =>
            {
                time = EngineObject.Instantiate(TimeManagerPrefab.Prefab).GetComponent<TimeManager>();
                time!.host = timeHost;
                time.requestTimeoutSeconds = 5f;
                energy = EngineObject.Instantiate(EnergyManagerPrefab.Prefab).GetComponent<EnergyManager>();
                // Lets a test change settings before the first frame runs.
                wire?.Invoke(energy!);
            });
            return new EnergyRig(time!, energy!);
        }

        /// <summary>The same managers with the time taken from a device clock in its own zone.</summary>
        public static EnergyRig CreateLocal(TestHost host, DateTimeOffset deviceNow)
        {
            TimeManager? time = null;
            EnergyManager? energy = null;
            host.Build(() =>
            {
                time = EngineObject.Instantiate(TimeManagerPrefab.Prefab).GetComponent<TimeManager>();
                time!.useLocalTime = true;
                // Returns the same moment on each read, so no time passes during the test.
                time.deviceClock = () => deviceNow;
                energy = EngineObject.Instantiate(EnergyManagerPrefab.Prefab).GetComponent<EnergyManager>();
            });
            return new EnergyRig(time!, energy!);
        }

        /// <summary>Runs the first frame and the one that hands over the server's answer.</summary>
        public void StartOnline(TestHost host)
        {
            host.Frame();
            TimeManagerTests.Deliver(host);
            Assert.True(Time.isTimeFetched);
            // The answer has reached the time manager, but the energy manager notices it only in a
            // further frame. The first reply must therefore be a good one.
            host.Frame();
            Assert.True(Energy.timeFetchSuccess);
        }

        /// <summary>What a previous run left in the store.</summary>
        public static void Store(int? bars = null, int? max = null, string? reference = null)
        {
            // A null leaves its key unwritten, so a call without arguments looks like a fresh
            // install.
            if (bars.HasValue) KeyValueStore.SetInt(EnergyManager.EnergyBarsKey, bars.Value);
            if (max.HasValue) KeyValueStore.SetInt(EnergyManager.MaxEnergyBarsKey, max.Value);
            if (reference != null) KeyValueStore.SetString(EnergyManager.LastRefillTimeKey, reference);
            // Written to disk at once, since some tests read the file or open it again with a
            // second host.
            KeyValueStore.Save();
        }

        /// <summary>
        /// ToBinary packs ticks and kind into one number, so a UTC or local moment stays
        /// recognisable when read back.
        /// </summary>
        public static string Serial(DateTime moment) => moment.ToBinary().ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// Negative is the past: -10 gives 09:16:53. The kind stays unspecified, as in ServerTime.
        /// </summary>
        public static string MinutesFromServer(double minutes) => Serial(ServerTime.AddMinutes(minutes));
    }
}

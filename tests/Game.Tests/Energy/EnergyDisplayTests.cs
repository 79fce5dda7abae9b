/*
 * Tests how the energy bars on screen follow the energy manager's count. Each test seeds the
 * store, registers scenes whose build callbacks create a display, builds the managers through
 * EnergyRig and then loads scenes, so that a display hands its bar images and offer button to the
 * manager. The manager outlives the scenes, which is why one test can walk it through no display,
 * a full one, a destroyed one and a short one. The store has to be filled before the managers
 * start.
 */
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using Xunit;
using Reply = TorvikRide.Game.Tests.Energy.TimeServer.Reply;

namespace TorvikRide.Game.Tests.Energy
{
    public class EnergyDisplayTests
    {
        /// <summary>
        /// Has to stay below EnergyDisplayPrefab.Bars, or the short scene would leave no empty
        /// slots to check.
        /// </summary>
        const int ShortDisplayBars = 4;

        /// <summary>Scenes in build order; "GameDetails" takes index 1, where the display hides itself.</summary>
        static void RegisterScenes(TestHost host)
        {
            // Registration order gives the build index, so a scene added above "GameDetails" would
            // move it off index 1 and break the hiding test.
            host.RegisterScene("Loader", () => { });
            host.RegisterScene("GameDetails", () => EngineObject.Instantiate(EnergyDisplayPrefab.Prefab));
            host.RegisterScene(AssignEnergybars.MainMenuScene, () => EngineObject.Instantiate(EnergyDisplayPrefab.Prefab));
            host.RegisterScene("Level1", () => new GameObject("Track"));
            host.RegisterScene("Short", () =>
            {
                // A display drawn with fewer bar images than the manager keeps.
                var display = GameObject.CreateUi("ShortDisplay");
                display.AddComponent<Canvas>();
                var holder = GameObject.CreateUi("EnergyBars", display.transform);
                for (int i = 0; i < ShortDisplayBars; i++) GameObject.CreateUi("Bar" + i, holder.transform).AddComponent<Image>();
                display.AddComponent<AssignEnergybars>();
            });
        }

        /// <summary>
        /// Finds the display by the "(Clone)" name that instantiating the prefab gives it, and
        /// takes its first child as the holder. Usable only while such a display is in the loaded
        /// scene.
        /// </summary>
        static GameObject BarsHolder() => GameObject.Find("EnergyDisplay(Clone)")!.transform.GetChild(0).gameObject;

        [Fact]
        public void TheMenuDisplayShowsTheBarsLeftAndItsButtonOpensTheOffer()
        {
            using var server = new TimeServer(Reply.Time(EnergyRig.ServerTimeText));
            using var host = new TestHost();
            // Five minutes is less than the ten-minute interval, so no refill disturbs the stored
            // 7.
            EnergyRig.Store(bars: 7, reference: EnergyRig.MinutesFromServer(-5));
            RegisterScenes(host);
            var rig = EnergyRig.Create(host, server.Host);
            host.LoadScene(AssignEnergybars.MainMenuScene);
            rig.StartOnline(host);

            var energy = rig.Energy;
            var holder = BarsHolder().transform;
            Assert.Equal(EnergyDisplayPrefab.Bars, holder.childCount);
            for (int i = 0; i < EnergyDisplayPrefab.Bars; i++)
            {
                // Slot i must hold the holder's child i: the manager lights bars by index, so a
                // different order would darken the wrong image.
                Assert.Same(holder.GetChild(i).gameObject, energy.energyBarsUI![i]);
                Assert.Equal(i < 7, holder.GetChild(i).gameObject.activeSelf);
            }

            Assert.True(energy.ConsumeEnergy(1));
            // Going from 7 bars to 6 darkens index 6, the last one lit, and leaves index 5 on.
            Assert.False(holder.GetChild(6).gameObject.activeSelf);
            Assert.True(holder.GetChild(5).gameObject.activeSelf);

            Assert.NotNull(energy.watchAdButton);
            Assert.False(energy.watchAdPanel!.activeSelf);
            energy.watchAdButton!.onClick.Invoke();
            Assert.True(energy.watchAdPanel.activeSelf);
        }

        [Fact]
        public void MissingFewerOrDestroyedBarImagesAreSkipped()
        {
            using var server = new TimeServer(Reply.Time(EnergyRig.ServerTimeText));
            using var host = new TestHost();
            // Again five minutes back, so the count changes only through the calls below.
            EnergyRig.Store(bars: 6, reference: EnergyRig.MinutesFromServer(-5));
            RegisterScenes(host);
            var rig = EnergyRig.Create(host, server.Host);
            var energy = rig.Energy;
            rig.StartOnline(host);

            // No display yet: every slot is empty.
            Assert.True(energy.ConsumeEnergy(1));
            Assert.Equal(5, energy.energyBars);

            host.LoadScene(AssignEnergybars.MainMenuScene);
            host.Frame();
            var menuBars = energy.energyBarsUI![0]!;
            Assert.True(menuBars.IsAlive());

            // The menu's images go with their scene; the manager keeps pointing at them until the next display.
            host.LoadScene("Level1");
            host.Frame();
            Assert.False(menuBars.IsAlive());
            // Both directions run against destroyed images: 5 goes to 4 by spending and back to 5
            // by the refill.
            Assert.True(energy.ConsumeEnergy(1));
            energy.RefillEnergyBars(1);
            Assert.Equal(5, energy.energyBars);

            host.LoadScene("Short");
            host.Frame();
            var holder = GameObject.Find("ShortDisplay")!.transform.GetChild(0);
            for (int i = 0; i < EnergyDisplayPrefab.Bars; i++)
            {
                // The new display replaces the whole array: slots 0 to 3 get its images, and those
                // from 4 up become null instead of keeping the menu's destroyed ones.
                if (i < ShortDisplayBars) Assert.Same(holder.GetChild(i).gameObject, energy.energyBarsUI[i]);
                else Assert.Null(energy.energyBarsUI[i]);
            }
            // 5 goes to 4, which concerns index 4, a slot without an image, so index 3 stays lit.
            Assert.True(energy.ConsumeEnergy(1));
            Assert.True(holder.GetChild(3).gameObject.activeSelf);
            // Three more take 4 down to 1, leaving just index 0 lit.
            for (int i = 0; i < 3; i++) Assert.True(energy.ConsumeEnergy(1));
            Assert.Equal(1, energy.energyBars);
            Assert.True(holder.GetChild(0).gameObject.activeSelf);
            Assert.False(holder.GetChild(1).gameObject.activeSelf);
            // Covers the whole run: no step with an empty or destroyed slot may have logged an
            // error.
            Assert.Equal(0, TorvikRide.Engine.Core.Log.ErrorCount);
        }

        [Fact]
        public void TheDisplayHidesItselfInTheSceneAtBuildIndexOne()
        {
            using var server = new TimeServer(Reply.Time(EnergyRig.ServerTimeText));
            using var host = new TestHost();
            RegisterScenes(host);
            var rig = EnergyRig.Create(host, server.Host);
            host.LoadScene("GameDetails");
            rig.StartOnline(host);

            // The display has deactivated itself, so a search without inactive objects would miss
            // it.
            var display = EngineObject.FindObjectOfType<AssignEnergybars>(includeInactive: true);
            Assert.NotNull(display);
            Assert.False(display!.gameObject.activeSelf);
            // A display that hides itself does not hand its button to the manager.
            Assert.Null(rig.Energy.watchAdButton);
            // Nothing was stored, so the count starts at the full 10.
            Assert.Equal(10, rig.Energy.energyBars);
        }
    }
}

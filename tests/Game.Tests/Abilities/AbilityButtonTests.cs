/*
 * Checks the ability button of the HUD in a real level: which button a saved ability brings up,
 * how it drains and refills, and how long the saved upgrades make the abilities last. Saved values
 * go in through the AbilityRig constructor, whose set-up step writes them to the store. A test
 * then looks up buttons and components in the running scene and steps frames by hand. That scene
 * is static and shared, so the using declarations end one rig before the next is built.
 */
using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.SpecialAttacks;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Game.Tests.Abilities
{
    public class AbilityButtonTests
    {
        /// <summary>
        /// Names must match exactly, letter case included: "rewind" and the number "3" are treated
        /// like the unknown "Laser" and fall back to the magnet with a warning.
        /// </summary>
        [Theory]
        // the saved ability, the button shown, its selection event (none for the rocket), a warning
        [InlineData("Magnet", "MagnetButton", "selected_magnet", false)]
        [InlineData("Booster", "BoosterButton", "selected_booster", false)]
        [InlineData("Rewind", "RewindButton", "selected_rewind", false)]
        [InlineData("Rocket", "RocketButton", null, false)]
        [InlineData("rewind", "MagnetButton", "selected_magnet", true)]
        [InlineData("3", "MagnetButton", "selected_magnet", true)]
        [InlineData("Laser", "MagnetButton", "selected_magnet", true)]
        public void TheHudShowsOnlyTheChosenAbilitysButton(string saved, string shown, string? selected, bool warned)
        {
            using var rig = new AbilityRig(saved);
            foreach (var name in new[] { "MagnetButton", "BoosterButton", "RewindButton", "RocketButton" })
                Assert.Equal(name == shown, GameObject.Find(name) != null);
            Assert.Equal(shown, GameObject.FindGameObjectWithTag("AbilityButton")!.name);
            // For the rocket, selected is null and equals none of these names, so all three counts
            // must be zero.
            foreach (var e in new[] { "selected_magnet", "selected_booster", "selected_rewind" })
                Assert.Equal(e == selected ? 1 : 0, rig.Analytics.Count(e));
            Assert.Equal(warned, rig.Level.Host.LogContains("Unknown saved ability"));
        }

        [Theory]
        // ability, its button, the drain (its saved duration by default) and the refill, in seconds
        [InlineData("Booster", "BoosterButton", 5f, 5f)]
        [InlineData("Magnet", "MagnetButton", 3f, 5f)]
        [InlineData("Rewind", "RewindButton", 2f, 5f)]
        public void TheButtonDrainsGreyingAndRefillsBeforeItTurnsWhiteAgain(string ability, string buttonName, float drain, float refill)
        {
            using var rig = new AbilityRig(ability);
            var button = AbilityRig.ButtonObject(buttonName).transform;
            var frame = button.GetComponent<Image>()!;
            var fill = button.GetChild(0).GetComponent<Image>()!;
            var icon = button.GetChild(1).GetComponent<Image>()!;
            // Looks the component up again on each call. The last arm takes any other name as the
            // rewind, so a row for a new ability needs its own arm.
            Func<bool> ready = ability switch
            {
                "Booster" => () => AbilityRig.Component<Booster>().isRecharged,
                "Magnet" => () => AbilityRig.Component<MagnetV2>().isRecharged,
                _ => () => AbilityRig.Component<Rewind>().isRecharged,
            };

            PointerInjector.PointerDown(9, button.gameObject);
            rig.Frame();
            PointerInjector.PointerUp(9);
            // The press may take a few frames to use up the charge, so wait up to three. The fill
            // must still be full afterwards, because the loop below counts its time from this
            // frame.
            for (int i = 0; i < 3 && ready(); i++) rig.Frame();
            Assert.False(ready());
            Assert.Equal(1f, fill.fillAmount);

            float dt = rig.Dt;
            int frames = (int)((drain + refill + 0.5f) / dt);
            for (int k = 1; k <= frames; k++)
            {
                rig.Frame();
                float t = k * dt;
                // Near a phase change the right value depends on the frame in which the change
                // fell, so samples within two frames of one are skipped. The grey, for one, jumps
                // from 0.5 to 1 when the refill ends.
                if (MathF.Abs(t - drain) < 2f * dt || MathF.Abs(t - drain - refill) < 2f * dt) continue;
                // For the magnet, t = 1.5 gives a fill of 1 - 1.5/3 = 0.5 and a grey of 1 - 0.5 ×
                // 1.5/3 = 0.75. At t = 5.5 the refill stands at (5.5 - 3)/5 = 0.5.
                float expectedFill, grey;
                if (t < drain)
                {
                    expectedFill = 1f - t / drain;
                    grey = 1f - 0.5f * t / drain;
                }
                else if (t < drain + refill)
                {
                    expectedFill = (t - drain) / refill;
                    grey = 0.5f;
                }
                else
                {
                    expectedFill = 1f;
                    grey = 1f;
                    Assert.True(ready());
                }
                Assert.True(MathF.Abs(expectedFill - fill.fillAmount) < 0.02f, $"fill {fill.fillAmount} at {t} s, wanted {expectedFill}");
                foreach (var image in new[] { frame, fill, icon })
                    Assert.True(MathF.Abs(grey - image.color.r) < 0.02f && MathF.Abs(grey - image.color.b) < 0.02f, $"colour {image.color} at {t} s");
            }
            Assert.True(ready());
        }

        [Theory]
        // saved key and value, the component's duration it sets (seconds)
        [InlineData("BoosterPower", 0, 5f)]
        [InlineData("BoosterPower", 8, 8f)]
        [InlineData("MagnetPower", 0, 3f)]
        [InlineData("MagnetPower", 6, 6f)]
        [InlineData("RewindPower", 0, 2f)]
        [InlineData("RewindPower", 4, 4f)]
        public void DurationsComeFromTheUpgradeLevels(string key, int stored, float seconds)
        {
            // A 0 in a row means that no key is saved at all, so those rows check the default
            // duration and not a saved zero.
            var keys = stored > 0 ? new System.Collections.Generic.Dictionary<string, int> { [key] = stored } : null;
            // The magnet is chosen in all rows, yet the booster and rewind durations are checked
            // too: they must be set whichever ability is selected.
            using var rig = new AbilityRig("Magnet", stored: keys);
            float actual = key switch
            {
                "BoosterPower" => AbilityRig.Component<Booster>().boostDuration,
                "MagnetPower" => AbilityRig.Component<MagnetV2>().magnetPowerUpTime,
                _ => AbilityRig.Component<Rewind>().recordTime,
            };
            Assert.Equal(seconds, actual);
            if (key == "RewindPower") Assert.Equal(seconds, AbilityRig.Component<RewindPowerUp>().rewindTime);
        }

        [Theory]
        [InlineData(null, 1f)]
        [InlineData(2.5f, 2.5f)]
        public void TheRocketBurnsForItsSavedDuration(float? stored, float seconds)
        {
            using var rig = new AbilityRig("Rocket", rocket: stored);
            Assert.Equal(seconds, AbilityRig.Component<Rocket>().rocketTime);
        }
    }
}

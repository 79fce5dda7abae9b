/*
 * Builds the settings overlay in one pass and hands back its root switched off, so the caller has
 * to activate it to show it and attach the closing action to the button it gets through the out
 * parameter. Two mute buttons, each with an on and an off picture, go to the audio manager, which
 * is bound to them once during the build. Three graphics toggles share one group and go to a
 * settings component placed on the parent, outside the root that gets hidden.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MainMenu;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The settings panel: music and sound on or off (the audio manager's own settings, the same
    /// the level's buttons change) and the low, medium and high graphics.
    /// </summary>
    public static class SettingsPanel
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        const float ToggleSize = 170f;

        public static GameObject Build(Transform parent, out Button closeButton)
        {
            var root = ProgressArt.Shade(parent, "SettingsPanel");
            var panel = ProgressArt.TitledPanel(root.transform, "SettingsBg", "Settings", Vector2.Zero, new Vector2(1300f, 880f), Palette.UI.ButtonBlue);
            // Scales the children too, so the sizes and offsets below are in unscaled units: the
            // 1300 by 880 panel shows as 1105 by 748.
            panel.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
            var p = panel.transform;

            UiKit.Label(p, "SoundTitle", "Music and sounds", 50, Palette.UI.Text, Centre, new Vector2(0f, 230f), new Vector2(900f, 70f));
            var (music, musicOn, musicOff) = MuteToggle(p, "MusicToggle", new Vector2(-150f, 90f), ArtKit.MusicNote(0.8f));
            var (sound, soundOn, soundOff) = MuteToggle(p, "SoundToggle", new Vector2(150f, 90f), ArtKit.Speaker(0.8f));
            var audio = AudioManager.Instance;
            // The audio manager must exist before the panel is built; without it the buttons still
            // appear, showing their on pictures, but are bound to nothing here.
            if (audio.IsAlive()) audio.BindSettings(music, sound, musicOn, musicOff, soundOn, soundOff);

            UiKit.Label(p, "GraphicsTitle", "Pictures", 50, Palette.UI.Text, Centre, new Vector2(0f, -60f), new Vector2(900f, 70f));
            // On the overlay, which is always there, so the stored choice is applied when the menu opens.
            var graphics = parent.gameObject.AddComponent<GraphicsSettingsManager>();
            var group = panel.AddComponent<ToggleGroup>();
            graphics.graphicsToggleGroup = group;
            graphics.lowGraphicsToggle = Choice(p, "LowGraphics", "Fast", new Vector2(-360f, -190f), group);
            graphics.mediumGraphicsToggle = Choice(p, "MediumGraphics", "Good", new Vector2(0f, -190f), group);
            graphics.highGraphicsToggle = Choice(p, "HighGraphics", "Best", new Vector2(360f, -190f), group);

            // Anchored to the top right corner, so the negative offsets bring it inwards.
            closeButton = UiKit.Button(p, "CloseButton", new Vector2(1f, 1f), new Vector2(-70f, -60f), new Vector2(110f, 110f), Palette.UI.ButtonRed, "X");
            root.SetActive(false);
            return root;
        }

        /// <summary>
        /// Stacks both pictures at the button's middle and starts with only the on picture active.
        /// </summary>
        static (Button, GameObject on, GameObject off) MuteToggle(Transform parent, string name, Vector2 at, Engine.Rendering.Sprite icon)
        {
            var size = new Vector2(ToggleSize, ToggleSize);
            var button = UiKit.Button(parent, name, Centre, at, size, Palette.UI.ButtonYellow, face: ArtKit.RoundButton(Palette.UI.ButtonYellow, ToggleSize / 100f));
            var on = Indicator(button.transform, "On", icon, 1f);
            var off = Indicator(button.transform, "Off", icon, 0.45f);
            // A child of the off picture, so it shows and hides with it.
            var slash = ProgressArt.Picture(off.transform, "Slash", ArtKit.OffSlash(0.8f), Centre, Vector2.Zero, size * 0.8f);
            slash.preserveAspect = false;
            off.SetActive(false);
            return (button, on, off);
        }

        /// <summary>
        /// Tinting with white keeps the icon's own colours, so only alpha dims it: 1 for on, 0.45
        /// for off.
        /// </summary>
        static GameObject Indicator(Transform button, string name, Engine.Rendering.Sprite icon, float alpha)
        {
            var image = ProgressArt.Picture(button, name, icon, Centre, Vector2.Zero, new Vector2(ToggleSize * 0.7f, ToggleSize * 0.7f));
            image.color = Engine.Rendering.Color.white.WithAlpha(alpha);
            return image.gameObject;
        }

        /// <summary>One graphics choice: a blue button that turns yellow while chosen.</summary>
        static Toggle Choice(Transform parent, string name, string label, Vector2 at, ToggleGroup group)
        {
            // At 300 wide and 360 apart, neighbouring choices keep a gap of 60.
            var size = new Vector2(300f, 150f);
            var go = GameObject.CreateUi(name, parent);
            UiKit.Place(go, Centre, at, size);
            return ProgressArt.Choice(go, size, label, 56, group);
        }
    }
}

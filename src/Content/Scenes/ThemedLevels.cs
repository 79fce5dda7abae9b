/*
 * Maps level numbers to track layouts, palettes and scene names, and hands each level to the scene
 * manager as a build callback. Register walks the levels from 1 to Count, takes a layout from
 * LayoutOf and a palette from ThemeOf, and LevelScene.Build combines the two when the callback
 * runs. Nothing here keeps state, so the three lookups can be called on their own and in any
 * order.
 */
using System.Globalization;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Scenes
{
    /// <summary>
    /// The thirty level scenes, "Level1" to "Level30", each on a track of its own; the Brenvale
    /// levels (16 to 30) are drawn in that theme's cooler palette, with houses and towers along the road.
    /// </summary>
    public static class ThemedLevels
    {
        public const int Count = 30;
        /// <summary>
        /// Also the boundary ThemeOf tests: 15 gets the Kelmora palette, 16 the Brenvale one.
        /// </summary>
        public const int FirstBrenvaleLevel = 16;

        /// <summary>
        /// The invariant culture keeps the name the same whatever the player's regional settings.
        /// </summary>
        public static string SceneName(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);

        public static LevelLayout LayoutOf(int level)
        {
            switch (level)
            {
                case 1: return Level1.Layout;
                case 2: return Level2.Layout;
                case 4: return Level4.Layout;
                case 6: return Level6.Layout;
                case 3: return Level3.Layout;
                case 5: return Level5.Layout;
                case 7: return Level7.Layout;
                case 8: return Level8.Layout;
                case 9: return Level9.Layout;
                case 10: return Level10.Layout;
                case 11: return Level11.Layout;
                case 12: return Level12.Layout;
                case 13: return Level13.Layout;
                case 14: return Level14.Layout;
                case 15: return Level15.Layout;
                case 16: return Level16.Layout;
                case 17: return Level17.Layout;
                case 18: return Level18.Layout;
                case 19: return Level19.Layout;
                case 20: return Level20.Layout;
                case 21: return Level21.Layout;
                case 22: return Level22.Layout;
                case 23: return Level23.Layout;
                case 24: return Level24.Layout;
                case 25: return Level25.Layout;
                case 26: return Level26.Layout;
                case 27: return Level27.Layout;
                case 28: return Level28.Layout;
                case 29: return Level29.Layout;
                case 30: return Level30.Layout;
            }
            // Numbers without a case ride Level1's track under their own name: 31 gives "Level31"
            // with Level1's segments, checkpoints and start, while its objects and word are not
            // passed on. Register stays clear of this while each number up to Count has a case.
            var track = Level1.Layout;
            return new LevelLayout(SceneName(level), track.Segments, track.Checkpoints, track.Start);
        }

        /// <summary>The village look for the first fifteen levels, the hill town's for the rest.</summary>
        public static ThemePalette ThemeOf(int level) => level >= FirstBrenvaleLevel ? Palette.Brenvale : Palette.Kelmora;

        public static void Register()
        {
            for (int level = 1; level <= Count; level++)
            {
                // Both locals are declared inside the loop, so each callback captures its own
                // pair; capturing the loop variable instead would leave every callback seeing its
                // final value, 31.
                var layout = LayoutOf(level);
                var theme = ThemeOf(level);
                SceneManager.Register(layout.SceneName, () => LevelScene.Build(layout, theme: theme));
            }
        }
    }
}

using System.Globalization;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Scenes
{
    /// <summary>
    /// The thirty level scenes, "Level1" to "Level30". Until each level has its own track, the
    /// later ones ride the first level's track (the second, the third and the fifth, with its
    /// enemy riders, have their own); the Brenvale levels (16 to 30) are drawn in that theme's cooler palette,
    /// with houses and towers along the road.
    /// </summary>
    public static class ThemedLevels
    {
        public const int Count = 30;
        public const int FirstBrenvaleLevel = 16;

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
            }
            var track = Level1.Layout;
            return new LevelLayout(SceneName(level), track.Segments, track.Checkpoints, track.Start);
        }

        /// <summary>The village look for the first fifteen levels, the hill town's for the rest.</summary>
        public static ThemePalette ThemeOf(int level) => level >= FirstBrenvaleLevel ? Palette.Brenvale : Palette.Kelmora;

        public static void Register()
        {
            for (int level = 1; level <= Count; level++)
            {
                var layout = LayoutOf(level);
                var theme = ThemeOf(level);
                SceneManager.Register(layout.SceneName, () => LevelScene.Build(layout, theme: theme));
            }
        }
    }
}

using System.Globalization;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using Palette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Scenes
{
    /// <summary>
    /// The thirty level scenes, "Level1" to "Level30". Until each level has its own track, the
    /// later ones ride the first level's track; the Brenvale levels (16 to 30) take that theme's
    /// cooler look.
    /// </summary>
    public static class ThemedLevels
    {
        public const int Count = 30;
        public const int FirstBrenvaleLevel = 16;

        public static string SceneName(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);

        public static LevelLayout LayoutOf(int level)
        {
            var track = Level1.Layout;
            return level == 1 ? track : new LevelLayout(SceneName(level), track.Segments, track.Checkpoints, track.Start);
        }

        public static void Register()
        {
            for (int level = 1; level <= Count; level++)
            {
                var layout = LayoutOf(level);
                bool brenvale = level >= FirstBrenvaleLevel;
                SceneManager.Register(layout.SceneName, () =>
                {
                    LevelScene.Build(layout);
                    if (brenvale) ApplyBrenvaleLook();
                });
            }
        }

        /// <summary>The hill town's sky and a lilac-blue tint over the whole picture.</summary>
        static void ApplyBrenvaleLook()
        {
            var camera = EngineObject.FindObjectOfType<Camera>();
            if (camera != null) camera.backgroundColor = Palette.Brenvale.SkyTop;
            var look = new GameObject("BrenvaleLook").AddComponent<Volume>();
            look.tint = new Color(0.86f, 0.88f, 1f);
            look.weight = 1f;
        }
    }
}

using TorvikRide.Content.Levels;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content
{
    /// <summary>Registers the game's scenes, layers and run facts with the engine, in build order.</summary>
    public static class GameContent
    {
        /// <summary>The scene a run starts in unless told otherwise.</summary>
        public static string FirstScene => DemoScene.Name;

        /// <summary>Let the test autopilot ride every level scene that is built from now on.</summary>
        public static bool Autopilot { get; set; }

        public static void Install()
        {
            SceneManager.Register(DemoScene.Name, DemoScene.Build);
            SceneManager.Register(Level1.Layout.SceneName, () => LevelScene.Build(Level1.Layout));
        }
    }
}

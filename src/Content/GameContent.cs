using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content
{
    /// <summary>Registers the game's scenes, layers and run facts with the engine, in build order.</summary>
    public static class GameContent
    {
        /// <summary>The scene a run starts in unless told otherwise.</summary>
        public static string FirstScene => LoaderScene.Name;

        /// <summary>Let the test autopilot ride every level scene that is built from now on.</summary>
        public static bool Autopilot { get; set; }

        public static void Install()
        {
            // The main menu is build index 0: it plays the menu theme, every other scene the ride music.
            SceneManager.Register(MainMenuScene.Name, MainMenuScene.Build);
            SceneManager.Register(LoaderScene.Name, LoaderScene.Build);
            ThemedLevels.Register();
            SceneManager.Register(DemoScene.Name, DemoScene.Build);
        }
    }
}

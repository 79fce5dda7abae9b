using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;

namespace TorvikRide.Content
{
    /// <summary>Registers the game's scenes, layers and run facts with the engine, in build order.</summary>
    public static class GameContent
    {
        /// <summary>The scene every run starts in: it brings up the services that live for the whole run.</summary>
        public static string FirstScene => LoaderScene.Name;

        /// <summary>The scene the first scene hands over to: the main menu unless a run asks for another.</summary>
        public static string SceneAfterLoader { get; set; } = MainMenuScene.Name;

        /// <summary>
        /// Starts a run the one way every run starts, through the first scene, which then opens
        /// <paramref name="scene"/> (the main menu when none is named) instead of the menu, so a run
        /// started anywhere has the same services as one that got there through the menu.
        /// </summary>
        public static void Boot(string? scene = null)
        {
            SceneAfterLoader = scene == null || scene == FirstScene ? MainMenuScene.Name : scene;
            SceneManager.LoadScene(FirstScene);
        }

        /// <summary>Let the test autopilot ride every level scene that is built from now on.</summary>
        public static bool Autopilot { get; set; }

        public static void Install()
        {
            // The main menu is build index 0: it plays the menu theme, every other scene the ride music.
            SceneManager.Register(MainMenuScene.Name, MainMenuScene.Build);
            SceneManager.Register(LoaderScene.Name, LoaderScene.Build);
            ThemedLevels.Register();
            SceneManager.Register(GameDetailsScene.Name, GameDetailsScene.Build);
            SceneManager.Register(DemoScene.Name, DemoScene.Build);
        }
    }
}

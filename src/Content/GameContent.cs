using TorvikRide.Engine.Core;

namespace TorvikRide.Content
{
    /// <summary>Registers the game's scenes, layers and run facts with the engine, in build order.</summary>
    public static class GameContent
    {
        /// <summary>The scene a run starts in unless told otherwise.</summary>
        public static string FirstScene => DemoScene.Name;

        public static void Install()
        {
            SceneManager.Register(DemoScene.Name, DemoScene.Build);
        }
    }
}

using System.Numerics;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers.LevelS;
using Palette = TorvikRide.Content.Art.Palette;
using UiKit = TorvikRide.Content.Art.UiKit;

namespace TorvikRide.Content.Scenes
{
    /// <summary>
    /// The game's details page: what the game is and how to ride, with a way back to the menu.
    /// While it is loaded the advert manager shows the larger banner below the panel.
    /// </summary>
    public static class GameDetailsScene
    {
        public const string Name = "GameDetails";

        static readonly Vector2 Centre = new(0.5f, 0.5f);

        public static void Build()
        {
            var levels = PersistentUi.Ensure();

            var t = MainMenuScene.SkyScreen("GameDetailsCanvas").transform;

            // The panel keeps to the upper part: the larger banner takes the bottom of the screen.
            var panel = UiKit.Panel(t, "DetailsPanel", "Torvik Ride", new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(1300f, 400f));
            UiKit.Label(panel.transform, "About",
                "Ride Torvik's bike through Kelmora and Brenvale.\nCollect coins, keep the tank full and help the villagers on the way.\n"
                + "Right to ride, left to brake, W and S to tilt.",
                40, Palette.UI.Text, Centre, new Vector2(0f, -50f), new Vector2(1200f, 260f), TextAnchor.MiddleCenter);

            var back = UiKit.Button(t, "BackButton", new Vector2(0f, 1f), new Vector2(150f, -110f), new Vector2(220f, 130f),
                Palette.UI.ButtonBlue, "Back");
            back.onClick.AddSceneListener(() =>
            {
                if (levels.Loader != null) levels.Loader.LoadLevel(LevelManager.MainMenuScene);
                else SceneManager.LoadScene(LevelManager.MainMenuScene);
            });
        }
    }
}

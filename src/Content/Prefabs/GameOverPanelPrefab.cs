/*
 * Builds the panel shown when a level is failed and returns the GameOverManager that runs it. The
 * manager sits on the shade that covers the parent, and receives the shade, the titled panel and
 * the two number labels through its fields. Home and Retry call straight into the manager. The
 * panel comes back inactive, so it stays unseen until it is activated.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The failed-level panel: time and coins of the run, home and retry.</summary>
    public static class GameOverPanelPrefab
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);

        public static GameOverManager Build(Transform parent)
        {
            var panel = ProgressArt.Shade(parent, "GameOverPanel");
            var manager = panel.AddComponent<GameOverManager>();
            var bg = ProgressArt.TitledPanel(panel.transform, "GameOverBG", "Level Failed", Vector2.Zero, new Vector2(1100f, 760f), Art.Palette.UI.ButtonRed);
            manager.gameOverPanel = panel;
            manager.gameOverBG = bg;

            var ink = Art.Palette.UI.Text;
            // Both numbers start well clear of their labels, the coins after their icon; all stay large once the panel is scaled to 0.8.
            UiKit.Label(bg.transform, "TimeLabel", "Time", 56, ink, Centre, new Vector2(-200f, 120f), new Vector2(360f, 80f), TextAnchor.MiddleRight);
            manager.timeTakenText = UiKit.Label(bg.transform, "TimeTaken", "00:00", 64, ink, Centre, new Vector2(220f, 120f), new Vector2(260f, 80f), TextAnchor.MiddleLeft);
            UiKit.Label(bg.transform, "CoinsLabel", "Coins", 56, ink, Centre, new Vector2(-200f, 10f), new Vector2(360f, 80f), TextAnchor.MiddleRight);
            // Offsets are box centres: the label ends at -200 + 180 = -20, the coin spans 0 to 72
            // and the number starts at 220 - 130 = 90, so none overlap.
            ProgressArt.Picture(bg.transform, "CoinIcon", ArtKit.Coin(0.4f), Centre, new Vector2(36f, 10f), new Vector2(72f, 72f));
            manager.coinsText = UiKit.Label(bg.transform, "Coins", "0", 64, ink, Centre, new Vector2(220f, 10f), new Vector2(260f, 80f), TextAnchor.MiddleLeft);

            // Anchored to the bottom edge, unlike the rows above. At 360 wide and 210 either side
            // of the middle, the two buttons leave a gap of 60.
            var home = UiKit.Button(bg.transform, "Home", new Vector2(0.5f, 0f), new Vector2(-210f, 130f), new Vector2(360f, 140f), Art.Palette.UI.ButtonBlue, "Home");
            home.onClick.AddSceneListener(manager.Home);
            var retry = UiKit.Button(bg.transform, "Retry", new Vector2(0.5f, 0f), new Vector2(210f, 130f), new Vector2(360f, 140f), Art.Palette.UI.ButtonGreen, "Retry");
            retry.onClick.AddSceneListener(manager.Restart);

            panel.SetActive(false);
            return manager;
        }
    }
}

/*
 * Builds two dialogs under a given root, each a shade with a titled panel and buttons on it. The
 * controlling component, PauseMenu or ExitDailog, goes on the root itself and receives the shade
 * and buttons through its fields. No click listeners are added here, so what a button does is left
 * to that component. Both builders finish with Animate, which must come after the last button is
 * made.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MainMenu;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The pause panel (go on, again, home) and the back key's exit question (yes, no), kept with
    /// the level manager so every scene has them.
    /// </summary>
    public static class PauseAndExitPanels
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Vector2 Bottom = new(0.5f, 0f);

        public static PauseMenu BuildPause(Transform root)
        {
            var pause = root.gameObject.AddComponent<PauseMenu>();
            var shade = ProgressArt.Shade(root, "PauseMenuPanel");
            var panel = ProgressArt.TitledPanel(shade.transform, "PauseMenu", "Paused", Vector2.Zero, new Vector2(1200f, 760f), Palette.UI.ButtonBlue);
            // Shrinks the panel with everything on it, so 1200 by 760 shows as 1020 by 646; the
            // offsets below are in unscaled units.
            panel.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
            var p = panel.transform;
            ProgressArt.Picture(p, "PauseIcon", HomeArt.Pause(1.2f), Centre, new Vector2(0f, 110f), new Vector2(160f, 160f)).color =
                Palette.UI.ButtonBlue;
            // Three buttons 320 wide, set 370 apart, leave gaps of 50 and a margin of 600 - 530 =
            // 70 at each side.
            pause.retryButton = UiKit.Button(p, "RetryButton", Bottom, new Vector2(-370f, 150f), new Vector2(320f, 170f), Palette.UI.ButtonYellow, "Again");
            pause.resumeButton = UiKit.Button(p, "ResumeButton", Bottom, new Vector2(0f, 150f), new Vector2(320f, 170f), Palette.UI.ButtonGreen, "Go on");
            pause.mainMenuButton = UiKit.Button(p, "MainMenuButton", Bottom, new Vector2(370f, 150f), new Vector2(320f, 170f), Palette.UI.ButtonRed, "Home");
            pause.pauseMenuPanel = shade;
            pause.pauseMenu = panel;
            Animate(panel.transform);
            return pause;
        }

        public static ExitDailog BuildExit(Transform root)
        {
            var exit = root.gameObject.AddComponent<ExitDailog>();
            var shade = ProgressArt.Shade(root, "ExitDialog", 0.65f);
            var panel = ProgressArt.TitledPanel(shade.transform, "ExitDialogBg", "Leave the game?", Vector2.Zero, new Vector2(1100f, 640f), Palette.UI.ButtonRed);
            panel.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
            var p = panel.transform;
            UiKit.Label(p, "Question", "Do you want to stop riding?", 56, Palette.UI.Text, Centre, new Vector2(0f, 40f), new Vector2(900f, 120f));
            // Centres at -230 and 230 with a width of 400 leave a gap of 60 between the two
            // answers.
            exit.no = UiKit.Button(p, "NoButton", Bottom, new Vector2(-230f, 130f), new Vector2(400f, 150f), Palette.UI.ButtonGreen, "No, ride!");
            exit.yes = UiKit.Button(p, "YesButton", Bottom, new Vector2(230f, 130f), new Vector2(400f, 150f), Palette.UI.ButtonRed, "Yes, stop");
            exit.exitDialog = shade;
            Animate(panel.transform);
            return exit;
        }

        static void Animate(Transform panel)
        {
            // Finds only buttons that already exist under the panel; passing true takes in
            // inactive ones as well.
            foreach (var button in panel.GetComponentsInChildren<Button>(true)) button.gameObject.AddComponent<UIButtonAnimator>();
        }
    }
}

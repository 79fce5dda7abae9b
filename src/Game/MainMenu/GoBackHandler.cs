/*
 * Switches menu panels on and off from two lists filled in the scene. GoBack only hides its list
 * and GoForward only shows its own; neither calls the other, so a button that swaps panels has to
 * call both.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Ads;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>A menu panel's back and forward buttons: hide one set of panels, show another.</summary>
    public class GoBackHandler : GameBehaviour
    {
        public const string HomePanelName = "HomePanel";

        public GameObject[] goBackPanel = System.Array.Empty<GameObject>();
        public GameObject[] goForwardPanel = System.Array.Empty<GameObject>();
        public SpriteRenderer? homeBlurMaterial;
        /// <summary>
        /// Read by GoBack alone, after its panels are hidden.
        /// </summary>
        public bool showBannerAd;

        public void GoBack()
        {
            for (int i = 0; i < goBackPanel.Length; i++)
                if (goBackPanel[i].IsAlive()) goBackPanel[i].SetActive(false);
            if (!showBannerAd) return;
            var ads = AdManager.Instance;
            if (ads.IsAlive()) ads.ShowBannerAd();
        }

        public void GoForward()
        {
            for (int i = 0; i < goForwardPanel.Length; i++)
            {
                var panel = goForwardPanel[i];
                // An empty or destroyed entry is skipped, and the panels after it are still shown.
                if (!panel.IsAlive()) continue;
                panel.SetActive(true);
                // The home screen is shown sharp again; the level choice blurred it.
                if (panel.name == HomePanelName && homeBlurMaterial.IsAlive())
                    homeBlurMaterial!.material.SetFloat(MainMenuOptionsSelect.BlurIntensity, 0f);
            }
        }
    }
}

/*
 * Builds the pop-up that offers an advert for another go, and stores its shade, panel and two
 * buttons on the LevelManager it is given, without attaching any click listener itself.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers.LevelS;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The continue offer after a crash or an empty tank: watch an advert, or give up.</summary>
    public static class ContinueOfferPrefab
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);

        public static void Build(Transform parent, LevelManager manager)
        {
            var panel = ProgressArt.Shade(parent, "AdPanel");
            var bg = ProgressArt.TitledPanel(panel.transform, "AdPanelBg", "Keep Riding?", Vector2.Zero, new Vector2(1100f, 720f), Art.Palette.UI.ButtonBlue);
            UiKit.Label(bg.transform, "Offer", "Watch an advert to ride on\nfrom the last flag.", 48, Art.Palette.UI.Text, Centre,
                new Vector2(0f, 40f), new Vector2(960f, 200f));
            // Both buttons are 400 wide and their centres stand 460 apart, at -230 and 230, which
            // leaves a gap of 60; wider buttons need larger offsets.
            manager.AdCloseButton = UiKit.Button(bg.transform, "NoThanks", new Vector2(0.5f, 0f), new Vector2(-230f, 130f), new Vector2(400f, ProgressArt.OfferButtonHeight),
                Art.Palette.UI.ButtonRed, "No thanks");
            manager.AdWatchButton = UiKit.Button(bg.transform, "Watch", new Vector2(0.5f, 0f), new Vector2(230f, 130f), new Vector2(400f, ProgressArt.OfferButtonHeight),
                Art.Palette.UI.ButtonGreen, "Watch");
            // The shade is the parent of everything built here, so switching this one object shows
            // or hides the whole offer.
            manager.Adpanel = panel;
            manager.AdPanelBg = bg;
            panel.SetActive(false);
        }
    }
}

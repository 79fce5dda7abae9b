/*
 * Checks that a closing advert hands over to the result panel without a frame that shows neither,
 * for won and lost runs alike. It uses the desktop adverts, whose panel is a real object with a
 * close button that the test presses through the pointer injector.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using TorvikRide.Platform.Desktop;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class AdvertHandOverTests
    {
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void EveryFrameFromTheClosedAdvertToTheResultPanelShowsOneOrTheOther(bool won)
        {
            using var level = new LevelFixture(setUp: _ => PlatformServices.Ads = new DesktopMobileAds());
            level.Host.Seconds(2f);
            // A win asks for the advert directly, while a loss reaches it through the game's own
            // decline button.
            if (won) TorvikRide.Game.Ads.AdManager.Instance!.ShowInterstitialAd("Win");
            else level.Game.NoRewardButton();
            level.Host.Frames(2);
            var advert = EngineObject.FindObjectOfType<DesktopAdPanel>();
            Assert.NotNull(advert);

            // The player presses the advert's close button; it lets go of it in the frame after.
            var close = advert!.transform.Find("CloseButton")!.gameObject;
            PointerInjector.PointerDown(9, close);
            level.Host.Frame();
            PointerInjector.PointerUp(9);
            var panel = won ? level.Levels.levelCompleteManager!.levelCompletePanel! : level.Levels.gameOverManager!.gameOverPanel!;
            for (int frame = 1; frame <= 5; frame++)
            {
                // What each frame leaves is what is drawn.
                level.Host.Frame();
                // Aliveness is tested first, so a destroyed panel is never asked for its
                // gameObject.
                bool advertShown = advert.IsAlive() && advert.gameObject.activeInHierarchy;
                Assert.True(advertShown || panel.activeInHierarchy, "frame " + frame + " after the close showed the bare level");
            }
            // The loop would also accept an advert that never closed, so the final state is
            // checked separately.
            Assert.True(panel.activeInHierarchy);
            Assert.False(advert.IsAlive());
        }
    }
}

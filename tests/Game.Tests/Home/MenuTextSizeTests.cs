using System.Linq;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using Xunit;

namespace TorvikRide.Game.Tests.Home
{
    /// <summary>
    /// The menu's small words, measured as drawn: the font size times the scale the text is shown
    /// at once its panel has opened (the panels pop in smaller than the screen, an offer inside the
    /// daily gifts smaller still).
    /// </summary>
    public class MenuTextSizeTests
    {
        /// <summary>In canvas pixels of the 1920 x 1080 screen: capitals about two thirds of it, over 30 px.</summary>
        const float Readable = 48f;

        static bool Under(Transform t, string ancestor)
        {
            for (var p = t.parent; p != null; p = p.parent)
                if (p.name == ancestor) return true;
            return false;
        }

        static void OpenScreen(HomeFixture home, string screen)
        {
            switch (screen)
            {
                case "shop":
                    home.Tap("UpgradesButton");
                    break;
                case "gift offer":
                    home.Tap("DailyRewardButton");
                    home.Host.Seconds(1f);
                    home.Tap(home.Rewards.rewards[0].gameObject);
                    break;
                case "levels":
                    home.Tap("PlayButton");
                    home.Host.Seconds(0.5f);
                    home.Tap("KelmoraButton");
                    break;
            }
            home.Host.Seconds(1.5f);
        }

        [Theory]
        [InlineData("home", "GarageButton", "Caption")]
        [InlineData("home", "SettingsButton", "Caption")]
        [InlineData("shop", "UpgradePanelBg", "MagnetDuration")]
        [InlineData("shop", "UpgradePanelBg", "BuyTitle")]
        [InlineData("shop", "UpgradePanelBg", "TakeTitle")]
        [InlineData("gift offer", "DoubleGiftPanel", "Label")]
        [InlineData("levels", "Level5", "Number")]
        public void EachSmallTextIsDrawnLargeEnoughToRead(string screen, string under, string name)
        {
            using var home = new HomeFixture(unlockedLevels: 3);
            home.Open();
            OpenScreen(home, screen);
            var texts = EngineObject.FindObjectsOfType<Text>(true)
                .Where(t => t.name == name && Under(t.transform, under) && t.gameObject.activeInHierarchy).ToArray();
            Assert.NotEmpty(texts);
            foreach (var text in texts)
            {
                float drawn = text.fontSize * text.transform.lossyScale.X;
                Assert.True(drawn >= Readable, "\"" + text.text + "\" on the " + screen + " screen is drawn at " + drawn + " px");
            }
        }
    }
}

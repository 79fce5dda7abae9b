/*
 * Checks how CommandLine.Parse turns an argument array into options, and what it does with values
 * it cannot accept. A successful parse returns an options object and a null error; a refused one
 * returns null and puts its message in the out parameter. The tests cover the settings that make
 * adverts, analytics, notifications and games services fail or answer, and the usage text is
 * checked for the same options.
 */
using TorvikRide.Platform.Desktop;
using Xunit;

namespace TorvikRide.Desktop.Tests
{
    public class CommandLineTests
    {
        [Theory]
        [InlineData("rewarded:load", AdKind.Rewarded, AdFailure.Load)]
        [InlineData("interstitial:open", AdKind.Interstitial, AdFailure.Open)]
        [InlineData("rewarded-interstitial:open-once", AdKind.RewardedInterstitial, AdFailure.OpenOnce)]
        [InlineData("banner:load-once", AdKind.Banner, AdFailure.LoadOnce)]
        [InlineData("native-overlay:load", AdKind.NativeOverlay, AdFailure.Load)]
        public void OneAdvertKindCanBeMadeToFail(string value, AdKind kind, AdFailure how)
        {
            // The value splits at the colon: rewarded-interstitial:open-once gives the kind
            // RewardedInterstitial and the mode OpenOnce, so hyphens belong to the words on either
            // side.
            var options = CommandLine.Parse(new[] { "--ad-fail", value }, out var error);

            Assert.Null(error);
            Assert.Equal(kind, options!.FailingAdKind);
            Assert.Equal(how, options.FailingAdMode);
        }

        [Theory]
        [InlineData("--ad-fail", "banner:open")]           // a banner never opens full screen
        [InlineData("--ad-fail", "native-overlay:open-once")]
        [InlineData("--ad-fail", "rewarded")]
        [InlineData("--ad-fail", "video:load")]
        [InlineData("--ad-fail", "rewarded:sometimes")]
        [InlineData("--notifications", "maybe")]
        public void AMalformedServiceSettingIsRefusedWithAClearMessage(string option, string value)
        {
            Assert.Null(CommandLine.Parse(new[] { option, value }, out var error));
            // The message must open with the option's own name, so a bad --notifications value
            // gives text starting with "--notifications needs".
            Assert.StartsWith(option + " needs", error);
        }

        [Fact]
        public void TheOtherServicesCanBeMadeToFailOrAnswer()
        {
            var options = CommandLine.Parse(new[]
            {
                "--analytics-unavailable", "--notifications", "granted", "--games-signin-fail", "--games-report-fail",
            }, out var error);

            Assert.Null(error);
            Assert.True(options!.AnalyticsUnavailable);
            Assert.True(options.NotificationsGranted);
            Assert.True(options.GamesSignInFails);
            Assert.True(options.GamesReportsFail);
            // With no arguments the setting is null rather than false, so an unset answer can be
            // told from a given one.
            Assert.Null(CommandLine.Parse(new string[0], out _)!.NotificationsGranted);
        }

        [Theory]
        [InlineData("--ad-fail KIND:HOW")]
        [InlineData("--analytics-unavailable")]
        [InlineData("--notifications granted|refused")]
        [InlineData("--games-signin-fail")]
        [InlineData("--games-report-fail")]
        [InlineData("--scene NAME")]
        [InlineData("--fixed-time")]
        public void HelpNamesEveryOption(string option) => Assert.Contains(option, CommandLine.Usage);
    }
}

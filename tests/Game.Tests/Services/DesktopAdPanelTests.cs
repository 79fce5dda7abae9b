/*
 * Checks the countdown text of the desktop advert panel from opening to the end, and that watching
 * it through calls the watched callback once.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Platform.Desktop;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class DesktopAdPanelTests
    {
        [Fact]
        public void CountdownShowsWholeSecondsAndKeepsItsTextWithinASecond()
        {
            using var host = new TestHost();
            int watched = 0;
            var panel = DesktopAdPanel.Open("Test advert", "Thanks for watching", 3f, () => watched++, () => { });
            var countdown = panel.transform.Find("Countdown")!.GetComponent<Text>()!;
            Assert.Equal("Ends in 3 s", countdown.text);

            host.Frame();
            var first = countdown.text;
            host.Frames(10);
            // The same string while the second lasts: nothing is built per frame.
            Assert.Same(first, countdown.text);
            Assert.Equal("Ends in 3 s", first);

            // The remaining time is rounded up. Eleven frames have already passed, so after this
            // second a little under 2 s is left, which reads 2; the third second takes it past
            // zero and brings the closing text.
            host.Seconds(1f);
            Assert.Equal("Ends in 2 s", countdown.text);
            host.Seconds(1f);
            Assert.Equal("Ends in 1 s", countdown.text);
            host.Seconds(1f);
            Assert.Equal("Thanks for watching", countdown.text);
            Assert.Equal(1, watched);
        }
    }
}

/*
 * Checks that AdNotificationLog.Register turns a full-screen advert's notifications into log lines
 * beginning with the given subject. A small hand-made advert raises its events on demand, so
 * nothing has to be loaded or shown. The test registers the advert, raises four events and counts
 * the resulting lines.
 */
using System;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Ads;
using TorvikRide.Platform.Ads;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class AdNotificationLogTests
    {
        sealed class RaisingAd : IFullScreenAd
        {
            public event Action<AdValue>? OnAdPaid;
            public event Action? OnAdImpressionRecorded;
            public event Action? OnAdClicked;
            public event Action? OnAdFullScreenContentOpened;
#pragma warning disable CS0067 // closing and failing are not this test's business
            public event Action? OnAdFullScreenContentClosed;
            public event Action<AdError>? OnAdFullScreenContentFailed;
#pragma warning restore CS0067
            public bool CanShowAd() => true;
            public void Destroy() { }
            public ResponseInfo GetResponseInfo() => new("raising");

            /// <summary>
            /// The null-conditional calls skip an event without subscribers, so a missing
            /// registration appears as a count of 0 in the test and not as an exception here.
            /// </summary>
            public void RaiseAll()
            {
                OnAdFullScreenContentOpened?.Invoke();
                OnAdImpressionRecorded?.Invoke();
                OnAdPaid?.Invoke(new AdValue(1000, "USD"));
                OnAdClicked?.Invoke();
            }
        }

        [Theory]
        [InlineData("Interstitial ad")]
        [InlineData("Rewarded ad")]
        [InlineData("Rewarded interstitial ad")]
        public void EachNotificationIsLoggedInItsKindsText(string subject)
        {
            using var host = new TestHost();
            var ad = new RaisingAd();
            // Must come before RaiseAll, since an event raised without a subscriber is not
            // repeated later.
            AdNotificationLog.Register(ad, subject);
            ad.RaiseAll();
            // Exact counts also catch a handler that was subscribed twice, which would log each
            // line two times.
            Assert.Equal(1, Log.Count(subject + " full screen content opened."));
            Assert.Equal(1, Log.Count(subject + " recorded an impression."));
            Assert.Equal(1, Log.Count(subject + " paid 1000 USD."));
            Assert.Equal(1, Log.Count(subject + " was clicked."));
        }
    }
}

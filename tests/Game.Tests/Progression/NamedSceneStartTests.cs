/*
 * Boots the game straight into a chosen scene and checks that the managers, energy, analytics and
 * banner are in order there. Each test hands its steps to Run, which sets up the host, scripted
 * adverts and recorded analytics, then puts the changed static settings back. Inside it, a test
 * calls GameContent.Boot, advances frames until the wanted scene is active, and gives the managers
 * a few more frames before it reads them.
 */
using System;
using System.IO;
using TorvikRide.Content;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;

namespace TorvikRide.Game.Tests.Progression
{
    public class NamedSceneStartTests
    {
        static string ActiveScene => SceneManager.GetActiveScene().name;

        /// <summary>
        /// Service settings and platform services are static and outlive a test, so the body runs
        /// in a try and the finally restores them even when an assertion throws.
        /// </summary>
        static void Run(Action<TestHost, RecordingAnalytics> play)
        {
            bool localTime = ServiceSettings.Current.UseLocalTime;
            ServiceSettings.Current.UseLocalTime = true;
            var analytics = new RecordingAnalytics();
            try
            {
                PlatformServices.Reset();
                // Declared inside the try, so the host is disposed before the finally resets the
                // services.
                using var host = new TestHost();
                PlatformServices.Ads = new ScriptedAds();
                PlatformServices.Analytics = analytics;
                // Runs after the fakes are in place and before play, which may then call Boot at
                // once.
                GameContent.Install();
                play(host, analytics);
            }
            finally
            {
                ServiceSettings.Current.UseLocalTime = localTime;
                GameContent.SceneAfterLoader = "MainMenu";
                PlatformServices.Reset();
            }
        }

        /// <summary>
        /// Down and up use the same pointer id, with a frame after each so that the press and the
        /// release are handled separately.
        /// </summary>
        static void Tap(TestHost host, GameObject target)
        {
            PointerInjector.PointerDown(9, target);
            host.Frame();
            PointerInjector.PointerUp(9);
            host.Frame();
        }

        [Fact]
        public void StartedInTheMainMenuOpeningLevelOneSpendsABar()
        {
            Run((host, analytics) =>
            {
                GameContent.Boot("MainMenu");
                // 600 frames is a limit of ten seconds at 60 frames a second; RunUntil's result is
                // asserted, so a scene that never comes fails here.
                Assert.True(host.RunUntil(() => ActiveScene == "MainMenu", 600));
                host.Frames(5);
                var energy = EnergyManager.instance!;
                Assert.True(energy.timeFetchSuccess);
                Assert.Equal(10, energy.energyBars);

                // A player who never finished a level goes from the play button straight into the first one.
                host.Seconds(2f);
                Tap(host, GameObject.Find("PlayButton")!);
                Assert.True(host.RunUntil(() => ActiveScene == "Level1", 600));

                Assert.Equal(9, EnergyManager.instance!.energyBars);
            });
        }

        [Fact]
        public void StartedInALevelTheRunHasItsServicesAndLogsTheLevelsFirstEvent()
        {
            Run((host, analytics) =>
            {
                GameContent.Boot("Level3");
                // The scene name alone is not enough, as the checks below also need the level's
                // GameManager to be live.
                Assert.True(host.RunUntil(() => ActiveScene == "Level3" && GameManager.Live != null, 600));
                host.Frames(5);

                Assert.True(EnergyManager.instance.IsAlive());
                Assert.True(TimeManager.instance.IsAlive() && TimeManager.instance!.isTimeFetched);
                Assert.Equal(1, analytics.Count("level_started_kelmora_3"));
            });
        }

        [Fact]
        public void TheDetailsPageShowsTheLargerBannerAndItsBackButtonRestoresTheStandardOne()
        {
            Run((host, analytics) =>
            {
                GameContent.Boot("GameDetails");
                Assert.True(host.RunUntil(() => ActiveScene == "GameDetails", 600));
                host.Frames(5);
                // The same controller is read again after the scene change, so the width must go
                // from 300 to 320 on one object.
                var banners = AdManager.Instance.bannerViewController!;
                Assert.True(AdManager.Instance.isInSpecialScene);
                Assert.Equal(300, banners.BannerSize!.Value.Width);

                Tap(host, GameObject.Find("BackButton")!);
                Assert.True(host.RunUntil(() => ActiveScene == "MainMenu", 600));
                host.Frames(2);
                Assert.False(AdManager.Instance.isInSpecialScene);
                Assert.Equal(320, banners.BannerSize!.Value.Width);
            });
        }
    }
}

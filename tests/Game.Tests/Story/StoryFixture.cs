using System;
using TorvikRide.Content;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using TorvikRide.Platform.Testing;

namespace TorvikRide.Game.Tests.Story
{
    /// <summary>
    /// A real level scene with its story stops, scripted adverts and analytics, and the test
    /// autopilot holding the throttle whenever the vehicle is free to ride.
    /// </summary>
    public sealed class StoryFixture : IDisposable
    {
        public TestHost Host { get; }
        public ScriptedAds Ads { get; } = new();
        public ScriptedAnalytics Analytics { get; } = new();

        /// <summary>A flat run with one balloon stop at 40 m and the finish at 120 m.</summary>
        public static readonly LevelLayout BalloonRun = new("StoryBalloons",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.Balloons(40f) },
        };

        /// <summary>The same run without a stop, for stops the test builds itself.</summary>
        public static readonly LevelLayout PlainRun = new("StoryPlain",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f);

        public StoryFixture(LevelLayout layout, bool autopilot = true, Action? addToScene = null, int seed = 12345)
        {
            PlatformServices.Reset();
            Host = new TestHost(seed);
            PlatformServices.Ads = Ads;
            PlatformServices.Analytics = Analytics;
            GameContent.Autopilot = autopilot;
            Host.RegisterScene(layout.SceneName, () =>
            {
                LevelScene.Build(layout);
                addToScene?.Invoke();
            });
            Host.LoadScene(layout.SceneName);
            GameContent.Autopilot = false;
            Host.Frame();
        }

        public GameManager Game => GameManager.Live ?? throw new InvalidOperationException("No level is loaded.");
        public VehicleController Vehicle => Game.player ?? throw new InvalidOperationException("The vehicle did not register.");

        public void Dispose()
        {
            GameContent.Autopilot = false;
            Host.Dispose();
            PlatformServices.Reset();
        }
    }
}

using System;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;
using TorvikRide.Game.Player;
using TorvikRide.Platform;

namespace TorvikRide.Game.Tests.Support
{
    /// <summary>A real level scene from a layout, with scripted adverts, played through the test host.</summary>
    public sealed class LevelFixture : IDisposable
    {
        public TestHost Host { get; }
        public ScriptedAds Ads { get; } = new();

        /// <summary>A short flat track with flags at 20 and 60 m.</summary>
        public static readonly LevelLayout Flat = new("Level3",
            new[] { TrackSegment.Flat(100f) }, new[] { 20f, 60f }, start: 5f);

        /// <param name="setUp">Runs with the store open, before the level loads (saved keys, platform stand-ins).</param>
        public LevelFixture(LevelLayout? layout = null, bool rewardedFill = true, Action<TestHost>? setUp = null)
        {
            PlatformServices.Reset();
            Host = new TestHost();
            Ads.RewardedFill = rewardedFill;
            PlatformServices.Ads = Ads;
            setUp?.Invoke(Host);
            var l = layout ?? Flat;
            Host.RegisterScene(l.SceneName, () => LevelScene.Build(l));
            Host.LoadScene(l.SceneName);
            // The vehicle settles on its wheels, and the advert SDK starts and loads.
            Host.Seconds(1f);
        }

        public GameManager Game => GameManager.Live ?? throw new InvalidOperationException("No level is loaded.");
        public VehicleController Vehicle => Game.player ?? throw new InvalidOperationException("The vehicle did not register.");
        public LevelManager Levels => LevelManager.Live ?? throw new InvalidOperationException("No level manager.");

        /// <summary>A finger down and up on a UI object, as a player's tap.</summary>
        public void Tap(Button button)
        {
            PointerInjector.PointerDown(9, button.gameObject);
            Host.Frame();
            PointerInjector.PointerUp(9);
            Host.Frame();
        }

        public bool RewardedLoaded => AdManager.Instance.IsAlive() && AdManager.Instance.IsRvAdLoaded();

        public void Dispose()
        {
            Host.Dispose();
            PlatformServices.Reset();
        }
    }
}

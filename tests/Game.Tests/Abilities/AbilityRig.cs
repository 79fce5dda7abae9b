using System;
using System.Collections.Generic;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Player;
using TorvikRide.Game.SpecialAttacks;
using TorvikRide.Game.Tests.Progression;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;

namespace TorvikRide.Game.Tests.Abilities
{
    /// <summary>A real level with an ability chosen in the saved profile, and its HUD button to press.</summary>
    internal sealed class AbilityRig : IDisposable
    {
        /// <summary>A long flat track: a boost or a rocket burn stays on it.</summary>
        public static readonly LevelLayout LongFlat = new("Level3", new[] { TrackSegment.Flat(400f) }, new[] { 20f, 200f }, start: 5f);

        public LevelFixture Level { get; }
        public RecordingAnalytics Analytics { get; } = new();

        public AbilityRig(string ability, LevelLayout? layout = null, IReadOnlyDictionary<string, int>? stored = null, float? rocket = null)
        {
            Level = new LevelFixture(layout ?? LongFlat, setUp: host =>
            {
                // The analytics service is ready by the time a player reaches a level from the menu.
                PlatformServices.Analytics = Analytics;
                _ = FirebaseInitializer.Instance;
                host.Frames(2);
                KeyValueStore.SetString("AbilityKey", ability);
                if (stored != null) foreach (var (key, value) in stored) KeyValueStore.SetInt(key, value);
                if (rocket.HasValue) KeyValueStore.SetFloat("RocketPower", rocket.Value);
            });
        }

        public VehicleController Vehicle => Level.Vehicle;
        public static T Component<T>() where T : class => EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name);
        public static GameObject ButtonObject(string name) => GameObject.Find(name) ?? throw new InvalidOperationException("No shown " + name);

        /// <summary>A tap on a shown ability button: the press lands in the second frame.</summary>
        public void Press(string button) => Level.Tap(ButtonObject(button).GetComponent<Button>()!);

        public void Frame() => Level.Host.Frame();
        public void Frames(int n) => Level.Host.Frames(n);
        public void Seconds(float s) => Level.Host.Seconds(s);
        public float Dt => Level.Host.FrameTime;

        /// <summary>Holds the forward button, as a finger on it would.</summary>
        public void HoldForward(bool down)
        {
            if (down) PointerInjector.PointerDown(7, GameObject.FindGameObjectWithTag("MF")!);
            else PointerInjector.PointerUp(7);
        }

        public void Dispose() => Level.Dispose();
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using TorvikRide.Platform.Testing;

namespace TorvikRide.Game.Tests.Enemies
{
    /// <summary>
    /// The flat test level with the bike resting at 5 m and enemy riders built as a level builds
    /// them; every log line is kept with the game time it was written at.
    /// </summary>
    public sealed class RiderRig : IDisposable
    {
        public LevelFixture Level { get; }
        public ScriptedDevice Device { get; } = new();
        public readonly List<(float Time, string Text)> Lines = new();

        public RiderRig()
        {
            Level = new LevelFixture();
            PlatformServices.Device = Device;
            Log.LineLogged += Note;
        }

        void Note(LogLine line) => Lines.Add((Engine.Time.Time.time, line.Text));

        public VehicleController Vehicle => Level.Vehicle;

        /// <summary>A rider standing on the flat at <paramref name="x"/>, whose run ends at <paramref name="endX"/>.</summary>
        public EnemyAI Rider(float x, float endX = 90f)
        {
            EnemyAI rider = null!;
            Level.Host.Build(() => rider = EnemyRiderPrefab.Build(new Vector3(x, EnemyRiderPrefab.RideHeight + 0.05f, 0f), endX, 0f,
                FigureStyle.EnemyPurple, GameObject.FindGameObjectWithTag("Canvas")));
            return rider;
        }

        /// <summary>The game time of the first line with this text written at or after <paramref name="from"/>, or NaN.</summary>
        public float TimeOf(string text, float from = 0f)
        {
            foreach (var (t, line) in Lines)
                if (t >= from - 1e-4f && line == text) return t;
            return float.NaN;
        }

        public int Count(string text) => Lines.FindAll(l => l.Text == text).Count;

        public void Seconds(float s) => Level.Host.Seconds(s);

        public void Dispose()
        {
            Log.LineLogged -= Note;
            Level.Dispose();
        }
    }
}

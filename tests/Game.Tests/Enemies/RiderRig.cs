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

        /// <summary>
        /// A rider 4 m ahead of the resting bike notices it, is then set 6 m off so the bike has
        /// "left" its range, and chases; it aims at the bike itself, so it comes within reach.
        /// Returns the time the chase began.
        /// </summary>
        public (EnemyAI rider, float chaseAt) ChasingRider()
        {
            float bike = Vehicle.transform.position.X;
            var rider = Rider(bike + 4f);
            rider.followOffset = Vector2.Zero;
            Level.Host.Frames(2);
            Xunit.Assert.Equal(EnemyAI.EnemyMovementState.Idle, rider.enemyState);
            Xunit.Assert.True(rider.hasPlayerBeenDetected);
            var p = rider.transform.position;
            rider.transform.position = new Vector3(bike + 6f, p.Y, p.Z);
            Level.Host.Frame();
            return (rider, Engine.Time.Time.time);
        }

        /// <summary>Runs frames until the line is written; false if it is not within the time given.</summary>
        public bool Until(string text, float seconds = 10f) =>
            Level.Host.RunUntil(() => Lines.Exists(l => l.Text == text), (int)(seconds * 60f));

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

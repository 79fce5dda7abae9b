using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.BananaCatching;
using Xunit;

namespace TorvikRide.Game.Tests.Story.Stops
{
    /// <summary>The banana stop of a level, ridden to by the autopilot, with bananas dropped by hand where a test wants them.</summary>
    public sealed class BananaGame : System.IDisposable
    {
        public static readonly LevelLayout BananaRun = new("StoryBananas",
            new[] { TrackSegment.Flat(120f) }, new[] { 20f, 60f }, start: 5f)
        {
            StoryStops = new[] { StoryStop.BananaCatching(40f) },
        };

        public StoryFixture Fixture { get; }
        public CatchBananaManager Manager { get; }

        /// <summary>Up to the start of the game; with <paramref name="ownBananasOnly"/> the tree drops none by itself.</summary>
        public BananaGame(bool ownBananasOnly = true)
        {
            Fixture = new StoryFixture(BananaRun);
            Manager = EngineObject.FindObjectOfType<CatchBananaManager>()!;
            if (ownBananasOnly) Manager.bananaEachSpawnTime = 1000f;
            Assert.True(Fixture.Host.RunUntil(() => Manager.isActive, 60 * 30));
        }

        public Transform Basket => Manager.basket!.transform;

        /// <summary>A banana just over the basket's mouth, falling in.</summary>
        public GameObject DropIntoBasket(float dx = 0f) =>
            Drop(Basket.position + new Vector3(dx, 0.4f, 0f));

        /// <summary>A banana falling to the ground well away from the basket.</summary>
        public GameObject DropOnGround()
        {
            // Each a little further on, so none lands on another and stays up out of the ground's reach.
            float away = (Basket.position.X > Manager.transform.position.X + 6f ? -1f : 1f) * (1.6f + 0.7f * _grounded++);
            return Drop(new Vector3(Basket.position.X + away, Manager.transform.position.Y + 0.8f, 0f));
        }

        int _grounded;

        /// <summary>A banana already in the basket's mouth, counted at the next step.</summary>
        public GameObject InBasket(float dx = 0f) => Drop(Basket.position + new Vector3(dx, -0.15f, 0f));

        /// <summary>A banana already on the ground away from the basket, counted at the next step.</summary>
        public GameObject OnGround() =>
            Drop(new Vector3(Basket.position.X + (Basket.position.X > Manager.transform.position.X + 6f ? -2f : 2f), Manager.transform.position.Y + 0.2f, 0f));

        GameObject Drop(Vector3 at) =>
            EngineObject.Instantiate(Manager.bananaPrefab!, at, Quaternion.Identity, Manager.bananaSpawnPoint);

        public void Settle() => Fixture.Host.Seconds(0.6f);

        public void Dispose() => Fixture.Dispose();
    }
}

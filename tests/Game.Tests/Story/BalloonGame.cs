using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.BalloonPuzzle;
using Xunit;

namespace TorvikRide.Game.Tests.Story
{
    /// <summary>The balloon stop of a real level, ridden to by the autopilot, with balloons of a known kind.</summary>
    public sealed class BalloonGame : System.IDisposable
    {
        public StoryFixture Fixture { get; } = new(StoryFixture.BalloonRun);
        public BalloonManager Manager { get; }
        public Transform KillZone { get; }

        public BalloonGame()
        {
            Manager = BalloonManager.instance!;
            Assert.True(Fixture.Host.RunUntil(() => Manager.puzzleContainer!.activeSelf, 60 * 20));
            KillZone = Manager.puzzleContainer!.GetComponentInChildren<BalloonKillTrigger>()!.transform;
        }

        /// <summary>A balloon of the given kind in the middle of the view.</summary>
        public Balloon Make(bool good, float x = 0f)
        {
            var go = EngineObject.Instantiate(Manager.balloonPrefab!, Manager.spawnPoint!.position + new Vector3(x, 0f, 0f), Quaternion.Identity, Manager.spawnPoint);
            var balloon = go.GetComponent<Balloon>()!;
            balloon.isGoodBalloon = good;
            return balloon;
        }

        public void Tap(Balloon balloon)
        {
            PointerInjector.PointerDown(7, balloon.gameObject);
            Fixture.Host.Frame();
            PointerInjector.PointerUp(7);
            Fixture.Host.Frame();
        }

        /// <summary>The balloon floats into the catch zone over the view.</summary>
        public void Escape(Balloon balloon)
        {
            balloon.transform.position = KillZone.position;
            Fixture.Host.Frames(2);
        }

        public void Dispose() => Fixture.Dispose();
    }
}

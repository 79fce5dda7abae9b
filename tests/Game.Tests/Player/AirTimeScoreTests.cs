using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Player
{
    public class AirTimeScoreTests
    {
        [Theory]
        // stunned while in the air → no score for that flight
        [InlineData(false)]
        [InlineData(true)]
        public void AFlightIsWorthTwoPointsASecondUnlessTheRiderIsStunned(bool stunned)
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            var game = level.Game;
            Assert.NotNull(vehicle.GetComponent<BikeScoring>());
            // The bike settled onto the track from just above it.
            float settled = game.score;

            var p = vehicle.transform.position;
            vehicle.transform.position = new Vector3(p.X, p.Y + 4f, 0f);
            if (stunned) vehicle.playerState = MovementState.Stunned;
            float air = 0f;
            Assert.True(level.Host.RunUntil(() => !vehicle.isGrounded, 10));
            for (int i = 0; i < 600 && !vehicle.isGrounded; i++)
            {
                level.Host.Frame();
                if (!vehicle.isGrounded) air += level.Host.FrameTime;
            }
            Assert.True(air > 0.5f, "the drop took " + air + " s");
            if (stunned) Assert.Equal(settled, game.score);
            else Assert.InRange(game.score - settled, 2f * air - 0.1f, 2f * air + 0.1f);

            // The HUD shows the score without its fraction.
            var text = game.uiManager!.scoreText!.text;
            Assert.Equal(((int)System.MathF.Round(game.score)).ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        }

        /// <summary>The HUD asks for the score every frame; the text is made anew only when the shown number changes.</summary>
        [Fact]
        public void TheScoreTextIsMadeAnewOnlyWhenItsNumberChanges()
        {
            using var level = new LevelFixture();
            var game = level.Game;
            var ui = game.uiManager!;
            game.score = 41.2f;
            ui.UpdateScore();
            var shown = ui.scoreText!.text;
            Assert.Equal("41", shown);

            long before = System.GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                game.score = 41.2f + i * 0.001f;
                ui.UpdateScore();
            }
            Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Same(shown, ui.scoreText.text);

            game.score = 41.6f;
            ui.UpdateScore();
            Assert.Equal("42", ui.scoreText.text);
        }

        [Fact]
        public void AWreckedBikeLyingOnItsBackScoresNothingOnceTheRiderIsOut()
        {
            using var level = new LevelFixture();
            var vehicle = level.Vehicle;
            var game = level.Game;
            game.damagePlayer(100f);
            Assert.True(game.playerHealth <= 0f);
            float before = game.score;

            // Wheels up, off the ground: the wreck would count as flying for as long as the offer or the panel is up.
            var p = vehicle.transform.position;
            vehicle.transform.position = new Vector3(p.X, p.Y + 4f, 0f);
            vehicle.transform.rotationZ = 180f;
            level.Host.Frames(120);
            Assert.Equal(before, game.score);
        }

        [Fact]
        public void AWheelieNeedsATiltPastItsAngleAndSpeed()
        {
            using var level = new LevelFixture();
            var scoring = level.Vehicle.GetComponent<BikeScoring>()!;
            var body = level.Vehicle.carRigidbody!;
            // Standing still, level: no wheelie; the slope under the bike is flat.
            Assert.False(scoring.IsDoingWheelie());
            Assert.True(scoring.IsOnFlatOrDownwardSlope());
            Assert.False(level.Host.LogContains("No valid hit detected."));
            level.Vehicle.transform.rotationZ = 180f;
            body.velocity = new Vector2(5f, 0f);
            Assert.False(scoring.IsDoingWheelie());
            level.Vehicle.transform.rotationZ = 30f;
            Assert.False(scoring.IsDoingWheelie());
            level.Vehicle.transform.rotationZ = 31f;
            Assert.True(scoring.IsDoingWheelie());
        }
    }
}

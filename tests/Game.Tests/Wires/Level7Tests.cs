/*
 * Plays level 7 from start to finish twice, once winning and once losing both of its stops, the
 * boulder and the wiring board. The fixture's host runs the ride between the stops, and the test
 * waits for each stop to go live before playing it. Either outcome must put the rider back on the
 * road and let him complete the level.
 */
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Game.MiniGames.ConnectWires;
using TorvikRide.Game.MiniGames.RockThrow;
using TorvikRide.Game.Player;
using TorvikRide.Game.Tests.Rock;
using TorvikRide.Game.Tests.Story;
using Xunit;

namespace TorvikRide.Game.Tests.Wires
{
    public class Level7Tests
    {
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheRiderPlaysBothStopsAndFinishesLevel7(bool win)
        {
            using var f = new StoryFixture(Level7.Layout);
            var rock = EngineObject.FindObjectOfType<ThrowRock>()!;
            var wires = ConnectManager.Instance!;
            var vehicle = f.Vehicle;
            var host = f.Host;

            // The boulder: a player taps the gauges full, or leaves them to run out.
            Assert.True(host.RunUntil(() => rock.quickTimeEventManager!.isSequenceActive, 60 * 90));
            // The condition also does the playing: it is evaluated repeatedly during the run, and
            // when winning each evaluation taps the live gauge. When losing it only watches.
            Assert.True(host.RunUntil(() =>
            {
                if (win) RockPlayer.TapLiveGauge(host, rock.quickTimeEventManager!);
                return rock.IsDecided;
            }, 60 * 30));
            Assert.Equal(win, rock.isPuzzleComplete);
            Assert.Equal(MovementState.Driving, vehicle.playerState);

            // The wiring board: every pair joined, or the give-up button pressed.
            Assert.True(host.RunUntil(() => wires.IsPuzzleStarted, 60 * 90));
            // Kept now because the stop is destroyed later, and the check that the board is gone
            // needs this reference.
            var board = wires.puzzle!;
            if (win)
            {
                // Built only after the puzzle has started, as its constructor collects the cells
                // from the manager's puzzle.
                var finger = new WiresFinger(host, wires);
                foreach (var wire in Scenes.StopPlayer.Wires) finger.Draw(wire);
            }
            else
            {
                var giveUp = wires.giveUp!.transform.Find("GiveUpButton")!;
                var rt = (RectTransform)giveUp;
                var c = rt.rect.center;
                // The centre is in the button's own coordinates and has to be transformed before
                // it can serve as a touch position.
                var p = rt.TransformPoint(new Vector3(c.X, c.Y, 0f));
                InputDevice.BeginTouch(8, new Vector2(p.X, p.Y));
                // A frame between touch and release lets the press and the lift be seen
                // separately.
                host.Frame();
                InputDevice.EndTouch(8);
                host.Frame();
            }
            Assert.True(wires.IsDecided);
            Assert.Equal(win, wires.isPuzzleComplete);
            Assert.Contains(win ? "connect_dots_mini_game_won" : "connect_dots_mini_game_lost", f.Analytics.Events);

            // The hero walks back and the ride goes on to the finish; the stop's object is gone, the transformer stays.
            Assert.True(host.RunUntil(() => vehicle.playerState == MovementState.Driving, 60 * 15));
            Assert.False(board.IsAlive());
            Assert.False(wires.IsAlive());
            var transformer = GameObject.Find("Transformer")!.GetComponent<TorvikRide.Engine.Rendering.SpriteRenderer>()!;
            // The argument is inverted: true asks for the picture that belongs to a lost board.
            Assert.Same(WiresArt.Transformer(!win), transformer.sprite);
            // The prize coin must exist after a win and be absent after a loss.
            Assert.Equal(win, EngineObject.FindObjectOfType<PrizeCoin>() != null);
            Assert.True(host.RunUntil(() => f.Game.isLevelComplete, 60 * 120));
        }
    }
}

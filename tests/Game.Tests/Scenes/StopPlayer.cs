/*
 * Plays the story stops of a level during a ride, so that tests can get past them with a win. Win
 * picks by the stop's game a manager type, a test for when play has begun and a way to play; the
 * generic Play then finds the manager, runs the host until play begins, plays and waits for the
 * decision. Simple games are handed to the helpers of the stops' own tests, and the private
 * methods here cover bubbles, gauges, the maze and balloons. Time passes only as the host runs
 * frames, so each way of playing has to drive the host itself.
 */
using System;
using System.Linq;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.MiniGames.BalloonPuzzle;
using TorvikRide.Game.MiniGames.BananaCatching;
using TorvikRide.Game.MiniGames.ConnectWires;
using TorvikRide.Game.MiniGames.FruitPicking;
using TorvikRide.Game.MiniGames.HutBuilding;
using TorvikRide.Game.MiniGames.JailBreak;
using TorvikRide.Game.MiniGames.JigSawPuzzle;
using TorvikRide.Game.MiniGames.MatchImagesPuzzle;
using TorvikRide.Game.MiniGames.MathPuzzle;
using TorvikRide.Game.MiniGames.MazePath;
using TorvikRide.Game.MiniGames.RockThrow;
using TorvikRide.Game.MiniGames.RotatePuzzle;
using TorvikRide.Game.MiniGames.ShadowMatching;
using TorvikRide.Game.MiniGames.TapToEat;
using TorvikRide.Game.MiniGames.VillagersRobbery;
using TorvikRide.Game.MiniGames.Wrestling;
using TorvikRide.Game.QTE;
using TorvikRide.Game.Tests.Maze;
using TorvikRide.Game.Tests.Rock;
using TorvikRide.Game.Tests.Story;
using TorvikRide.Game.Tests.Story.Stops;
using TorvikRide.Game.Tests.Wires;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;
using MazeBoard = VQ.MazeGame.GameManager;

namespace TorvikRide.Game.Tests.Scenes
{
    /// <summary>
    /// A player who wins whatever story stop the ride comes to: it waits until the stop's game is
    /// in play, then plays it as a child who knows the way would, with the same fingers the stops'
    /// own tests use.
    /// </summary>
    internal static class StopPlayer
    {
        /// <summary>The wiring board's five wires, none crossing another.</summary>
        public static readonly string[] Wires = { "04 14 24 34 44", "03 13 23 33 43 42", "02 12 22 32", "11 21 31", "01 00 10 20 30 40 41" };
        /// <summary>The shadow board's pairs: star, heart's shadow, tree / heart, tree's shadow, star's shadow.</summary>
        public const string Shadows = "05 31 24";
        /// <summary>The matching board's pairs: sun, boat, flower / boat, flower, sun.</summary>
        public const string Matches = "05 13 24";

        /// <summary>How long the ride to one stop may take, and the play at it.</summary>
        const int RideFrames = 60 * 120, PlayFrames = 60 * 60;

        /// <summary>Waits for the stop of this game nearest the given distance to begin, plays it, and returns it decided.</summary>
        public static MiniGameManager Win(TestHost host, StoryStop stop) => stop.Game switch
        {
            StoryGame.Balloons => Play<BalloonManager>(host, stop, m => m.puzzleContainer!.activeSelf, m => PopBalloons(host, m)),
            StoryGame.HutBuilding => Play<MimsaHutManager>(host, stop, m => m.quickTimeEventManager!.isSequenceActive, m => TapAll(host, m, m.quickTimeEventManager!)),
            StoryGame.BananaCatching => Play<CatchBananaManager>(host, stop, m => m.isActive, m => BananaPlayer.Play(host, m)),
            StoryGame.FruitPicking => Play<PickFruitsManager>(host, stop,
                m => m.quickTimeEventManager.IsAlive() && m.quickTimeEventManager!.isSequenceActive, m => TapAll(host, m, m.quickTimeEventManager!)),
            StoryGame.Maze => Play<MazeMiniGameManager>(host, stop, m => m.isActive && MazeBoard.Instance!.playerMovement!.CurrentCell != null, _ => WalkTheMaze(host)),
            StoryGame.Rock => Play<ThrowRock>(host, stop, m => m.quickTimeEventManager!.isSequenceActive, m => TapGauges(host, m)),
            StoryGame.Wires => Play<ConnectManager>(host, stop, m => m.IsPuzzleStarted, m =>
            {
                // One finger draws all the wires in turn, each string being the cells of one wire
                // in the order they are passed.
                var finger = new WiresFinger(host, m);
                foreach (var wire in Wires) finger.Draw(wire);
            }),
            StoryGame.Shadows => Play<ShadowManager>(host, stop, m => m.IsPuzzleStarted, m => CardTaps.Play(host, m, Shadows)),
            StoryGame.Robbery => Play<HelpRobbery>(host, stop, m => m.quickTimeEventManager!.isSequenceActive, m => TapAll(host, m, m.quickTimeEventManager!)),
            StoryGame.JailEscape => Play<JailEscape>(host, stop, m => m.quickTimeEventManager!.isSequenceActive, m => TapAll(host, m, m.quickTimeEventManager!)),
            // Six taps a second: well ahead of the bully's three or so.
            StoryGame.TapToEat => Play<CookieClicker>(host, stop, m => m.isGameActive,
                m => ContestTaps.TapWhile(host, m.cookieButton!, 1f / 6f, () => m.isGameActive)),
            StoryGame.Wrestling => Play<KustiManager>(host, stop, m => m.isGameActive,
                m => ContestTaps.TapWhile(host, m.cookieButton!, 1f / 6f, () => m.isGameActive)),
            StoryGame.MathPuzzle => Play<MathPuzzleGame>(host, stop, m => m.roundActive, m =>
            {
                // Stops early once the game is decided, so no further round is waited for.
                for (int r = 1; r <= m.numberOfRounds && !m.IsDecided; r++)
                {
                    // Bridges the pause between rounds, for at most 300 frames. In the first pass
                    // the round is already active, since Play waited for that. Waking on the
                    // decision as well keeps a finished game from using up the whole wait.
                    host.RunUntil(() => m.roundActive || m.IsDecided, 60 * 5);
                    MathStopTests.ClearRound(host, m);
                }
            }),
            StoryGame.RotatePuzzle => Play<RotatePuzzleManager>(host, stop, m => m.IsPuzzleStarted, m => RotateStopTests.SolveAll(host, m)),
            StoryGame.JigSaw => Play<JigSawManager>(host, stop, m => m.IsPuzzleStarted,
                m => JigsawStopTests.Play(host, m, string.Concat(Enumerable.Range(0, m.puzzlePieces.Length)))),
            StoryGame.MatchImages => Play<MatchPuzzleManager>(host, stop, m => m.IsPuzzleStarted, m => CardTaps.Play(host, m, Matches)),
            _ => throw new ArgumentOutOfRangeException(nameof(stop), stop.Game, "No player knows this stop's game."),
        };

        /// <summary>
        /// Runs one stop from the approach to its decision. It throws when no manager of the type
        /// exists or play never begins, with the ride's state in the message. The last wait only
        /// gives the game time to settle after the final input; its result is not turned into an
        /// exception, so callers assert on the returned manager, for example on isPuzzleComplete.
        /// </summary>
        static T Play<T>(TestHost host, StoryStop stop, Func<T, bool> inPlay, Action<T> play) where T : MiniGameManager
        {
            // A level may hold several stops of one game, so the nearest to the layout's distance
            // is taken: with managers at 100 and 300, a stop at 290 gets the one at 300.
            var manager = EngineObject.FindObjectsOfType<T>().OrderBy(m => MathF.Abs(m.transform.position.X - stop.At)).FirstOrDefault()
                ?? throw new Xunit.Sdk.XunitException("No " + typeof(T).Name + " stands on the track for the stop at " + stop.At);
            // The ride has 7200 frames to get here, two minutes at 60 frames a second, counted
            // from this call and not from the start of the level.
            if (!host.RunUntil(() => inPlay(manager), RideFrames))
                throw new Xunit.Sdk.XunitException("The " + stop.Game + " stop at " + stop.At + " never began; the ride " + Where());
            play(manager);
            host.RunUntil(() => manager.IsDecided, PlayFrames);
            return manager;
        }

        /// <summary>Where the ride stands, for a failure's message.</summary>
        public static string Where()
        {
            var game = TorvikRide.Game.Managers.GameManager.Live;
            // Covers both no live game and a game without a player, so the lines below can read
            // the position freely. The returned text completes the phrase "the ride ..." in Play's
            // message.
            if (game?.player == null) return "has no vehicle";
            var p = game.player.transform.position;
            // The invariant culture keeps a point as the decimal mark, so the comma after the
            // position stays a clear separator on any machine.
            return "is at " + p.X.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + ", " + game.player.playerState
                + (game.isGameOver ? ", game over" : "") + (game.isLevelComplete ? ", finished" : "") + ", health " + game.playerHealth;
        }

        /// <summary>Taps each bubble as it comes until the stop is decided.</summary>
        static void TapAll(TestHost host, MiniGameManager stop, QuickTimeEventManager sequence)
        {
            // The loop has no body because TapNext does the work as the last condition. The order
            // matters: a decided stop or a sequence no longer alive ends the loop before another
            // tap is tried. It also ends when TapNext returns false, and Play then waits for the
            // decision.
            while (!stop.IsDecided && sequence.IsAlive() && Bubbles.TapNext(host, sequence)) { }
        }

        /// <summary>
        /// Tapping happens inside the wait's condition, so the gauge is looked at again each time
        /// the host evaluates it, and the wait ends as soon as the throw is decided.
        /// </summary>
        static void TapGauges(TestHost host, ThrowRock rock) => host.RunUntil(() =>
        {
            RockPlayer.TapLiveGauge(host, rock.quickTimeEventManager!);
            return rock.IsDecided;
        }, PlayFrames);

        static void WalkTheMaze(TestHost host)
        {
            // The board is reached through its static instance and not through the stop's manager,
            // which is why Win ignores the manager here. Win's start condition has already made
            // sure that the player stands in a cell, so there is a place to walk from.
            var board = MazeBoard.Instance!;
            // The goal is the cell at the path finder's end position, so the walk follows the
            // board's own exit and not a fixed cell.
            var goal = board.cells[board.pathFinding!.endPosition.x, board.pathFinding.endPosition.y]!;
            new MazeSteering(host, board.playerMovement!).WalkTo(goal);
        }

        /// <summary>Taps good balloons where they are drawn, one finger press at a time.</summary>
        static void PopBalloons(TestHost host, BalloonManager manager)
        {
            // Presses and releases must name the same finger id, or a release would not end the
            // touch begun here.
            const int finger = 5;
            var camera = EngineCamera.main!;
            host.RunUntil(() =>
            {
                // Looked at before any touch, so no new press begins once the game is decided.
                if (manager.IsDecided) return true;
                // Press and release fall in separate evaluations: a touch that is down is lifted
                // first, and only a later pass looks for the next balloon. With no good balloon on
                // screen nothing is pressed and the search is repeated.
                if (Input.touchCount > 0) InputDevice.EndTouch(finger);
                else if (BalloonStopSceneTests.GoodBalloonOnScreen(manager, camera, out var screen) != null) InputDevice.BeginTouch(finger, screen);
                return false;
            }, PlayFrames);
            // The wait can end, by decision or by its limit, while the finger is still down;
            // lifting it here keeps the touch from lasting into the rest of the ride.
            InputDevice.EndTouch(finger);
        }
    }
}

/*
 * Checks the analytics event names that each listed mini-game's frame carries, without building a
 * scene or riding to a stop. Each row names a static field of MiniGameFrames, which
 * ProbeStop.FrameOf reads by reflection, and the frame's three names are compared with the
 * literals in the row.
 */
using TorvikRide.Game.MiniGames;
using Xunit;

namespace TorvikRide.Game.Tests.Story
{
    public class MiniGameEventsTests
    {
        /// <summary>
        /// The first value must match the field name exactly, case included; otherwise GetField
        /// returns null and the row ends in a NullReferenceException instead of a failed assertion.
        /// The nulls for ThrowRock require that its frame has no event names.
        /// </summary>
        [Theory]
        [InlineData("Balloon", "pop_balloon_mini_game_started", "pop_balloon_mini_game_won", "pop_balloon_mini_game_lost")]
        [InlineData("MimsaHut", "mimsa_house_build_mini_game_started", "mimsa_house_build_mini_game_won", "mimsa_house_build_mini_game_lost")]
        [InlineData("CatchBanana", "catch_banana_mini_game_started", "catch_banana_mini_game_won", "catch_banana_mini_game_lost")]
        [InlineData("PickFruits", "pick_fruits_mini_game_started", "pick_fruits_mini_game_won", "pick_fruits_mini_game_lost")]
        [InlineData("ThrowRock", null, null, null)]
        [InlineData("Connect", "connect_dots_mini_game_started", "connect_dots_mini_game_won", "connect_dots_mini_game_lost")]
        [InlineData("Shadow", "shadow_mini_game_started", "shadow_mini_game_won", "shadow_mini_game_lost")]
        [InlineData("HelpRobbery", "villagers_robbery_mini_game_started", "villagers_robbery_mini_game_won", "villagers_robbery_mini_game_lost")]
        [InlineData("JailEscape", "escape_from_jail_mini_game_started", "escape_from_jail_mini_game_won", "escape_from_jail_mini_game_lost")]
        [InlineData("JigSaw", "jigsaw_mini_game_started", "jigsaw_mini_game_won", "jigsaw_mini_game_lost")]
        [InlineData("CookieClicker", "eat_laddoo_mini_game_started", "eat_laddoo_mini_game_won", "eat_laddoo_mini_game_lost")]
        [InlineData("Kusti", "kusti_mini_game_started", "kusti_mini_game_won", "kusti_mini_game_lost")]
        [InlineData("MatchPuzzle", "match_images_mini_game_started", "match_images_mini_game_won", "match_images_mini_game_lost")]
        [InlineData("MathPuzzle", "maths_mini_game_started", "maths_mini_game_won", "maths_mini_game_lost")]
        [InlineData("Maze", "maze_mini_game_started", "maze_mini_game_won", "maze_mini_game_lost")]
        [InlineData("RotatePuzzle", "rotate_images_mini_game_started", "rotate_images_mini_game_won", "rotate_images_mini_game_lost")]
        public void EveryStopLogsItsOwnStartWinAndLoss(string game, string? started, string? won, string? lost)
        {
            // For Maze the frame must give maze_mini_game_started, maze_mini_game_won and
            // maze_mini_game_lost. The first mismatch ends the row, so a wrong start name hides
            // the other two.
            var frame = ProbeStop.FrameOf(game);
            Assert.Equal(started, frame.StartEvent);
            Assert.Equal(won, frame.WonEvent);
            Assert.Equal(lost, frame.LostEvent);
        }
    }
}

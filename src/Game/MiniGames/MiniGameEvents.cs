namespace TorvikRide.Game.MiniGames
{
    /// <summary>
    /// The analytics event each story stop logs when the vehicle rides into it, by its manager.
    /// The win and loss events replace the last word, "started", by "won" and "lost".
    /// </summary>
    public static class MiniGameEvents
    {
        public const string BalloonManager = "pop_balloon_mini_game_started";
        public const string MimsaHutManager = "mimsa_house_build_mini_game_started";
        public const string CatchBananaManager = "catch_banana_mini_game_started";
        public const string PickFruitsManager = "pick_fruits_mini_game_started";
        /// <summary>The rock-throwing stop logs nothing.</summary>
        public const string? ThrowRock = null;
        public const string ConnectManager = "connect_dots_mini_game_started";
        public const string ShadowManager = "shadow_mini_game_started";
        public const string HelpRobbery = "villagers_robbery_mini_game_started";
        public const string JailEscape = "escape_from_jail_mini_game_started";
        public const string JigSawManager = "jigsaw_mini_game_started";
        public const string CookieClicker = "eat_laddoo_mini_game_started";
        public const string KustiManager = "kusti_mini_game_started";
        public const string MatchPuzzleManager = "match_images_mini_game_started";
        public const string MathPuzzleGame = "maths_mini_game_started";
        public const string MazeMiniGameManager = "maze_mini_game_started";
        public const string RotatePuzzleManager = "rotate_images_mini_game_started";

        const string Started = "started";

        /// <summary>The event of a result: the start event with its last word replaced; null for a stop that logs none.</summary>
        public static string? Ending(string? startEvent, bool won)
        {
            if (startEvent == null) return null;
            string word = won ? "won" : "lost";
            return startEvent.EndsWith(Started, System.StringComparison.Ordinal)
                ? startEvent.Substring(0, startEvent.Length - Started.Length) + word
                : startEvent + "_" + word;
        }
    }
}

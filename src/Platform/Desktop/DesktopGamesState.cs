/*
 * Holds the data that DesktopGamesServices saves through DesktopJsonContext; the property names
 * are the JSON keys, so renaming one loses the value saved under the old name.
 */
using System.Collections.Generic;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>What the desktop games services remember between runs.</summary>
    public sealed class DesktopGamesState
    {
        public bool signedIn { get; set; }
        public string userName { get; set; } = "Desktop Rider";
        public string userId { get; set; } = "desktop-player-1";
        public Dictionary<string, double> achievements { get; set; } = new();
        public Dictionary<string, long> scores { get; set; } = new();
    }
}

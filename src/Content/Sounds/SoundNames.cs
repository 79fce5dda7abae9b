using System;
using System.Collections.Generic;
using TorvikRide.Engine.Audio;

namespace TorvikRide.Content.Sounds
{
    /// <summary>
    /// Every sound the game asks for by name, by the audio manager's table, with the length of
    /// its clip. <see cref="ClipFactory"/> makes the clips: by default silent clips of the
    /// right name and length (which still keep exact time on the null device); the sound kit
    /// replaces it with one that synthesises them.
    /// </summary>
    public static class SoundNames
    {
        public const int Frequency = 22050;

        public static readonly (string name, float seconds)[] Music =
        {
            ("Theme", 16f), ("BGM", 16f), ("Loading", 4f),
        };

        public static readonly (string name, float seconds)[] Effects =
        {
            // played through PlaySFX
            ("balloonpop", 0.3f), ("bat_hit", 0.35f), ("bigladoo", 0.8f), ("bombblast", 1.2f), ("break", 0.6f),
            ("cannonblast", 1f), ("cannonfire", 0.6f), ("collect", 0.25f), ("equip", 0.4f), ("happystart", 1.2f),
            ("kicktree", 0.5f), ("ladoo", 0.3f), ("levelpanel", 0.6f), ("lvlfail", 1.5f), ("lvlfinish", 1.8f),
            ("mglose", 1.2f), ("mgwin", 1.5f), ("zembahurt", 0.6f), ("tut", 0.4f), ("win", 1.5f), ("uibtn", 0.15f),
            // voices through PlayEnemySFX and PlayTorvikSFX
            ("torvikstun", 0.8f), ("pwhappy", 1f), ("imagedrop", 0.3f), ("velbrahappy", 1f), ("pelmowin", 1.2f),
            ("ladooeating", 0.7f), ("rotate", 0.25f), ("zembalose", 1.2f), ("zembawin", 1.2f), ("wireconnect", 0.4f),
            ("gx_damage", 0.5f), ("vkhurt", 0.5f), ("gx_lose", 1.2f), ("vklose", 1.2f), ("gx_win", 1.2f), ("vkwin", 1.2f),
            ("torvikYay", 0.9f),
        };

        /// <summary>The rider's engine loops.</summary>
        public static readonly (string name, float seconds)[] Character =
        {
            ("run", 1f), ("idle", 1f),
        };

        /// <summary>Mini-game ambience, stopped by the mini-game itself.</summary>
        public static readonly (string name, float seconds)[] MiniGame =
        {
            ("think", 6f), ("buildhouse", 4f), ("kusti", 4f), ("push", 3f),
        };

        public static readonly (string name, float seconds)[] Ability =
        {
            ("Boost", 1f), ("punch", 0.3f), ("rockethit", 0.6f), ("rocketlaunch", 0.8f), ("select", 0.2f), ("sparks", 1f),
        };

        /// <summary>Makes the clip for a name of these tables (name, seconds).</summary>
        public static Func<string, float, AudioClip> ClipFactory { get; set; } = Silent;

        public static AudioClip Silent(string name, float seconds) =>
            AudioClip.Create(name, (int)MathF.Round(seconds * Frequency), 1, Frequency);

        /// <summary>Every name of every table.</summary>
        public static IEnumerable<string> All
        {
            get
            {
                foreach (var table in new[] { Music, Effects, Character, MiniGame, Ability })
                    foreach (var (name, _) in table) yield return name;
            }
        }
    }
}

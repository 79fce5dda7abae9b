/*
 * Polls the live GameManager on each Update and remembers the last value written.
 */
using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>Shows the rider's health, rewriting the text only when it changes.</summary>
    public sealed class HealthText : GameBehaviour
    {
        public Text? label;
        /// <summary>
        /// NaN equals nothing, so the first comparison fails and the text is written even at zero
        /// health.
        /// </summary>
        float _shown = float.NaN;

        protected override void Update()
        {
            var game = GameManager.Live;
            if (game == null || label == null || game.playerHealth == _shown) return;
            _shown = game.playerHealth;
            // Health below zero shows as 0.
            label.text = System.MathF.Max(0f, _shown).ToString("F0", CultureInfo.InvariantCulture);
        }
    }
}

/*
 * Pays its value once to the live GameManager when a collider with the player bubble's tag enters,
 * then plays a sound and removes itself.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The story stops' prize: one coin, counted when the vehicle's bubble rides into it.</summary>
    public sealed class PrizeCoin : GameBehaviour
    {
        public int coinValue = 1;
        bool _taken;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (_taken || !other.CompareTag(MiniGameManager.PlayerBubbleTag)) return;
            // Set before paying, so a further contact cannot count the coin twice.
            _taken = true;
            GameManager.Live?.IncrementCoin(coinValue);
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio.PlaySFX("ladoo");
            Destroy(gameObject);
        }
    }
}

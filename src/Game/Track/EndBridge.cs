using System.Collections;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;

namespace TorvikRide.Game.Track
{
    /// <summary>The finish line: the vehicle is held, the finish sound plays and, 2 s later, the "Win" interstitial.</summary>
    public class EndBridge : GameBehaviour
    {
        public GameObject? confetti;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble")) return;
            var vehicle = other.transform.parent?.GetComponent<VehicleController>();
            if (vehicle == null) return;
            // A run that has failed, or waits for its "Lose" advert, or has the continue offer open, does not finish here.
            var game = GameManager.Live;
            if (game != null && !game.BeginFinish()) return;
            Log.Info("Level Finished");
            var own = GetComponent<BoxCollider2D>();
            if (own != null) own.enabled = false;
            confetti?.SetActive(true);
            StopPlayer(vehicle);
        }

        public void StopPlayer(VehicleController vehicle)
        {
            var fuel = FuelController.instance;
            if (fuel.IsAlive()) fuel!.gameOver = true;
            // Held for good: the level ends here, whatever else lets go of the vehicle later.
            vehicle.TakeHold(this, MovementState.Ad, RigidbodyConstraints2D.FreezeAll, RigidbodyConstraints2D.FreezeRotation);
            StartCoroutine(InvokeLevelComplete());
        }

        public IEnumerator InvokeLevelComplete()
        {
            var audio = AudioManager.Instance;
            if (audio.IsAlive())
            {
                audio!.StopChar();
                audio.PlaySFX("lvlfinish");
            }
            yield return new WaitForSeconds(2f);
            var ads = AdManager.Instance;
            if (ads.IsAlive()) ads!.ShowInterstitialAd("Win");
        }
    }
}

using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.SpecialAttacks
{
    /// <summary>
    /// The rocket: a burn pushes the bike up and forward for the saved number of seconds, then the
    /// button hides while it cools down. It lives outside the HUD, so a story stop that hides the
    /// HUD cannot end its timers.
    /// </summary>
    public class Rocket : GameBehaviour
    {
        public bool isRocketActive;
        public Rigidbody2D? rb;
        public VehicleController? player;
        public float rocketTime = 5f;
        public float rocketCooldown = 5f;
        public float rocketForce = 1000f;
        public GameObject? rocketButton;

        protected override void Start()
        {
            player = FindObjectOfType<VehicleController>();
            rb = player?.carRigidbody;
            rocketTime = SavedKeys.GetFloat(SavedKeys.RocketPower);
        }

        public void ActivateRocket()
        {
            StartCoroutine(Burn());
            Log.Info("Rocket activated");
        }

        IEnumerator Burn()
        {
            isRocketActive = true;
            yield return new WaitForSeconds(rocketTime);
            isRocketActive = false;
            StartCoroutine(Cooldown());
            if (rocketButton.IsAlive()) rocketButton!.SetActive(false);
            Log.Info("Rocket Over");
        }

        IEnumerator Cooldown()
        {
            yield return new WaitForSeconds(rocketCooldown);
            if (rocketButton.IsAlive()) rocketButton!.SetActive(true);
        }

        protected override void FixedUpdate()
        {
            if (!isRocketActive || rb == null || IsHeldStill()) return;
            float push = rocketForce * EngineTime.fixedDeltaTime;
            rb.AddForce(new Vector2(0f, push));
            rb.AddForce(new Vector2(push, 0f));
        }

        /// <summary>A story stop, an advert or the finish holds the bike where it is; a burn must not carry it off.</summary>
        bool IsHeldStill() => player != null && player.IsHeld;
    }
}

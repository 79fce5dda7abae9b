/*
 * Moves a coin toward the vehicle a step per frame, at a speed that depends on how it was caught.
 * Coin sets the flags and switches the component on; Update reads the target and base speed back
 * from Coin and hands them to MoveToward. With a base speed of 17 and the default multipliers, the
 * detector gives 17 units a second, the magnet 25.5, and a coin still flying after the magnet ends
 * 34.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Collectables
{
    /// <summary>A coin's flight to the vehicle; disabled while the coin stands still.</summary>
    public class CoinMove : GameBehaviour
    {
        public Coin? coinScript;
        public bool magnetDeactivated = true;
        public bool magnetActive;
        public float maxDistance;
        public float magnetSpeedMultiplier = 1.5f;
        public float continuousSpeedMultiplier = 2f;
        public bool canPickUp;
        /// <summary>
        /// Set when the magnet first reaches the coin and not cleared here, so the flight goes on
        /// after the magnet ends.
        /// </summary>
        public bool isMovingToPlayer;

        protected override void Awake() => coinScript = GetComponent<Coin>();

        /// <summary>
        /// Sets the flags but does not enable the component, unlike Coin.EnableMovement.
        /// </summary>
        public void EnableMagnetMovement(float magnetMaxDistance)
        {
            magnetDeactivated = false;
            magnetActive = true;
            maxDistance = magnetMaxDistance;
        }

        public void DisableMagnetMovement()
        {
            magnetDeactivated = true;
            magnetActive = false;
        }

        public bool IsMovingToPlayer() => isMovingToPlayer;

        protected override void Update()
        {
            var coin = coinScript;
            var player = coin?.GetPlayerTransform();
            // The transform is null until Coin has looked up the vehicle, and the vehicle may be
            // destroyed later; the coin waits in both cases.
            if (coin == null || !player.IsAlive()) return;
            float speed = coin.GetMoveSpeed();
            var target = player!.position;

            // Both steps may act in one frame: a detector-reached coin the magnet caught flies at 1 + 2 times.
            if (magnetDeactivated && canPickUp) MoveToward(target, speed);
            if (magnetActive)
            {
                // The distance is measured in three dimensions, so a difference in Z counts
                // against the reach.
                if (Vector3.Distance(transform.position, target) <= maxDistance)
                {
                    isMovingToPlayer = true;
                    MoveToward(target, speed * magnetSpeedMultiplier);
                }
            }
            else if (isMovingToPlayer) MoveToward(target, speed * continuousSpeedMultiplier);
        }

        void MoveToward(Vector3 target, float speed)
        {
            var from = transform.position;
            var offset = target - from;
            float distance = offset.Length();
            float step = speed * EngineTime.deltaTime;
            // A step that would reach or pass the target lands on it, which also avoids dividing
            // by a zero distance. At speed 17 and 0.02 seconds the step is 0.34: a coin 1 away
            // ends 0.66 away, one 0.3 away arrives.
            transform.position = distance <= step || distance <= 0f ? target : from + offset / distance * step;
        }
    }
}

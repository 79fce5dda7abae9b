using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Player;

namespace TorvikRide.Game.Enemy
{
    /// <summary>
    /// A rider's bat: it pops out, swings at the vehicle, springs back and shrinks away, and the
    /// vehicle is stunned from the moment the swing lands. It sits on a child of the bat's root,
    /// and every tween acts on that root.
    /// </summary>
    public class EnemyAttack : BatBehaviour
    {
        public EnemyAI? enemy;

        /// <summary>The vehicle this bat's stun holds, while it holds it.</summary>
        VehicleController? _stunned;

        protected override void Start()
        {
            originalScale = Root.localScale;
            Root.localScale = Vector3.Zero;
            base.Start();
        }

        public void AttackPlayer()
        {
            // The appear always overshoots, whatever pickupEase says.
            Root.TweenScale(originalScale, pickupScaleUpDuration).SetEase(Ease.OutBack).OnComplete(SwingAtPlayer);
        }

        void SwingAtPlayer()
        {
            float angle = -90f;
            if (player.IsAlive())
                angle = CombatFx.SwingAngle(player!.transform.right, CombatFx.Direction(Root.position, player.transform.position));
            Swing(angle,
                swingEnded: () =>
                {
                    if (!this.IsAlive()) return;
                    StartCoroutine(StunSequence());
                    Log.Info("Smash completed!");
                },
                gone: () => Log.Info("Bat disappeared with style!"));
        }

        IEnumerator StunSequence()
        {
            CombatFx.Vibrate();
            if (enemy != null) enemy.canStun = false;
            // A stun lands only on a vehicle that is riding: never on one a story stop, an advert,
            // a float or another stun already holds.
            var vehicle = player;
            if (vehicle.IsAlive() && vehicle!.playerState == MovementState.Driving && vehicle.StunPlayer(this)) _stunned = vehicle;
            CombatFx.EnemySfx("torvikstun", 1f);
            yield return new WaitForSeconds(enemy != null ? enemy.stunTime : 2f);
            ReleaseStun();
            Log.Info("Stun player over");
            if (enemy.IsAlive()) enemy!.StartStunCooldown();
        }

        /// <summary>Ends this bat's stun, and only it: whatever else holds the vehicle keeps holding it.</summary>
        void ReleaseStun()
        {
            if (_stunned.IsAlive()) _stunned!.DrivingState(this);
            _stunned = null;
        }

        // A bat that goes away mid-stun (its rider vanished) must not leave the vehicle stunned for good.
        protected override void OnDisable() => ReleaseStun();
    }
}

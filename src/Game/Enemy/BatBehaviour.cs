using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Player;

namespace TorvikRide.Game.Enemy
{
    /// <summary>
    /// What a rider's bat and the bat pickup share: the tuning of the pop, swing and shrink, the vehicle they swing
    /// from or at, and the root every tween acts on (the component sits on a child of the bat's root).
    /// </summary>
    public abstract class BatBehaviour : GameBehaviour
    {
        public float smashRadius = 15f;
        public float smashCooldown = 5f;
        public bool canSmash;
        public bool isPickedUp;
        public Transform? spawnPoint;
        public VehicleController? player;
        public TorvikRide.Engine.Rendering.Camera? mainCamera;
        public float animationDuration = 0.5f;
        public Ease animationEase = Ease.OutBounce;
        public float pickupScaleUpDuration = 0.5f;
        public Ease pickupEase = Ease.OutBack;
        public float disappearScaleDownDuration = 0.5f;
        public Ease disappearEase = Ease.InBack;
        public Vector3 originalScale;

        protected Transform Root => transform.parent ?? transform;

        protected override void Start()
        {
            player = FindObjectOfType<VehicleController>();
            mainCamera = TorvikRide.Engine.Rendering.Camera.main;
        }

        /// <summary>Swings the root to <paramref name="angle"/>, springs it back and shrinks it away.</summary>
        protected void Swing(float angle, Action swingEnded, Action gone) =>
            BatSwing.Play(Root, angle, animationDuration, animationEase, disappearScaleDownDuration, disappearEase, swingEnded, gone);
    }
}

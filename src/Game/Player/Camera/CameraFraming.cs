using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Player.Camera
{
    /// <summary>
    /// Places the level's camera under its rig: ahead of and below the point the rig follows while
    /// that is the vehicle, so the track ahead shows above the riding buttons at the bottom of the
    /// screen; centred on the rig while a story stop shows its own view. It keeps to its own place
    /// under the rig, so the rig's offset, which every camera switch replaces, never undoes it.
    /// </summary>
    public sealed class CameraFraming : GameBehaviour
    {
        /// <summary>Where the camera looks from the followed vehicle, in metres.</summary>
        public Vector2 lead = new(3.5f, -1.8f);
        /// <summary>How quickly the camera moves to its new place when the rig changes what it follows.</summary>
        public float settleTime = 0.4f;

        CameraFollowV2? _rig;
        Vector2 _applied;

        protected override void Start()
        {
            _rig = GetComponentInParent<CameraFollowV2>();
            Move(Wanted());
        }

        protected override void LateUpdate()
        {
            var want = Wanted();
            if (want == _applied) return;
            float k = settleTime > 0f ? 1f - MathF.Exp(-EngineTime.deltaTime * 3f / settleTime) : 1f;
            var next = Vector2.Lerp(_applied, want, k);
            if (Vector2.DistanceSquared(next, want) < 1e-6f) next = want;
            Move(next);
        }

        /// <summary>The lead while the rig follows the vehicle; none while it glides or shows another view.</summary>
        Vector2 Wanted()
        {
            var rig = _rig;
            if (!rig.IsAlive() || !rig!.isFollowing || !rig.vehicleController.IsAlive() || !rig.target.IsAlive()) return Vector2.Zero;
            return ReferenceEquals(rig.target, rig.vehicleController!.transform) ? lead : Vector2.Zero;
        }

        // Moves by the change only, so a shake running on the camera keeps its own offset.
        void Move(Vector2 to)
        {
            var d = to - _applied;
            _applied = to;
            if (d == Vector2.Zero) return;
            transform.localPosition += new Vector3(d, 0f);
        }
    }
}

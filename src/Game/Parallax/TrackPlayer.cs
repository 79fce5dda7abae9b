using System;
using TorvikRide.Engine.Core;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Parallax
{
    /// <summary>Trails another object, closing a share of the gap each physics step.</summary>
    public class TrackPlayer : GameBehaviour
    {
        public GameObject? player;

        protected override void FixedUpdate()
        {
            if (player == null) return;
            var p = transform.position;
            transform.position = p + (player.transform.position - p) * Math.Clamp(2f * EngineTime.fixedDeltaTime, 0f, 1f);
        }
    }
}

using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player.Camera;
using TorvikRide.Platform;

namespace TorvikRide.Game.Enemy
{
    /// <summary>
    /// What every bat swing and every hit on a rider does to the player's senses: the sounds, the
    /// buzz of the phone, the event logged and the big shake of the view. Each is skipped quietly
    /// when its manager is not in the scene.
    /// </summary>
    public static class CombatFx
    {
        /// <summary>The hit shake: half a second, strength 15, ten shakes a second, no fade-out.</summary>
        public const float ShakeDuration = 0.5f, ShakeStrength = 15f, ShakeRandomness = 90f;
        public const int ShakeVibrato = 10;

        public static void Shake()
        {
            var rig = CameraFollowV2.Instance;
            var cam = TorvikRide.Engine.Rendering.Camera.main;
            // The follow camera adds the shake to where it follows; a camera of its own just shakes.
            if (rig.IsAlive() && (cam == null || cam.GetComponentInParent<CameraFollowV2>() == rig))
                rig!.Shake(ShakeDuration, ShakeStrength, ShakeVibrato, ShakeRandomness, false);
            else if (cam != null)
                cam.transform.TweenShakePosition(ShakeDuration, ShakeStrength, ShakeVibrato, ShakeRandomness, false);
        }

        public static void Vibrate() => PlatformServices.Device.Vibrate();

        public static void Sfx(string name)
        {
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.PlaySFX(name);
        }

        public static void EnemySfx(string name, float volume)
        {
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.PlayEnemySFX(name, volume);
        }

        /// <summary>A power-up sound: once, at 0.4, fading in.</summary>
        public static void AbilitySfx(string name)
        {
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.PlayabilitySounds(name, false, 0.4f, true);
        }

        public static void LogEvent(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics!.LogEvent(name);
        }

        /// <summary>The unit vector from a to b, or zero when they (nearly) coincide.</summary>
        public static Vector3 Direction(Vector3 from, Vector3 to)
        {
            var d = to - from;
            float len = d.Length();
            return len < 0.00001f ? Vector3.Zero : d / len;
        }

        /// <summary>
        /// A bat swings down on what is ahead along <paramref name="right"/> (−90°) and back over
        /// its shoulder (+90°) at what is behind, beyond 90° either way.
        /// </summary>
        public static float SwingAngle(Vector3 right, Vector3 dir)
        {
            float a = SignedAngle(new Vector2(right.X, right.Y), new Vector2(dir.X, dir.Y));
            return a < -90f || a > 90f ? 90f : -90f;
        }

        /// <summary>The angle in degrees, −180 to 180, that turns <paramref name="from"/> onto <paramref name="to"/>.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to)
        {
            if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return 0f;
            return MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Mathf.Rad2Deg;
        }

        /// <summary>The rider a touched collider belongs to, if any.</summary>
        public static EnemyAI? RiderOf(Component? touched) => touched == null ? null : touched.GetComponentInParent<EnemyAI>();
    }
}

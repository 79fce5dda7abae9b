using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.MiniGames.BananaCatching;

namespace TorvikRide.Game.Tests.Story.Stops
{
    /// <summary>A player with a thumb on the stick, steering the basket under the lowest banana still falling.</summary>
    internal static class BananaPlayer
    {
        const int Thumb = 8;

        /// <summary>
        /// Plays until the game is decided; false when it never was. A player who does not
        /// follow the bananas holds the stick hard left all the while.
        /// </summary>
        public static bool Play(TestHost host, CatchBananaManager game, bool follow = true)
        {
            var stick = game._joystickMovement!.joystick!;
            var rt = (RectTransform)stick.transform;
            var c = rt.rect.center;
            var p = rt.TransformPoint(new Vector3(c.X, c.Y, 0f));
            var centre = new Vector2(p.X, p.Y);
            InputDevice.BeginTouch(Thumb, centre);
            bool decided = host.RunUntil(() =>
            {
                if (game.IsDecided) return true;
                var basket = game.basket!.transform.position;
                Transform? lowest = null;
                foreach (var t in game.bananaSpawnPoint!.GetComponentsInChildren<Transform>())
                {
                    if (!t.gameObject.CompareTag(CatchBananaManager.BananaTag) || t.position.Y < basket.Y) continue;
                    if (lowest == null || t.position.Y < lowest.position.Y) lowest = t;
                }
                float push = !follow ? -1f : lowest == null ? 0f : Math.Clamp((lowest.position.X - basket.X) * 2f, -1f, 1f);
                InputDevice.MoveTouch(Thumb, centre + new Vector2(push * stick.joystickRange, 0f));
                return false;
            }, 60 * 15);
            InputDevice.EndTouch(Thumb);
            return decided;
        }
    }
}

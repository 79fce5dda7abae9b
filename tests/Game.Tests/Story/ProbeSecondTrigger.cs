/*
 * Puts a trigger box on the track that passes itself and the entering collider to one stop's
 * SecondTriggerEntered.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.MiniGames;

namespace TorvikRide.Game.Tests.Story
{
    /// <summary>A stop's second trigger further along the track, handing the bubble to its stop.</summary>
    public sealed class ProbeSecondTrigger : GameBehaviour
    {
        /// <summary>
        /// Build sets this after adding the component; while it is null, an entry is ignored.
        /// </summary>
        public MiniGameManager? stop;

        protected override void OnTriggerEnter2D(Collider2D other) => stop?.SecondTriggerEntered(this, other);

        public static ProbeSecondTrigger Build(float at, MiniGameManager stop)
        {
            // The offset is half the height, so at 50 the box spans x 49.5 to 50.5 and y 0 to 8.
            var go = new GameObject("SecondTrigger");
            go.transform.position = new Vector3(at, 0f, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(1f, 8f);
            box.offset = new Vector2(0f, 4f);
            var trigger = go.AddComponent<ProbeSecondTrigger>();
            trigger.stop = stop;
            return trigger;
        }
    }
}

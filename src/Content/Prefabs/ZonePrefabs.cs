using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.PowerUps;
using TorvikRide.Game.Track;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The anti-gravity pickup, and the slowdown zone with the stop point that gives the rider control back.</summary>
    public static class ZonePrefabs
    {
        public static readonly Prefab AntiGravityPickup = new("AntiGravity", () =>
        {
            var go = new GameObject("AntiGravity");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = ZoneArt.AntiGravityOrb();
            art.sortingOrder = Scenery.TreeOrder + 20;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = 0.6f;
            go.AddComponent<AntiGravity>();
            return go;
        });

        /// <summary>
        /// A slowdown zone at <paramref name="x"/> on ground at height <paramref name="y"/>, with its stop point
        /// <paramref name="stopAfter"/> further on; the stop point's trigger stands tall so a bike in the air meets it too.
        /// </summary>
        public static SlowdownBike SlowdownZone(float x, float y, float stopAfter, float stopY)
        {
            Scenery.Place("SlowdownSign", ZoneArt.SlowdownSign(), new Vector2(x - 1.5f, y - 0.2f), Scenery.TreeOrder + 8);
            var zone = new GameObject("SlowdownZone");
            zone.transform.position = new Vector3(x, y + 3f, 0f);
            var box = zone.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(1f, 8f);
            var slow = zone.AddComponent<SlowdownBike>();

            var stop = new GameObject("SlowdownStopPoint");
            stop.transform.position = new Vector3(x + stopAfter, stopY + 1f, 0f);
            var stopBox = stop.AddComponent<BoxCollider2D>();
            stopBox.isTrigger = true;
            stopBox.size = new Vector2(1f, 12f);
            stop.AddComponent<SlowdownStopPoint>().zone = slow;
            slow.stopPoint = stop.transform;
            return slow;
        }
    }
}

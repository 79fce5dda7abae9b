/*
 * Builds the things a rider picks up, each as a sprite with a trigger collider and the component
 * that handles the pickup. Coins and fuel cans are prefabs whose factories run the private build
 * methods, and the three coin kinds share one method that differs only by its arguments. Letters
 * are made directly in the world by a call, because each needs its own character, place and
 * manager.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Collectables;
using TorvikRide.Game.Track;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// Ladoos, fuel cans and letters: gold discs, red cans and white tiles, each in front of the
    /// track and the bike so that a child sees at once what to take.
    /// </summary>
    public static class CollectablePrefabs
    {
        public const int PickupOrder = 4;
        public const float SmallCoinRadius = 0.4f;
        public const float BigCoinRadius = 0.65f;

        public static readonly Prefab SmallCoin = new("Coin", () => BuildCoin("Coin", SmallCoinRadius, 1, false));
        public static readonly Prefab BigCoin = new("BigCoin", () => BuildCoin("BigCoin", BigCoinRadius, 5, false));
        /// <summary>
        /// Same size and worth as BigCoin; only the hidden flag and the extra component set it
        /// apart.
        /// </summary>
        public static readonly Prefab HiddenCoin = new("HiddenCoin", () => BuildCoin("HiddenCoin", BigCoinRadius, 5, true));
        public static readonly Prefab FuelCan = new("FuelCan", BuildFuelCan);

        /// <summary>
        /// The radius sizes both the picture and the trigger, so a coin is touched where it is
        /// seen.
        /// </summary>
        static GameObject BuildCoin(string name, float radius, int value, bool hidden)
        {
            // On a layer of their own, the one the coin detector meets.
            var go = new GameObject(name) { layer = LevelLayers.CoinLayer };
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = ArtKit.Coin(radius);
            art.sortingOrder = PickupOrder;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = radius;
            var coin = go.AddComponent<Coin>();
            coin.coinValue = value;
            coin.hiddenladooCheck = hidden;
            // The coin stands still until the detector or the magnet reaches it.
            go.AddComponent<CoinMove>().enabled = false;
            // Only hidden coins carry this component, so code that looks for it on other coins
            // finds null.
            if (hidden) go.AddComponent<HiddenladooCheck>();
            return go;
        }

        static GameObject BuildFuelCan()
        {
            var go = new GameObject("FuelCan");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = ArtKit.FuelCan(1.1f);
            art.sortingOrder = PickupOrder;
            var box = go.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(0.9f, 1.1f);
            go.AddComponent<CollectFuel>();
            return go;
        }

        /// <summary>
        /// Makes a new tile at world position `at` and returns its component, already tied to the
        /// given manager.
        /// </summary>
        public static CollectabeLetter Letter(string letter, Vector3 at, CollectableLetterManager manager)
        {
            var go = new GameObject("Letter " + letter);
            go.transform.position = at;
            var art = go.AddComponent<SpriteRenderer>();
            // The tile draws only the first character, or '?' for an empty string, while
            // thisLetter keeps the whole string: "AB" shows A but is collected as "AB".
            art.sprite = ArtKit.LetterTile(letter.Length > 0 ? letter[0] : '?', 1.1f);
            art.sortingOrder = PickupOrder;
            var box = go.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(1.1f, 1.1f);
            var tile = go.AddComponent<CollectabeLetter>();
            tile.thisLetter = letter;
            tile.collectableLetterManager = manager;
            return tile;
        }
    }
}

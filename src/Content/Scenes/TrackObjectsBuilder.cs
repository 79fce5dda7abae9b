/*
 * Turns the segment and object lists of a level layout into game objects, and equips a vehicle for
 * the track. Build handles the terrain pieces first and then the placed objects, reading positions
 * and heights from the layout rather than from pieces already built. Objects take two passes,
 * because a launcher needs the rider it aims at to exist. Fit is a separate entry point that works
 * on an existing vehicle and does not depend on Build.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Content.Art;
using TorvikRide.Game.Collectables;
using TorvikRide.Game.Enemy;
using TorvikRide.Game.Player;

namespace TorvikRide.Content.Scenes
{
    /// <summary>Puts a layout's bridges, pits, loop pieces, pickups, letters, props and zones along its track.</summary>
    public static class TrackObjectsBuilder
    {
        /// <summary>The coin detector's reach around the bike's centre: wider than the bubble, so ladoos fly in.</summary>
        public const float CoinDetectorRadius = 2.6f;

        /// <summary>
        /// The HUD is used only for objects: riders receive its canvas, and the letter manager
        /// looks up the coin icon in it.
        /// </summary>
        public static void Build(LevelLayout layout, LevelHud hud)
        {
            BuildSegments(layout);
            BuildObjects(layout, hud);
        }

        /// <summary>What the track needs on the vehicle: the coin detector and the dust it kicks up.</summary>
        public static void Fit(VehicleController vehicle)
        {
            AddCoinDetector(vehicle);
            vehicle.gameObject.AddComponent<DustKicker>();
        }

        /// <summary>
        /// Segment kinds without a case get no extra piece. Each piece starts at the segment's
        /// start and takes its deck height from the ground there, so one height serves the whole
        /// length.
        /// </summary>
        static void BuildSegments(LevelLayout layout)
        {
            var points = layout.GroundPoints();
            for (int i = 0; i < layout.Segments.Count; i++)
            {
                var s = layout.Segments[i];
                float x0 = layout.SegmentStart(i);
                float deck = layout.HeightAt(x0);
                switch (s.Kind)
                {
                    case SegmentKind.StopBridge:
                        TrackPieces.StopBridge(x0, s.Length, deck);
                        break;
                    case SegmentKind.CollapsingBridge:
                        TrackPieces.CollapsingBridge(x0, s.Length, deck);
                        // The zone lies Height below the deck: a deck at 2 with a Height of 5 puts
                        // it at -3. A collapsing bridge needs one as well, to catch a rider who
                        // drops with it.
                        TrackPieces.KillZone(x0, s.Length, deck - s.Height);
                        break;
                    case SegmentKind.KillPit:
                        TrackPieces.KillZone(x0, s.Length, deck - s.Height);
                        break;
                    case SegmentKind.Loop:
                        // The loop piece is built from the ground points within this segment, so
                        // it follows the same curve as the track.
                        TrackPieces.LoopPiece(Between(points, x0, x0 + s.Length));
                        break;
                }
            }
        }

        /// <summary>
        /// Keeps the points in their given order, both ends included. The 0.001 margin stops
        /// rounding from dropping an end point: for 40 to 60, a point at 60.0005 stays and one at
        /// 60.01 goes.
        /// </summary>
        static List<Vector2> Between(List<Vector2> points, float from, float to)
        {
            var r = new List<Vector2>();
            foreach (var p in points)
                if (p.X >= from - 0.001f && p.X <= to + 0.001f) r.Add(p);
            return r;
        }

        static void BuildObjects(LevelLayout layout, LevelHud hud)
        {
            CollectableLetterManager? letters = null;
            var tiles = new List<CollectabeLetter>();
            // Riders by their exact X, for the launcher pass. Two riders at the same X are both
            // built, but the later one replaces the earlier as a target.
            var riders = new Dictionary<float, EnemyAI>();
            foreach (var o in layout.Objects)
            {
                float ground = layout.TrackHeightAt(o.X);
                var at = new Vector3(o.X, ground + o.Height, 0f);
                // Height is measured up from the track, so an object keeps its clearance when the
                // ground under it changes. Kinds that pass only X and ground to their builder
                // ignore Height.
                switch (o.Kind)
                {
                    case TrackObjectKind.Coin:
                        EngineObject.Instantiate(CollectablePrefabs.SmallCoin, at);
                        break;
                    case TrackObjectKind.BigCoin:
                        // The cast drops any fraction, so a Value of 7.9 makes a coin worth 7. The
                        // prefab must carry a Coin, or this line throws.
                        EngineObject.Instantiate(CollectablePrefabs.BigCoin, at).GetComponent<Coin>()!.coinValue = (int)o.Value;
                        break;
                    case TrackObjectKind.HiddenCoin:
                        EngineObject.Instantiate(CollectablePrefabs.HiddenCoin, at).GetComponent<Coin>()!.coinValue = (int)o.Value;
                        break;
                    case TrackObjectKind.FuelCan:
                        EngineObject.Instantiate(CollectablePrefabs.FuelCan, at);
                        break;
                    case TrackObjectKind.Letter:
                        // The first letter creates the manager and later ones share it; a level
                        // without letters gets none.
                        letters ??= LetterManager(layout, hud);
                        tiles.Add(CollectablePrefabs.Letter(o.Text, at, letters));
                        break;
                    case TrackObjectKind.BreakableProp:
                        TrackPieces.BreakableCrate(o.X, ground);
                        break;
                    case TrackObjectKind.PostProcessingZone:
                        TrackPieces.ShadeZone(o.X, o.Value, ground);
                        break;
                    case TrackObjectKind.MagnetPickup:
                        AbilityButtons.MagnetPickup(at);
                        break;
                    case TrackObjectKind.EnemyRider:
                        // Value is a distance along the track, not a position: a rider at 120 with
                        // a Value of 15 has its other end at 135, with the track height taken
                        // there too.
                        float end = o.X + o.Value;
                        // Only the exact text "green" picks the green figure; any other text, or
                        // none, gives purple.
                        var look = o.Text == "green" ? FigureStyle.EnemyGreen : FigureStyle.EnemyPurple;
                        var rider = EnemyRiderPrefab.Build(new Vector3(o.X, ground + EnemyRiderPrefab.RideHeight + 0.05f, 0f), end, layout.TrackHeightAt(end), look, hud.Canvas);
                        // Zero or less leaves the health the prefab came with.
                        if (o.Health > 0) rider.maxEnemyHealth = o.Health;
                        riders[o.X] = rider;
                        break;
                    case TrackObjectKind.BatPickup:
                        EngineObject.Instantiate(WeaponPrefabs.Bat, at);
                        break;
                    case TrackObjectKind.CannonPickup:
                        EngineObject.Instantiate(WeaponPrefabs.Cannon, at);
                        break;
                    case TrackObjectKind.RocketPickup:
                        EngineObject.Instantiate(WeaponPrefabs.RocketPickup, at);
                        break;
                    case TrackObjectKind.AntiGravity:
                        EngineObject.Instantiate(ZonePrefabs.AntiGravityPickup, at);
                        break;
                    case TrackObjectKind.SlowdownZone:
                        // The zone gets the track height at both its ends, since the ground may
                        // rise or fall over its length.
                        ZonePrefabs.SlowdownZone(o.X, ground, o.Value, layout.TrackHeightAt(o.X + o.Value));
                        break;
                }
            }
            // Launchers last: each aims at a rider placed before it in the list.
            foreach (var o in layout.Objects)
            {
                if (o.Kind != TrackObjectKind.Launcher) continue;
                // Value is the signed offset to the rider: a launcher at 100 with -20 needs a
                // rider at 80. The match is on exact floats, so a rider at 80.01 is not found and
                // the launcher is skipped with a warning.
                if (!riders.TryGetValue(o.X + o.Value, out var target))
                {
                    Log.Warning("A launcher at " + o.X.ToString(System.Globalization.CultureInfo.InvariantCulture) + " has no rider to aim at; left out.");
                    continue;
                }
                // The last argument is four fifths of the distance to the rider, whichever side it
                // is on: an offset of -20 gives 16.
                WeaponPrefabs.Launcher(new Vector3(o.X, layout.TrackHeightAt(o.X), 0f), target.transform, MathF.Abs(o.Value) * 0.8f);
            }
            // Handed over once the list is complete, with the tiles in the order the layout lists
            // them.
            if (letters != null) letters.collectabeLetters = tiles.ToArray();
        }

        /// <summary>
        /// A layout without a word gives an empty one, and the coin image stays null when the HUD
        /// has no CoinBox/CoinIcon.
        /// </summary>
        static CollectableLetterManager LetterManager(LevelLayout layout, LevelHud hud)
        {
            var manager = new GameObject("CollectableLetterManager").AddComponent<CollectableLetterManager>();
            manager.wordToCollect = layout.Word ?? string.Empty;
            manager.coinUIImage = hud.Canvas.transform.Find("CoinBox/CoinIcon")?.gameObject;
            return manager;
        }

        static void AddCoinDetector(VehicleController vehicle)
        {
            // Appended last, so the vehicle's numbered children keep their places.
            LevelLayers.KeepCoinDetectorToCoins();
            var detector = new GameObject("Coin Detector") { tag = "Coin Detector", layer = LevelLayers.CoinDetectorLayer };
            // Passing false keeps the local position at zero, so the circle centres on the
            // vehicle's origin and moves with it.
            detector.transform.SetParent(vehicle.transform, false);
            var circle = detector.AddComponent<CircleCollider2D>();
            // A trigger reports overlaps without pushing, so the wide circle does not disturb the
            // ride.
            circle.isTrigger = true;
            circle.radius = CoinDetectorRadius;
        }
    }
}

/*
 * Builds the special pieces of a track from game objects, colliders and sprites made in code. Each
 * public method places one kind of piece, sets up its trigger collider and returns the component
 * that gives the piece its behaviour, with the references that component needs already filled in.
 * Spans are given by their left end x0 and a length, while the loop takes its surface points as
 * they are. The private helpers draw the planks, posts, rails and crate, and keep their sprites in
 * static fields, so pieces that look alike share one sprite.
 */
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game;
using TorvikRide.Game.Track;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>Bridges, kill zones, the loop piece, the breakable crate and the shade zone, built where a layout puts them.</summary>
    public static class TrackPieces
    {
        /// <summary>
        /// The base for a bridge's drawing order: the rope uses one less and the posts and rail one
        /// more. Water at 3 and props at 6 come after all of these, so a change here must keep that
        /// spacing.
        /// </summary>
        public const int DeckOrder = 0;
        public const int WaterOrder = 3;
        public const int PropOrder = 6;
        /// <summary>
        /// Also the height of the planks' colliders. Bridges lower their planks by half of it, so
        /// that the top face, not the middle, lies at deckY.
        /// </summary>
        public const float DeckThickness = 0.35f;
        /// <summary>Planks of a collapsing bridge, in metres.</summary>
        public const float PlankWidth = 1.25f;
        /// <summary>The collapse starts this many planks in, so the first planks drop behind the rider.</summary>
        public const int CollapseTriggerPlank = 3;

        static readonly Color Wood = Color.FromHex(0xB7793C);
        static readonly Color WoodDark = Color.FromHex(0x7A4A22);
        static readonly Color Rope = Color.FromHex(0xE0C58A);
        static readonly Color Warning = Color.FromHex(0xFFB300);

        /// <summary>A plank deck over a gully, with a striped barrier arch that stops the rider for a moment.</summary>
        public static BridgeStop StopBridge(float x0, float length, float deckY)
        {
            // The root sits at the middle of the span, so x offsets below run from -length/2 to
            // length/2. The deck is 0.6 longer than the gap and rests 0.3 on each bank, which
            // leaves no slit at the ends.
            var root = new GameObject("BridgeStop");
            root.transform.position = new Vector3(x0 + length * 0.5f, deckY, 0f);
            var deck = Deck(root.transform, length + 0.6f);
            deck.name = "Deck";
            // Posts with a striped top rail at each end: stop here.
            foreach (float side in new[] { -1f, 1f })
                Scenery.Place("Post", BarrierPost(), new Vector2(side * (length * 0.5f - 0.2f), 0f), DeckOrder + 1, root.transform);
            // The rail is 0.4 high, so at 2.9 it spans 2.7 to 3.1 and covers the tops of the
            // posts, which end at 3.
            Scenery.Place("Rail", StripedRail(length - 0.2f), new Vector2(0f, 2.9f), DeckOrder + 1, root.transform);

            // The trigger covers only the middle half of the span. With a length of 8 the posts
            // stand at -3.8 and 3.8 and the trigger runs from -2 to 2, so the rider is already on
            // the deck when it fires.
            var box = root.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(length * 0.5f, 3f);
            box.offset = new Vector2(0f, 1.5f);
            return root.AddComponent<BridgeStop>();
        }

        /// <summary>A rope bridge of planks over a pit; each plank its own kinematic body until it drops.</summary>
        public static CollapsingBridge CollapsingBridge(float x0, float length, float deckY)
        {
            // Unlike StopBridge, this root sits at the left end of the span, so local x runs from
            // 0 to length.
            var root = new GameObject("CollapsingBridge");
            root.transform.position = new Vector3(x0, deckY, 0f);
            // Rounds to a whole number of planks, at least one, then stretches or shrinks them to
            // fill the length exactly. A length of 9 gives 7.2, so 7 planks of about 1.29 each.
            int n = System.Math.Max(1, (int)System.MathF.Round(length / PlankWidth));
            float w = length / n;
            var planks = new Transform[n];
            for (int i = 0; i < n; i++)
            {
                var plank = new GameObject("Plank") { tag = "Ground" };
                plank.transform.SetParent(root.transform, false);
                plank.transform.localPosition = new Vector3(w * (i + 0.5f), -DeckThickness * 0.5f, 0f);
                // The picture is 0.06 narrower than the collider: the eye sees gaps between
                // planks, but the colliders meet edge to edge and the wheels get an unbroken
                // surface.
                Scenery.Place("PlankArt", PlankSprite(w - 0.06f), Vector2.Zero, DeckOrder, plank.transform);
                var body = plank.AddComponent<Rigidbody2D>();
                // Kinematic with no gravity, so the plank stays up under the vehicle's weight and
                // does not fall by itself.
                body.bodyType = RigidbodyType2D.Kinematic;
                body.gravityScale = 0f;
                var box = plank.AddComponent<BoxCollider2D>();
                box.size = new Vector2(w, DeckThickness);
                box.friction = VehiclePrefab.TyreFriction;
                plank.AddComponent<PlatformInitialState>();
                // The array runs from left to right, the same order in which the planks lie along
                // the bridge.
                planks[i] = plank.transform;
            }
            // The ropes the planks hang from, left standing when they drop.
            var rope = new GameObject("Rope");
            rope.transform.SetParent(root.transform, false);
            var line = rope.AddComponent<LineRenderer>();
            line.positionCount = 2;
            // The rope's ends use x0 and deckY directly, as track coordinates, while the planks
            // and posts are placed relative to the root. If the root is moved, these points do not
            // follow from its position.
            line.SetPosition(0, new Vector3(x0, deckY + 0.9f, 0f));
            line.SetPosition(1, new Vector3(x0 + length, deckY + 0.9f, 0f));
            line.startWidth = line.endWidth = 0.08f;
            line.startColor = line.endColor = Rope;
            line.sortingOrder = DeckOrder - 1;
            foreach (float px in new[] { 0f, length })
                Scenery.Place("Post", RopePost(), new Vector2(px, 0f), DeckOrder + 1, root.transform);

            var trigger = root.AddComponent<BoxCollider2D>();
            trigger.isTrigger = true;
            // On a short bridge three planks could reach past the middle, so the start is capped
            // at half the length. A length of 10 has 8 planks of 1.25 and starts at 3.75; a length
            // of 5 has 4 planks and starts at 2.5 instead of 3.75.
            float from = System.MathF.Min(CollapseTriggerPlank * w, length * 0.5f);
            trigger.size = new Vector2(length - from, 3f);
            // A box is centred on its offset, so the offset is the start plus half the remaining
            // width. For a length of 10 the box is 6.25 wide, centred on 6.875, and ends exactly
            // at the bridge's far end.
            trigger.offset = new Vector2(from + (length - from) * 0.5f, 1.5f);
            var bridge = root.AddComponent<CollapsingBridge>();
            bridge.platforms = planks;
            return bridge;
        }

        /// <summary>Dark water along the bottom of a pit: falling in ends the ride.</summary>
        public static DeathTrigger KillZone(float x0, float length, float bottomY)
        {
            var root = new GameObject("KillZone");
            root.transform.position = new Vector3(x0 + length * 0.5f, bottomY, 0f);
            // Leaves 0.3 free at each side, so the trigger does not touch the pit's walls. The
            // length must be more than 0.6, or no width is left.
            float width = length - 0.6f;
            Scenery.Place("Water", ArtKit.Water(width, 1.2f), new Vector2(0f, 1.2f), WaterOrder, root.transform);
            var box = root.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(width, 1.6f);
            // Half of the height, which puts the bottom of the trigger at bottomY and its top 1.6
            // above.
            box.offset = new Vector2(0f, 0.8f);
            return root.AddComponent<DeathTrigger>();
        }

        /// <summary>
        /// A round dip on the loop layer: the vehicle's loop probe finds it, so the rider is not
        /// levelled while riding it. Its road is a trigger over the ground it follows.
        /// </summary>
        public static LoopRoadingTrigger LoopPiece(IReadOnlyList<Vector2> surface)
        {
            // The root is never moved from the origin, so the surface points serve unchanged for
            // both the colliders and the line. The list needs at least one point, because its
            // first and last are read below.
            var root = new GameObject("LoopPiece");
            int loop = Layers.NameToLayer(LevelLayers.Loop);
            // A negative number means the project has no such layer. The piece is still built
            // then, but stays on its default layer.
            if (loop >= 0)
            {
                LevelLayers.KeepLoopToQueries(loop);
                root.layer = loop;
            }
            var on = root.AddComponent<EdgeCollider2D>();
            on.isTrigger = true;
            on.points = ToArray(surface);

            // A straight chord from the first surface point to the last, closing the top of the
            // dip. It starts disabled, so at first only the curved collider is active. Its layer
            // is set separately from the root's.
            var offRoad = new GameObject("OffRoad");
            offRoad.transform.SetParent(root.transform, false);
            if (loop >= 0) offRoad.layer = loop;
            var off = offRoad.AddComponent<EdgeCollider2D>();
            off.isTrigger = true;
            off.points = new[] { surface[0], surface[^1] };
            off.enabled = false;

            var road = root.AddComponent<LineRenderer>();
            road.positionCount = surface.Count;
            for (int i = 0; i < surface.Count; i++) road.SetPosition(i, new Vector3(surface[i].X, surface[i].Y - 0.05f, 0f));
            road.startWidth = road.endWidth = 0.35f;
            road.sortingOrder = Scenery.GroundOrder + 2;
            // The ground under it already draws the dip; the road line only marks the piece for whoever builds levels.
            road.enabled = false;

            var marker = root.AddComponent<LoopRoadingTrigger>();
            marker.onRoadCollider = on;
            marker.offRoadCollider = off;
            marker.spriteShapeRenderer = road;
            return marker;
        }

        /// <summary>A wooden crate that shatters when the vehicle touches it; its picture is a separate object, so its pieces outlive it.</summary>
        public static fractureonImpact BreakableCrate(float x, float groundY)
        {
            // The picture's origin is its centre and the trigger object's is the ground, so both
            // use half of this size to cover the same square, from groundY to groundY + 1.3.
            const float size = 1.3f;
            var art = new GameObject("CrateArt");
            art.transform.position = new Vector3(x, groundY + size * 0.5f, 0f);
            var renderer = art.AddComponent<SpriteRenderer>();
            renderer.sprite = CrateSprite(size);
            renderer.sortingOrder = PropOrder;
            var shatter = art.AddComponent<SpriteShatter>();
            shatter.columns = 3;
            shatter.rows = 3;
            shatter.sortingOrder = PropOrder;
            // Added switched off, so it does nothing until something enables it.
            art.AddComponent<ShatterDestroyer>().enabled = false;

            // The trigger object is no child of the picture and is tied to it only through
            // Fracturer, so destroying one does not take the other with it.
            var prop = new GameObject("Crate");
            prop.transform.position = new Vector3(x, groundY, 0f);
            var box = prop.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(size, size);
            box.offset = new Vector2(0f, size * 0.5f);
            var breakable = prop.AddComponent<fractureonImpact>();
            breakable.Fracturer = shatter;
            return breakable;
        }

        /// <summary>A shady stretch: the view takes a cool tint while the rider is inside.</summary>
        public static LocalPostProcessingTrigger ShadeZone(float x0, float length, float y)
        {
            var root = new GameObject("ShadeZone");
            root.transform.position = new Vector3(x0 + length * 0.5f, y, 0f);
            var volume = root.AddComponent<Volume>();
            // At weight 0 the tint has no effect, so the view stays as it is until the weight is
            // raised.
            volume.weight = 0f;
            volume.tint = new Color(0.72f, 0.84f, 0.95f, 1f);
            var box = root.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            // The box gets no offset, so it reaches 12 above and 12 below y and catches the rider
            // in a jump or a dip as well.
            box.size = new Vector2(length, 24f);
            var zone = root.AddComponent<LocalPostProcessingTrigger>();
            zone.postProcessingVolume = volume;
            return zone;
        }

        /// <summary>
        /// Copies the points in order into a new array, so later changes to the caller's list do
        /// not reach the collider.
        /// </summary>
        static Vector2[] ToArray(IReadOnlyList<Vector2> points)
        {
            var a = new Vector2[points.Count];
            for (int i = 0; i < a.Length; i++) a[i] = points[i];
            return a;
        }

        /// <summary>
        /// Builds a fixed deck centred on its parent, with one collider under all its planks, since
        /// they never drop singly. The plank count follows the same rounding as in
        /// CollapsingBridge: a deck of 8.6 gets 7 planks of about 1.23.
        /// </summary>
        static GameObject Deck(Transform parent, float length)
        {
            var deck = new GameObject("Deck") { tag = "Ground" };
            deck.transform.SetParent(parent, false);
            deck.transform.localPosition = new Vector3(0f, -DeckThickness * 0.5f, 0f);
            var box = deck.AddComponent<BoxCollider2D>();
            box.size = new Vector2(length, DeckThickness);
            box.friction = VehiclePrefab.TyreFriction;
            int n = System.Math.Max(1, (int)System.MathF.Round(length / PlankWidth));
            float w = length / n;
            for (int i = 0; i < n; i++)
                Scenery.Place("PlankArt", PlankSprite(w - 0.06f), new Vector2(-length * 0.5f + w * (i + 0.5f), 0f), DeckOrder, deck.transform);
            return deck;
        }

        static readonly Dictionary<int, Sprite> _planks = new();

        static Sprite PlankSprite(float width)
        {
            // The key is the width in thousandths, so widths that differ only by float error share
            // a sprite: 1.19 gives 1190.
            int key = (int)System.MathF.Round(width * 1000f);
            if (_planks.TryGetValue(key, out var s)) return s;
            s = Sprite.Composite("plank",
                SpriteLayer.RoundedRect(Vector2.Zero, width, DeckThickness, 0.06f, Wood, ArtPalette.Outline, 0.12f),
                SpriteLayer.Rect(new Vector2(0f, 0.02f), width * 0.8f, 0.04f, WoodDark.WithAlpha(0.5f)));
            _planks[key] = s;
            return s;
        }

        static Sprite? _barrierPost, _ropePost;
        static readonly Dictionary<int, Sprite> _rails = new();

        static Sprite BarrierPost() => _barrierPost ??= Sprite.Composite("barrier_post",
            SpriteLayer.RoundedRect(new Vector2(0f, 1.5f), 0.22f, 3f, 0.08f, Color.FromHex(0xF4F4F4), ArtPalette.Outline, 0.02f));

        /// <summary>
        /// Keeps one rail for each width, keyed in hundredths, so widths that round to the same
        /// hundredth get the rail drawn first.
        /// </summary>
        static Sprite StripedRail(float width)
        {
            int key = (int)System.MathF.Round(width * 100f);
            if (_rails.TryGetValue(key, out var s)) return s;
            var layers = new List<SpriteLayer> { SpriteLayer.RoundedRect(Vector2.Zero, width, 0.4f, 0.1f, Warning, ArtPalette.Outline, 0.12f) };
            // Slanted stripes start every 0.6 and lean 0.14 to the right. A width of 3.8 starts
            // them at -1.6 and stops before 1.7, which makes six, the last at 1.4.
            for (float x = -width * 0.5f + 0.3f; x < width * 0.5f - 0.2f; x += 0.6f)
                layers.Add(SpriteLayer.Polygon(new[] { new Vector2(x, -0.16f), new Vector2(x + 0.2f, -0.16f), new Vector2(x + 0.34f, 0.16f), new Vector2(x + 0.14f, 0.16f) }, ArtPalette.Outline));
            s = Sprite.Composite("stop_rail", layers.ToArray());
            _rails[key] = s;
            return s;
        }

        /// <summary>
        /// The post spans from 0.4 below the deck's top to 1 above it, so the rope at 0.9 meets it
        /// just under the knob.
        /// </summary>
        static Sprite RopePost() => _ropePost ??= Sprite.Composite("rope_post",
            SpriteLayer.RoundedRect(new Vector2(0f, 0.3f), 0.22f, 1.4f, 0.08f, WoodDark, ArtPalette.Outline, 0.03f),
            SpriteLayer.Circle(new Vector2(0f, 1f), 0.14f, Wood, ArtPalette.Outline, 0.2f));

        static Sprite? _crate;

        /// <summary>
        /// Only the first call draws, and its size stays in the kept sprite; the one caller passes
        /// a constant. All measures are fractions of size, so the bands and the cross keep their
        /// proportions.
        /// </summary>
        static Sprite CrateSprite(float size) => _crate ??= Sprite.Composite("crate",
            SpriteLayer.RoundedRect(Vector2.Zero, size, size, 0.1f, Wood, ArtPalette.Outline, 0.06f),
            SpriteLayer.Rect(new Vector2(0f, size * 0.36f), size * 0.84f, size * 0.1f, WoodDark),
            SpriteLayer.Rect(new Vector2(0f, -size * 0.36f), size * 0.84f, size * 0.1f, WoodDark),
            ArtKit.Thick(new Vector2(-size * 0.36f, -size * 0.3f), new Vector2(size * 0.36f, size * 0.3f), size * 0.12f, WoodDark),
            ArtKit.Thick(new Vector2(-size * 0.36f, size * 0.3f), new Vector2(size * 0.36f, -size * 0.3f), size * 0.12f, WoodDark));
    }
}

using System;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Track;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// A drawbridge over a gully, standing raised until a story stop lowers it: the deck turns
    /// about a hinge on the far bank, beside a stone tower with two gears. The gully must be a dip
    /// of the track (so a rider who lost the stop can still ride down and up through it).
    /// </summary>
    public static class DrawbridgePrefab
    {
        /// <summary>The raised deck's angle: nearly upright, leaning back over the gully.</summary>
        public const float RaisedAngle = -75f;
        public const float DeckThickness = 0.35f;

        static readonly Color Stone = Color.FromHex(0xB8A99A);
        static readonly Color StoneDark = Color.FromHex(0x8C7D70);
        static readonly Color Wood = Color.FromHex(0xB7793C);
        static readonly Color Iron = Color.FromHex(0x5F6B7A);

        /// <summary>What a stop needs of its bridge: the turning part, its lowered angles and the gears.</summary>
        public readonly record struct Parts(Transform Bridge, Vector3 LoweredRotation, GameObject[] Gears, DrawbridgeDeck Deck);

        /// <summary>
        /// The bridge over the track's dip from <paramref name="from"/> to <paramref name="to"/> (distances
        /// along the track). It belongs to the track, not to the stop that lowers it: the stop goes when
        /// it is over, and the bridge must stay.
        /// </summary>
        public static Parts Build(LevelLayout layout, float from, float to)
        {
            float bank = layout.HeightAt(from);
            if (MathF.Abs(layout.HeightAt(to) - bank) > 0.05f || layout.HeightAt((from + to) * 0.5f) > bank - 0.5f)
                throw new InvalidOperationException("A drawbridge from " + from + " to " + to + " in " + layout.SceneName
                    + " needs a dip of the track between two banks of one height.");
            float length = to - from;

            var root = new GameObject("Drawbridge");
            root.transform.position = new Vector3(to, bank, 0f);
            var t = root.transform;

            // The tower on the far bank, with its gears at the hinge.
            Scenery.Place("Tower", Tower(), new Vector2(0.9f, 0f), TrackPieces.DeckOrder - 2, t);
            var gears = new GameObject[2];
            gears[0] = Scenery.Place("Gear", Gear(1.3f), new Vector2(0.9f, 3.2f), TrackPieces.DeckOrder - 1, t);
            gears[1] = Scenery.Place("Gear", Gear(0.9f), new Vector2(1.7f, 4.4f), TrackPieces.DeckOrder - 1, t);

            var hinge = new GameObject("Bridge");
            hinge.transform.SetParent(t, false);
            hinge.transform.localEulerAngles = new Vector3(0f, 0f, RaisedAngle);
            Scenery.Place("DeckArt", Deck(length), new Vector2(-length * 0.5f, -DeckThickness * 0.5f), TrackPieces.DeckOrder, hinge.transform);

            // The road lies where the deck comes to rest; it is there only while the deck lies down.
            var road = new GameObject("BridgeRoad") { tag = "Ground" };
            road.transform.SetParent(t, false);
            road.transform.localPosition = new Vector3(-length * 0.5f, -DeckThickness * 0.5f, 0f);
            var box = road.AddComponent<BoxCollider2D>();
            box.size = new Vector2(length + 0.6f, DeckThickness);
            box.friction = VehiclePrefab.TyreFriction;
            box.enabled = false;
            var deck = root.AddComponent<DrawbridgeDeck>();
            deck.bridge = hinge.transform;
            deck.loweredAngle = 0f;
            deck.road = box;

            // A shallow stream at the bottom of the gully: pale and calm, nothing like the dark water that kills.
            Scenery.Place("Stream", Stream(length * 0.45f), new Vector2(-length * 0.5f, layout.HeightAt((from + to) * 0.5f) - bank + 0.05f), TrackPieces.WaterOrder, t);
            return new Parts(hinge.transform, Vector3.Zero, gears, deck);
        }

        static Sprite Stream(float width) =>
            ArtKit.Cached("drawbridge_stream|" + width, () => Sprite.Composite("Stream",
                SpriteLayer.Ellipse(Vector2.Zero, width, 0.35f, Color.FromHex(0x9FDCF5)),
                SpriteLayer.Ellipse(new Vector2(-width * 0.15f, 0.04f), width * 0.3f, 0.08f, Color.FromHex(0xE6F7FD)),
                SpriteLayer.Ellipse(new Vector2(width * 0.2f, -0.03f), width * 0.2f, 0.06f, Color.FromHex(0xE6F7FD))));

        static Sprite Tower() =>
            ArtKit.Cached("drawbridge_tower", () => Sprite.Composite("DrawbridgeTower",
                SpriteLayer.Rect(new Vector2(0f, 2.6f), 1.8f, 5.2f, Stone, ArtPalette.Outline, 0.012f),
                SpriteLayer.Rect(new Vector2(-0.6f, 5.45f), 0.5f, 0.5f, Stone, ArtPalette.Outline, 0.1f),
                SpriteLayer.Rect(new Vector2(0.6f, 5.45f), 0.5f, 0.5f, Stone, ArtPalette.Outline, 0.1f),
                SpriteLayer.Rect(new Vector2(0f, 1.3f), 1.2f, 0.1f, StoneDark),
                SpriteLayer.Rect(new Vector2(0f, 2.2f), 1.2f, 0.1f, StoneDark),
                SpriteLayer.RoundedRect(new Vector2(0f, 0.7f), 0.8f, 1.4f, 0.35f, Color.FromHex(0x4E342E))));

        /// <summary>A gear: a toothed iron wheel with a hub, so its turning shows.</summary>
        static Sprite Gear(float size) =>
            ArtKit.Cached("drawbridge_gear|" + size, () =>
            {
                var layers = new SpriteLayer[12];
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    layers[i] = ArtKit.Thick(dir * size * 0.3f, dir * size * 0.5f, size * 0.16f, Iron, ArtPalette.Outline, size * 0.02f);
                }
                layers[8] = SpriteLayer.Circle(Vector2.Zero, size * 0.38f, Iron, ArtPalette.Outline, 0.05f);
                layers[9] = SpriteLayer.Circle(Vector2.Zero, size * 0.14f, Color.FromHex(0xFFC83A), ArtPalette.Outline, 0.1f);
                layers[10] = ArtKit.Thick(new Vector2(-size * 0.3f, 0f), new Vector2(size * 0.3f, 0f), size * 0.06f, Color.FromHex(0x3E4652));
                layers[11] = ArtKit.Thick(new Vector2(0f, -size * 0.3f), new Vector2(0f, size * 0.3f), size * 0.06f, Color.FromHex(0x3E4652));
                return Sprite.Composite("DrawbridgeGear", layers);
            });

        /// <summary>The deck: planks with a rail, as long as the gully.</summary>
        static Sprite Deck(float length) =>
            ArtKit.Cached("drawbridge_deck|" + length, () =>
            {
                int planks = Math.Max(2, (int)MathF.Round(length / 1.25f));
                var layers = new SpriteLayer[planks + 2];
                float w = length / planks;
                layers[0] = SpriteLayer.Rect(new Vector2(0f, 0.55f), length, 0.12f, Iron);
                for (int i = 0; i < planks; i++)
                    layers[i + 1] = SpriteLayer.RoundedRect(new Vector2(-length * 0.5f + w * (i + 0.5f), 0f), w - 0.06f, DeckThickness, 0.06f, Wood, ArtPalette.Outline, 0.12f);
                layers[^1] = SpriteLayer.Rect(new Vector2(-length * 0.5f + 0.1f, 0.3f), 0.12f, 0.6f, Iron);
                return Sprite.Composite("DrawbridgeDeck", layers);
            });
    }
}

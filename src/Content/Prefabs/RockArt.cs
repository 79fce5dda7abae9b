using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Rendering;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The rock stop's pictures: a round grey boulder, the mountain with a red and white target
    /// painted on its face, and the smash gauge's parts (a ring to fill round a rock and a hand).
    /// </summary>
    public static class RockArt
    {
        public static readonly Color Stone = Color.FromHex(0x8D8D8D);
        public static readonly Color Mountain = Color.FromHex(0x8E6E9E);
        public static readonly Color TargetRed = Color.FromHex(0xE53935);

        static Sprite? _rock, _mountain, _disc, _ring, _icon;

        /// <summary>A boulder, pivot at its foot.</summary>
        public static Sprite Rock() => _rock ??= Sprite.Composite("rock_boulder",
            SpriteLayer.Polygon(new[]
            {
                new Vector2(-0.75f, 0f), new Vector2(-0.85f, 0.45f), new Vector2(-0.5f, 0.95f), new Vector2(0.05f, 1.1f),
                new Vector2(0.6f, 0.9f), new Vector2(0.85f, 0.4f), new Vector2(0.7f, 0f),
            }, Stone, ArtPalette.Outline, 0.07f, ArtKit.Lighten(Stone, 0.25f)),
            SpriteLayer.Ellipse(new Vector2(-0.3f, 0.75f), 0.35f, 0.18f, Color.white.WithAlpha(0.45f)),
            SpriteLayer.Ellipse(new Vector2(0.35f, 0.35f), 0.25f, 0.15f, ArtKit.Darken(Stone, 0.25f)));

        /// <summary>The mountain, pivot at its foot, with the target on its face at (0, 3.2).</summary>
        public static Sprite MountainWithTarget() => _mountain ??= Sprite.Composite("rock_mountain",
            SpriteLayer.Polygon(new[] { new Vector2(-4.5f, 0f), new Vector2(-0.6f, 6.5f), new Vector2(0.4f, 6.8f), new Vector2(4.5f, 0f) },
                Mountain, ArtPalette.Outline, 0.015f, ArtKit.Lighten(Mountain, 0.2f)),
            SpriteLayer.Polygon(new[] { new Vector2(-1.3f, 5.3f), new Vector2(-0.6f, 6.5f), new Vector2(0.4f, 6.8f), new Vector2(1.2f, 5.4f), new Vector2(0.2f, 5.8f) },
                Color.white),
            SpriteLayer.Circle(new Vector2(0f, TargetHeight), 1.3f, Color.white, ArtPalette.Outline, 0.04f),
            SpriteLayer.Circle(new Vector2(0f, TargetHeight), 1f, TargetRed),
            SpriteLayer.Circle(new Vector2(0f, TargetHeight), 0.65f, Color.white),
            SpriteLayer.Circle(new Vector2(0f, TargetHeight), 0.32f, TargetRed));

        public const float TargetHeight = 3.2f;

        // ---- the smash gauge (canvas pixels / 100) ----

        /// <summary>The gauge that fills as it is tapped: a white disc the element tints from red to green.</summary>
        public static Sprite GaugeDisc() => _disc ??= Sprite.Circle("rock_gauge", 1.1f, Color.white);

        /// <summary>The rim round the gauge, so it shows how far there is still to fill.</summary>
        public static Sprite GaugeRing() => _ring ??= Sprite.Circle("rock_gauge_ring", 1.1f, Color.clear, ArtPalette.Outline, 0.05f);

        /// <summary>The rock on a cream button in the gauge's middle: what to tap.</summary>
        public static Sprite GaugeIcon() => _icon ??= Sprite.Composite("rock_gauge_icon",
            SpriteLayer.Circle(Vector2.Zero, 0.72f, ArtPalette.UI.Panel, ArtPalette.Outline, 0.05f),
            SpriteLayer.Polygon(new[]
            {
                new Vector2(-0.42f, -0.3f), new Vector2(-0.48f, 0f), new Vector2(-0.28f, 0.3f), new Vector2(0.03f, 0.38f),
                new Vector2(0.34f, 0.26f), new Vector2(0.48f, -0.02f), new Vector2(0.4f, -0.3f),
            }, Stone, ArtPalette.Outline, 0.08f, ArtKit.Lighten(Stone, 0.25f)));

    }
}

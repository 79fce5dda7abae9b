/*
 * Composes the weapon, projectile and pickup sprites from simple shapes, each listed shape lying
 * over those before it. The public builders take one size, scale their coordinates by it and go
 * through Cached, so a repeated request with the same size shares a key. The origin of the
 * coordinates is the sprite's pivot, which is why a bat starts at zero while a badge is centred on
 * it. The colours at the top are shared, so changing one alters several sprites: Flame, for
 * instance, colours the rocket's fire, its badge and the burst.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// The weapons and what they fire: a wooden bat, the bike's cannons and their balls, the
    /// rocket, the bursts, the launcher on its stand, and the round sky-blue badges the weapon
    /// pickups sit on so a child tells them from ladoos and cans at a glance.
    /// </summary>
    public static class WeaponArt
    {
        /// <summary>
        /// The prefix keeps these keys apart from other users of ArtKit.Cached, such as the vehicle
        /// frames. A key must name the sprite and hold each argument that changes its look, or two
        /// different pictures would share one entry.
        /// </summary>
        static Sprite Cached(string key, Func<Sprite> make) => ArtKit.Cached("weapon|" + key, make);

        public static Color Badge => Color.FromHex(0x4FC3F7);
        public static Color BadgeRim => Color.FromHex(0xFFFFFF);
        public static Color Wood => Color.FromHex(0xD9A066);
        public static Color Grip => Color.FromHex(0x5A3A22);
        public static Color Iron => Color.FromHex(0x3A3F4A);
        public static Color RocketBody => Color.FromHex(0xF4F6FA);
        public static Color RocketNose => Color.FromHex(0x2F6FD6);
        public static Color Flame => Color.FromHex(0xFFB020);
        /// <summary>The glow a weapon pickup wears until it is taken.</summary>
        public static Color PickupGlow => Color.FromHex(0xFFF59D);

        /// <summary>
        /// Scales an outline with the sprite, so a large one does not look thinner-lined than a
        /// small one. The ArtKit.Thick calls here that draw an outline get their width from this,
        /// while SpriteLayer shapes are given plain numbers that do not vary with size.
        /// </summary>
        static float O(float height) => height * ArtKit.OutlineShare;

        /// <summary>A bat standing on its grip, the pivot at the grip's end, so a swing turns it about the hand.</summary>
        public static Sprite Bat(float length = 1.3f) =>
            Cached("bat" + length, () =>
            {
                // The default length of 1.3 gives a width unit of 0.416; the blade at its broadest
                // is 1.1 of these units across.
                float w = length * 0.32f, o = O(length);
                // The blade begins at 0.36 of the length while the grip's line ends at 0.42, so
                // the overlap leaves no gap between them. The knob comes last to cover the grip's
                // lower end.
                return Sprite.Composite("Bat",
                    ArtKit.Thick(new Vector2(0f, length * 0.05f), new Vector2(0f, length * 0.42f), w * 0.42f, Grip, Palette.Outline, o),
                    SpriteLayer.Polygon(new[]
                    {
                        new Vector2(-w * 0.22f, length * 0.36f), new Vector2(-w * 0.55f, length * 0.92f), new Vector2(-w * 0.4f, length),
                        new Vector2(w * 0.4f, length), new Vector2(w * 0.55f, length * 0.92f), new Vector2(w * 0.22f, length * 0.36f),
                    }, Wood, Palette.Outline, 0.05f),
                    SpriteLayer.Ellipse(new Vector2(-w * 0.16f, length * 0.78f), w * 0.18f, length * 0.22f, Color.white.WithAlpha(0.35f)),
                    SpriteLayer.Circle(new Vector2(0f, length * 0.04f), w * 0.32f, Grip, Palette.Outline, 0.2f));
            });

        /// <summary>A weapon's icon on a round sky-blue badge with a white rim. Pivot at the centre.</summary>
        public static Sprite CannonBadge(float size = 1.2f) =>
            Cached("cannon-badge" + size, () => Sprite.Composite("CannonBadge",
                BadgeDisc(size),
                ArtKit.Thick(new Vector2(-size * 0.22f, -size * 0.06f), new Vector2(size * 0.26f, size * 0.14f), size * 0.22f, Iron, Palette.Outline, O(size)),
                SpriteLayer.Circle(new Vector2(-size * 0.12f, -size * 0.16f), size * 0.12f, Grip, Palette.Outline, 0.15f),
                SpriteLayer.Circle(new Vector2(size * 0.3f, size * 0.26f), size * 0.07f, Iron)));

        /// <summary>
        /// The two flames mirror each other about x = 0 and come before the body. Their inner edges
        /// stand at 0.07 of the size and the body's sides at 0.08, so the body hides the seam. The
        /// nose tip at 0.38 stays inside the disc's radius of 0.5.
        /// </summary>
        public static Sprite RocketBadge(float size = 1.2f) =>
            Cached("rocket-badge" + size, () => Sprite.Composite("RocketBadge",
                BadgeDisc(size),
                SpriteLayer.Polygon(new[] { new Vector2(-size * 0.16f, -size * 0.22f), new Vector2(-size * 0.07f, size * 0.02f), new Vector2(-size * 0.07f, -size * 0.28f) }, Flame),
                SpriteLayer.Polygon(new[] { new Vector2(size * 0.16f, -size * 0.22f), new Vector2(size * 0.07f, size * 0.02f), new Vector2(size * 0.07f, -size * 0.28f) }, Flame),
                SpriteLayer.RoundedRect(new Vector2(0f, 0f), size * 0.16f, size * 0.5f, size * 0.07f, RocketBody, Palette.Outline, 0.06f),
                SpriteLayer.Polygon(new[] { new Vector2(-size * 0.08f, size * 0.22f), new Vector2(0f, size * 0.38f), new Vector2(size * 0.08f, size * 0.22f) }, RocketNose, Palette.Outline, 0.1f)));

        /// <summary>
        /// Size is the disc's diameter, as the radius is half of it. Both badges list this layer
        /// first, because it would cover the icon if it came later.
        /// </summary>
        static SpriteLayer BadgeDisc(float size) =>
            SpriteLayer.Circle(Vector2.Zero, size * 0.5f, Badge, BadgeRim, 0.08f, ArtKit.Lighten(Badge, 0.3f), GradientDirection.Vertical);

        /// <summary>The bike's cannon, its barrel along +x from the pivot at its mount.</summary>
        public static Sprite Cannon(float length = 0.6f) =>
            Cached("cannon" + length, () => Sprite.Composite("Cannon",
                ArtKit.Thick(new Vector2(0f, 0f), new Vector2(length, 0f), length * 0.32f, Iron, Palette.Outline, O(length)),
                SpriteLayer.Rect(new Vector2(length * 0.92f, 0f), length * 0.1f, length * 0.4f, ArtKit.Darken(Iron, 0.3f)),
                SpriteLayer.Circle(Vector2.Zero, length * 0.2f, Grip, Palette.Outline, 0.15f)));

        /// <summary>
        /// The shine sits up and to the left, its centre about 0.49 of the radius from the middle.
        /// With its own 0.28 it reaches 0.77, so it does not spill over the ball's edge.
        /// </summary>
        public static Sprite Ball(float radius = 0.18f) =>
            Cached("ball" + radius, () => Sprite.Composite("Cannonball",
                SpriteLayer.Circle(Vector2.Zero, radius, Iron, Palette.Outline, 0.12f),
                SpriteLayer.Circle(new Vector2(-radius * 0.35f, radius * 0.35f), radius * 0.28f, Color.white.WithAlpha(0.45f))));

        /// <summary>A rocket pointing up, the pivot at its middle.</summary>
        public static Sprite Rocket(float length = 0.9f) =>
            Cached("rocket" + length, () =>
            {
                // Sets the body's full width: the default length of 0.9 gives 0.234, and the fins
                // reach one such width to either side.
                float w = length * 0.26f;
                // The nose ends at 0.5 of the length but the flame hangs down to -0.62, so the
                // picture is 1.12 lengths tall. At 0.9 that is 0.45 above the pivot and 0.558
                // below it. The nose starts at 0.26, under the body's top at 0.29, to close the
                // joint.
                return Sprite.Composite("Rocket",
                    SpriteLayer.Polygon(new[] { new Vector2(-w * 0.4f, -length * 0.38f), new Vector2(0f, -length * 0.62f), new Vector2(w * 0.4f, -length * 0.38f) }, Flame),
                    SpriteLayer.Polygon(new[] { new Vector2(-w * 0.5f, -length * 0.1f), new Vector2(-w * 1.0f, -length * 0.4f), new Vector2(-w * 0.5f, -length * 0.36f) }, RocketNose, Palette.Outline, 0.1f),
                    SpriteLayer.Polygon(new[] { new Vector2(w * 0.5f, -length * 0.1f), new Vector2(w * 1.0f, -length * 0.4f), new Vector2(w * 0.5f, -length * 0.36f) }, RocketNose, Palette.Outline, 0.1f),
                    SpriteLayer.RoundedRect(new Vector2(0f, -length * 0.04f), w, length * 0.66f, w * 0.4f, RocketBody, Palette.Outline, 0.05f),
                    SpriteLayer.Polygon(new[] { new Vector2(-w * 0.5f, length * 0.26f), new Vector2(0f, length * 0.5f), new Vector2(w * 0.5f, length * 0.26f) }, RocketNose, Palette.Outline, 0.08f),
                    SpriteLayer.Circle(new Vector2(0f, length * 0.06f), w * 0.22f, Badge, Palette.Outline, 0.2f));
            });

        /// <summary>A star-shaped burst, orange with a yellow heart.</summary>
        public static Sprite Burst(float size = 1.6f) =>
            Cached("burst" + size, () => Sprite.Composite("Burst",
                SpriteLayer.Polygon(Star(size * 0.5f, size * 0.28f, 9), Flame, Palette.Outline, 0.03f),
                SpriteLayer.Polygon(Star(size * 0.3f, size * 0.17f, 9), Color.FromHex(0xFFF176))));

        /// <summary>
        /// Gives the corners of a star around zero, alternating between the two radii and starting
        /// with an outer one at the top. Burst at size 1.6 asks for nine points, so it gets 18
        /// corners 20 degrees apart at radii 0.8 and 0.448. Zero points give an empty array.
        /// </summary>
        static Vector2[] Star(float outer, float inner, int points)
        {
            // Two corners per point keep the count even, so the last corner is an inner one and
            // closes neatly onto the outer first.
            var pts = new Vector2[points * 2];
            for (int i = 0; i < pts.Length; i++)
            {
                // The multiplication by a float comes first, so the division is not an integer one
                // and the angles stay evenly spread.
                float a = MathF.PI * i / points + MathF.PI / 2f;
                float r = i % 2 == 0 ? outer : inner;
                pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            return pts;
        }

        /// <summary>The launcher: a stubby iron mortar tilted up on a wooden stand, the pivot at the stand's foot.</summary>
        public static Sprite Launcher(float height = 1.4f) =>
            Cached("launcher" + height, () => Sprite.Composite("Launcher",
                SpriteLayer.Polygon(new[] { new Vector2(-height * 0.45f, 0f), new Vector2(-height * 0.2f, height * 0.5f), new Vector2(height * 0.2f, height * 0.5f), new Vector2(height * 0.45f, 0f) },
                    Wood, Palette.Outline, 0.06f),
                ArtKit.Thick(new Vector2(-height * 0.05f, height * 0.5f), new Vector2(height * 0.25f, height * 0.95f), height * 0.34f, Iron, Palette.Outline, O(height)),
                SpriteLayer.Circle(new Vector2(0f, height * 0.5f), height * 0.16f, Grip, Palette.Outline, 0.15f)));
    }
}

/*
 * Draws a vehicle's frame as one composite sprite of simple shapes, laid over each other in list
 * order. Frame picks the builder for a look, and the builders here go through ArtKit.Cached under
 * a key made of a vehicle name and the wheel base. Coordinates run forward along x and up along y,
 * with the axles at height zero, half a wheel base either side of the origin. Nearly all sizes are
 * shares of the wheel base, so a frame grows as a whole.
 */
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// The garage vehicles' frames, drawn between two axles a wheel base apart (pivot between the
    /// axles), each with the rider's seat in the same place so the rider sits on every one.
    /// </summary>
    public static class VehicleArt
    {
        public static Color ScooterBlue => Color.FromHex(0x2F8FE0);
        public static Color QuadGreen => Color.FromHex(0x3DAE4A);
        public static Color RacerGold => Color.FromHex(0xF5B82E);

        /// <summary>
        /// The fallback arm draws the plain bike, both for VehicleLook.Bike and for a look added to
        /// the enum without an arm here, so such a look shows a bike instead of throwing.
        /// </summary>
        public static Sprite Frame(VehicleLook look, float wheelBase) => look switch
        {
            VehicleLook.Scooter => Scooter(wheelBase),
            VehicleLook.Quad => Quad(wheelBase),
            VehicleLook.StarRacer => StarRacer(wheelBase),
            _ => ArtKit.BikeFrame(wheelBase),
        };

        /// <summary>
        /// Slightly behind the middle and above the axles: a wheel base of 1.5 gives (-0.18, 0.63).
        /// The builders here place their cushions from this point, so moving it moves them
        /// together.
        /// </summary>
        static Vector2 Seat(float wb) => new(-wb * 0.12f, wb * 0.42f);

        /// <summary>A low deck to stand on, a tall stem to the bars, a round lamp and a seat on a post.</summary>
        static Sprite Scooter(float wb) => ArtKit.Cached("vehicle|scooter|" + wb, () =>
        {
            var c = ScooterBlue;
            var o = Palette.Outline;
            // The tube thickness that the other parts are measured in; a wheel base of 1.5 gives
            // 0.105.
            float h = wb * 0.07f;
            var front = new Vector2(wb * 0.5f, 0f);
            var bars = new Vector2(wb * 0.36f, wb * 0.62f);
            var seat = Seat(wb);
            // Order matters: the seat post starts at deck height and ends at the seat point, and
            // the cushion comes after it, raised by h, to cover the post's top. The stem is drawn
            // before the grip for the same reason.
            return Sprite.Composite("ScooterFrame",
                SpriteLayer.RoundedRect(new Vector2(-wb * 0.02f, wb * 0.1f), wb * 0.9f, h * 1.6f, h * 0.7f, c, o, 0.03f, ArtKit.Lighten(c, 0.25f)),
                ArtKit.Thick(new Vector2(-wb * 0.5f, 0f), new Vector2(-wb * 0.4f, wb * 0.1f), h, c, o, h * 0.3f),
                ArtKit.Thick(front, bars, h * 1.2f, c, o, h * 0.3f),
                ArtKit.Thick(new Vector2(wb * 0.3f, wb * 0.1f), new Vector2(wb * 0.43f, wb * 0.32f), h * 1.2f, c, o, h * 0.3f),
                ArtKit.Thick(bars, bars + new Vector2(-wb * 0.14f, wb * 0.02f), h * 1.1f, Palette.Tyre),
                ArtKit.Thick(new Vector2(seat.X, wb * 0.1f), seat, h * 0.8f, Palette.Hub, o, h * 0.2f),
                SpriteLayer.RoundedRect(seat + new Vector2(0f, h), wb * 0.26f, h * 1.5f, h * 0.7f, Palette.Tyre),
                SpriteLayer.Circle(bars + new Vector2(wb * 0.05f, -wb * 0.1f), wb * 0.06f, Color.FromHex(0xFFF3A0), o, 0.03f));
        });

        /// <summary>A chunky body over both wheels with mudguards, a bumper and a headlight.</summary>
        static Sprite Quad(float wb) => ArtKit.Cached("vehicle|quad|" + wb, () =>
        {
            var c = QuadGreen;
            var o = Palette.Outline;
            var dark = ArtKit.Darken(c, 0.3f);
            var seat = Seat(wb);
            // Taken from the wheel radius and not the wheel base, so the mudguards keep fitting
            // the wheels when the axles move apart. A radius of 0.4 would give 0.92.
            float guard = Prefabs.VehicleTuning.WheelRadius * 2.3f;
            return Sprite.Composite("QuadFrame",
                // Mudguards arch over the wheels.
                SpriteLayer.Ellipse(new Vector2(-wb * 0.5f, wb * 0.12f), guard, guard * 0.55f, c, o, 0.04f, ArtKit.Lighten(c, 0.2f)),
                SpriteLayer.Ellipse(new Vector2(wb * 0.5f, wb * 0.12f), guard, guard * 0.55f, c, o, 0.04f, ArtKit.Lighten(c, 0.2f)),
                SpriteLayer.RoundedRect(new Vector2(0f, wb * 0.22f), wb * 0.95f, wb * 0.3f, wb * 0.08f, c, o, 0.04f, ArtKit.Lighten(c, 0.25f)),
                SpriteLayer.Rect(new Vector2(0f, wb * 0.1f), wb * 0.8f, wb * 0.05f, dark),
                SpriteLayer.RoundedRect(new Vector2(wb * 0.78f, wb * 0.08f), wb * 0.1f, wb * 0.22f, wb * 0.04f, Palette.Hub, o, 0.03f),
                SpriteLayer.Circle(new Vector2(wb * 0.68f, wb * 0.28f), wb * 0.07f, Color.FromHex(0xFFF3A0), o, 0.03f),
                ArtKit.Thick(new Vector2(wb * 0.25f, wb * 0.35f), new Vector2(wb * 0.32f, wb * 0.55f), wb * 0.05f, dark),
                ArtKit.Thick(new Vector2(wb * 0.32f, wb * 0.55f), new Vector2(wb * 0.2f, wb * 0.57f), wb * 0.06f, Palette.Tyre),
                SpriteLayer.RoundedRect(seat + new Vector2(0f, wb * 0.02f), wb * 0.34f, wb * 0.1f, wb * 0.05f, Palette.Tyre));
        });

        /// <summary>The prize: a low gold racer with a tail fin, a star on its side and a flame-red stripe.</summary>
        static Sprite StarRacer(float wb) => ArtKit.Cached("vehicle|racer|" + wb, () =>
        {
            var c = RacerGold;
            var o = Palette.Outline;
            var seat = Seat(wb);
            // Corners run counter-clockwise from the low tail. The nose reaches 0.85 of the wheel
            // base, 0.35 past the front axle, and the tail ends 0.22 behind the rear one.
            var body = new[]
            {
                new Vector2(-wb * 0.72f, wb * 0.05f), new Vector2(wb * 0.85f, wb * 0.02f), new Vector2(wb * 0.7f, wb * 0.2f),
                new Vector2(wb * 0.15f, wb * 0.3f), new Vector2(-wb * 0.55f, wb * 0.32f),
            };
            // The front end of the fin's base, at height 0.3, lies just under the body's top edge
            // of about 0.32, so the body drawn after it hides that joint.
            var fin = new[]
            {
                new Vector2(-wb * 0.7f, wb * 0.3f), new Vector2(-wb * 0.45f, wb * 0.3f), new Vector2(-wb * 0.72f, wb * 0.62f),
            };
            // The stripe is 1.3 wheel bases long around 0.05, so it runs from -0.6 to 0.7 and
            // stays inside the slanted ends of the body. The star's radius of 0.075 leaves a white
            // ring of the 0.09 disc around it.
            return Sprite.Composite("StarRacerFrame",
                SpriteLayer.Polygon(fin, Palette.Bike, o, 0.03f),
                SpriteLayer.Polygon(body, c, o, 0.04f, ArtKit.Lighten(c, 0.3f)),
                SpriteLayer.Rect(new Vector2(wb * 0.05f, wb * 0.13f), wb * 1.3f, wb * 0.05f, Palette.Bike),
                SpriteLayer.Circle(new Vector2(wb * 0.28f, wb * 0.2f), wb * 0.09f, Color.white, o, 0.03f),
                SpriteLayer.Polygon(StarPoints(new Vector2(wb * 0.28f, wb * 0.2f), wb * 0.075f), RacerGoldDeep, null, 0f),
                ArtKit.Thick(new Vector2(wb * 0.45f, wb * 0.28f), new Vector2(wb * 0.4f, wb * 0.5f), wb * 0.05f, Palette.Hub),
                ArtKit.Thick(new Vector2(wb * 0.4f, wb * 0.5f), new Vector2(wb * 0.28f, wb * 0.5f), wb * 0.06f, Palette.Tyre),
                SpriteLayer.RoundedRect(seat + new Vector2(0f, -wb * 0.06f), wb * 0.3f, wb * 0.1f, wb * 0.05f, Palette.Tyre),
                SpriteLayer.Circle(new Vector2(-wb * 0.8f, wb * 0.1f), wb * 0.05f, Palette.Hub, o, 0.02f));
        });

        static Color RacerGoldDeep => ArtKit.Darken(RacerGold, 0.2f);

        /// <summary>
        /// Gives the ten corners of a five-pointed star, counter-clockwise from the top in steps of
        /// 36 degrees. Even corners lie on the full radius and odd ones at 0.45 of it: with radius
        /// 0.1 around zero, the first is (0, 0.1) and the second about (-0.026, 0.036).
        /// </summary>
        static Vector2[] StarPoints(Vector2 centre, float radius)
        {
            var points = new Vector2[10];
            for (int i = 0; i < 10; i++)
            {
                float a = System.MathF.PI * 0.5f + System.MathF.PI * i / 5f;
                float r = i % 2 == 0 ? radius : radius * 0.45f;
                points[i] = centre + new Vector2(System.MathF.Cos(a), System.MathF.Sin(a)) * r;
            }
            return points;
        }
    }
}

/*
 * Draws small pictures as lists of flat layers and uses them in two ways. For the matching game,
 * CardFace puts one thing on a card. For the jigsaw, VillageScene lays out a grid of things, Whole
 * frames the scene, and Piece cuts one box out of it; CellCentre gives the centre of that box and
 * needs the same columns, rows and cell size as the scene. To cut, Piece turns each layer into a
 * polygon with Outline, trims it with Clip and keeps nothing but its plain colour, so the things
 * must be made without rims or gradients.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// The picture boards' pictures: a sun, a house, a tree, a boat, a flower and a bike, each a
    /// bright shape on a background of its own colour, so a child tells them apart at a glance;
    /// and a village scene made of them that is cut into jigsaw pieces. Pictures are drawn
    /// without outlines and gradients, so a cut piece looks like part of the whole.
    /// </summary>
    public static class PictureArt
    {
        /// <summary>
        /// The name of a kind goes into the card's cache key and sprite name. Bike is the fallback
        /// in both Background and AddThing, so a new kind without a case of its own in each would
        /// come out as a bike.
        /// </summary>
        public enum Kind { Sun, House, Tree, Boat, Flower, Bike }

        /// <summary>
        /// These colours belong to the pictures alone. Grass and Roof share their names with theme
        /// colours but not their values, so the pictures look the same whatever theme is in use.
        /// </summary>
        static readonly Color Sky = Color.FromHex(0x8FD3FF);
        static readonly Color Grass = Color.FromHex(0x7BC950);
        static readonly Color SunYellow = Color.FromHex(0xFFD21F);
        static readonly Color SunOrange = Color.FromHex(0xFF9F1C);
        static readonly Color Brick = Color.FromHex(0xE5533D);
        static readonly Color Roof = Color.FromHex(0x7A3B1E);
        static readonly Color Bark = Color.FromHex(0x8B5A2B);
        static readonly Color Leaf = Color.FromHex(0x2E9E48);
        static readonly Color LeafLight = Color.FromHex(0x52C46A);
        static readonly Color Sea = Color.FromHex(0x2F7FD8);
        static readonly Color Petal = Color.FromHex(0xE04FB0);
        static readonly Color Cream = Color.FromHex(0xFFF6E0);
        /// <summary>
        /// Used for the sun's face and for the bike's tyres, saddle and handlebar.
        /// </summary>
        static readonly Color Ink = Color.FromHex(0x2A2A3A);

        /// <summary>Each card's own background, so the pairs differ in colour as well as in shape.</summary>
        static Color Background(Kind kind) => kind switch
        {
            Kind.Sun => Sky,
            Kind.House => Color.FromHex(0xC8F0A8),
            Kind.Tree => Color.FromHex(0xFFF0A0),
            Kind.Boat => Color.FromHex(0xBFEAF5),
            Kind.Flower => Color.FromHex(0xFFD3E8),
            _ => Color.FromHex(0xFFD8A8),
        };

        // ---- the things, each in a square of side s about the origin ----

        public static void AddSun(List<SpriteLayer> l, Vector2 c, float s)
        {
            // Eight rays, 45 degrees apart. They begin at 0.2 s, under the disc of 0.24 s that is
            // added after them, so no gap shows between sun and ray. Their far ends at 0.42 s stay
            // inside the square.
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                l.Add(ArtKit.Thick(c + dir * s * 0.2f, c + dir * s * 0.42f, s * 0.07f, SunOrange));
            }
            l.Add(SpriteLayer.Circle(c, s * 0.24f, SunYellow));
            l.Add(SpriteLayer.Circle(c + new Vector2(-s * 0.08f, s * 0.05f), s * 0.03f, Ink));
            l.Add(SpriteLayer.Circle(c + new Vector2(s * 0.08f, s * 0.05f), s * 0.03f, Ink));
            l.Add(Smile(c + new Vector2(0f, -s * 0.05f), s * 0.11f, s * 0.07f));
        }

        /// <summary>A happy mouth: the lower half of an ellipse, flat side up.</summary>
        static SpriteLayer Smile(Vector2 c, float halfWidth, float depth)
        {
            // Nine points from half a turn to a full turn, where the sine is zero or below: i = 0
            // gives the left corner, i = 4 the lowest point, i = 8 the right corner. The polygon's
            // closing edge is the flat top. The shape is convex, as Clip needs.
            var pts = new Vector2[9];
            for (int i = 0; i < pts.Length; i++)
            {
                float a = MathF.PI + i * MathF.PI / (pts.Length - 1);
                pts[i] = c + new Vector2(MathF.Cos(a) * halfWidth, MathF.Sin(a) * depth);
            }
            return SpriteLayer.Polygon(pts, Ink);
        }

        public static void AddHouse(List<SpriteLayer> l, Vector2 c, float s)
        {
            // The walls run from -0.37 s to 0.09 s and the roof starts at 0.08 s, so they overlap
            // a little. The door's lower edge is also at -0.37 s, level with the foot of the wall;
            // a change to one needs the other.
            l.Add(SpriteLayer.Rect(c + new Vector2(0f, -s * 0.14f), s * 0.6f, s * 0.46f, Brick));
            l.Add(SpriteLayer.Polygon(new[] { c + new Vector2(-s * 0.4f, s * 0.08f), c + new Vector2(s * 0.4f, s * 0.08f), c + new Vector2(0f, s * 0.4f) }, Roof));
            l.Add(SpriteLayer.Rect(c + new Vector2(-s * 0.1f, -s * 0.24f), s * 0.14f, s * 0.26f, Roof));
            l.Add(SpriteLayer.Rect(c + new Vector2(s * 0.14f, -s * 0.08f), s * 0.14f, s * 0.14f, Cream));
        }

        public static void AddTree(List<SpriteLayer> l, Vector2 c, float s)
        {
            // Trunk first, then the two dark crowns, then the light one on top of them. The two
            // red dots come last, or the leaves would hide them.
            l.Add(SpriteLayer.Rect(c + new Vector2(0f, -s * 0.26f), s * 0.13f, s * 0.36f, Bark));
            l.Add(SpriteLayer.Circle(c + new Vector2(-s * 0.14f, s * 0.04f), s * 0.18f, Leaf));
            l.Add(SpriteLayer.Circle(c + new Vector2(s * 0.14f, s * 0.04f), s * 0.18f, Leaf));
            l.Add(SpriteLayer.Circle(c + new Vector2(0f, s * 0.2f), s * 0.2f, LeafLight));
            l.Add(SpriteLayer.Circle(c + new Vector2(s * 0.08f, s * 0.04f), s * 0.04f, Brick));
            l.Add(SpriteLayer.Circle(c + new Vector2(-s * 0.12f, s * 0.18f), s * 0.04f, Brick));
        }

        public static void AddBoat(List<SpriteLayer> l, Vector2 c, float s)
        {
            // The water is the full width s, the widest part of any thing here, so it decides how
            // much margin a card or cell has to leave.
            l.Add(SpriteLayer.Rect(c + new Vector2(0f, -s * 0.36f), s, s * 0.28f, Sea));
            // The corners go round the hull in order, wider at the deck than at the keel. It is
            // drawn over the water and reaches 0.08 s below the waterline at -0.22 s, so the boat
            // sits in the sea rather than on it.
            l.Add(SpriteLayer.Polygon(new[] { c + new Vector2(-s * 0.38f, -s * 0.12f), c + new Vector2(s * 0.38f, -s * 0.12f), c + new Vector2(s * 0.26f, -s * 0.3f), c + new Vector2(-s * 0.26f, -s * 0.3f) }, Brick));
            l.Add(SpriteLayer.Rect(c + new Vector2(0f, s * 0.12f), s * 0.04f, s * 0.48f, Bark));
            // Both sails start 0.04 s from the middle while the mast is only 0.02 s wide to each
            // side, which leaves a thin strip of background between them.
            l.Add(SpriteLayer.Polygon(new[] { c + new Vector2(s * 0.04f, s * 0.34f), c + new Vector2(s * 0.04f, -s * 0.06f), c + new Vector2(s * 0.32f, -s * 0.06f) }, Cream));
            l.Add(SpriteLayer.Polygon(new[] { c + new Vector2(-s * 0.04f, s * 0.26f), c + new Vector2(-s * 0.04f, -s * 0.06f), c + new Vector2(-s * 0.24f, -s * 0.06f) }, SunYellow));
        }

        public static void AddFlower(List<SpriteLayer> l, Vector2 c, float s)
        {
            l.Add(ArtKit.Thick(c + new Vector2(0f, -s * 0.42f), c + new Vector2(0f, s * 0.05f), s * 0.06f, Leaf));
            l.Add(SpriteLayer.Ellipse(c + new Vector2(s * 0.1f, -s * 0.22f), s * 0.2f, s * 0.09f, LeafLight));
            // Six petals sit 0.15 s from the flower's centre, so neighbours are also 0.15 s apart.
            // With a radius of 0.1 s they overlap into a closed ring, and the yellow middle, added
            // after them, covers their inner edges.
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f;
                l.Add(SpriteLayer.Circle(c + new Vector2(0f, s * 0.12f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.15f, s * 0.1f, Petal));
            }
            l.Add(SpriteLayer.Circle(c + new Vector2(0f, s * 0.12f), s * 0.1f, SunYellow));
        }

        public static void AddBike(List<SpriteLayer> l, Vector2 c, float s)
        {
            // Each wheel is three discs, one on the other: tyre, cream inside, hub. The cream is
            // painted, so the background does not show through the wheel.
            foreach (float side in new[] { -1f, 1f })
            {
                var hub = c + new Vector2(side * s * 0.24f, -s * 0.14f);
                l.Add(SpriteLayer.Circle(hub, s * 0.17f, Ink));
                l.Add(SpriteLayer.Circle(hub, s * 0.11f, Cream));
                l.Add(SpriteLayer.Circle(hub, s * 0.03f, Ink));
            }
            // Seat and handlebar are named because several tubes and the parts on top are placed
            // from them. The wheel centres, (±0.24 s, -0.14 s), are written out again in the tubes
            // below and have to be changed together with the loop above.
            var seat = c + new Vector2(-s * 0.06f, s * 0.1f);
            var bar = c + new Vector2(s * 0.18f, s * 0.16f);
            // This tube and the next two close the rear triangle: back hub to seat, seat to the
            // pedal point at (0.02 s, -0.14 s), and back to the hub.
            l.Add(ArtKit.Thick(c + new Vector2(-s * 0.24f, -s * 0.14f), seat, s * 0.05f, Sea));
            l.Add(ArtKit.Thick(seat, c + new Vector2(s * 0.02f, -s * 0.14f), s * 0.05f, Sea));
            l.Add(ArtKit.Thick(c + new Vector2(s * 0.02f, -s * 0.14f), c + new Vector2(-s * 0.24f, -s * 0.14f), s * 0.05f, Sea));
            // The end is set off from the handlebar by (-0.04 s, -0.06 s), which puts it at the
            // seat's height of 0.1 s and makes the top tube level.
            l.Add(ArtKit.Thick(seat, bar + new Vector2(-s * 0.04f, -s * 0.06f), s * 0.05f, Sea));
            l.Add(ArtKit.Thick(c + new Vector2(s * 0.24f, -s * 0.14f), bar, s * 0.05f, Sea));
            l.Add(SpriteLayer.RoundedRect(seat + new Vector2(0f, s * 0.03f), s * 0.14f, s * 0.05f, s * 0.02f, Ink));
            l.Add(ArtKit.Thick(bar + new Vector2(-s * 0.06f, s * 0.02f), bar + new Vector2(s * 0.04f, s * 0.02f), s * 0.04f, Ink));
        }

        static void AddThing(List<SpriteLayer> l, Kind kind, Vector2 c, float s)
        {
            // The one place that turns a kind into its drawing, shared by the cards and the scene,
            // so a thing looks the same in both games.
            switch (kind)
            {
                case Kind.Sun: AddSun(l, c, s); break;
                case Kind.House: AddHouse(l, c, s); break;
                case Kind.Tree: AddTree(l, c, s); break;
                case Kind.Boat: AddBoat(l, c, s); break;
                case Kind.Flower: AddFlower(l, c, s); break;
                default: AddBike(l, c, s); break;
            }
        }

        // ---- the matching cards ----

        /// <summary>A card's face: its thing on its own colour, with a rim, as big as the card.</summary>
        public static Sprite CardFace(Kind kind, float size) =>
            ArtKit.Cached("pictureface|" + kind + "|" + size, () =>
            {
                var l = new List<SpriteLayer> { SpriteLayer.RoundedRect(Vector2.Zero, size, size, size * 0.12f, Background(kind), Palette.Outline, 0.04f) };
                // At 0.86 of the card the thing keeps 7% free on each side, so even the boat's
                // full-width water stays clear of the rim.
                AddThing(l, kind, Vector2.Zero, size * 0.86f);
                return Sprite.Composite("Face" + kind, l.ToArray());
            });

        /// <summary>A card's back: deep blue with a big cream question mark, so a face-down card is plain to see.</summary>
        public static Sprite CardBack(float size) =>
            ArtKit.Cached("pictureback|" + size, () => Sprite.Composite("CardBack",
                SpriteLayer.RoundedRect(Vector2.Zero, size, size, size * 0.12f, Color.FromHex(0x3F51B5), Palette.Outline, 0.04f),
                SpriteLayer.RoundedRect(Vector2.Zero, size * 0.84f, size * 0.84f, size * 0.1f, Color.FromHex(0x5C6BC0)),
                SpriteLayer.Circle(new Vector2(0f, -size * 0.26f), size * 0.06f, Cream),
                ArtKit.Thick(new Vector2(0f, -size * 0.14f), new Vector2(0f, 0f), size * 0.1f, Cream),
                ArtKit.Thick(new Vector2(0f, 0f), new Vector2(size * 0.14f, size * 0.1f), size * 0.1f, Cream),
                ArtKit.Thick(new Vector2(size * 0.14f, size * 0.1f), new Vector2(size * 0.08f, size * 0.25f), size * 0.1f, Cream),
                ArtKit.Thick(new Vector2(size * 0.08f, size * 0.25f), new Vector2(-size * 0.1f, size * 0.25f), size * 0.1f, Cream),
                ArtKit.Thick(new Vector2(-size * 0.1f, size * 0.25f), new Vector2(-size * 0.16f, size * 0.14f), size * 0.1f, Cream)));

        /// <summary>The golden frame round a card turned up in the current try.</summary>
        public static Sprite Selection(float size) =>
            ArtKit.Cached("pictureselect|" + size, () => Sprite.Composite("CardChosen",
                SpriteLayer.RoundedRect(Vector2.Zero, size * 1.16f, size * 1.16f, size * 0.16f, ShadowArt.Chosen, Palette.Outline, 0.03f)));

        // ---- the jigsaw's scene ----

        /// <summary>
        /// The village scene of the jigsaw, columns × rows cells of side cell about the origin: sky
        /// over grass, and in each cell a thing of its own, so every piece looks different.
        /// </summary>
        public static SpriteLayer[] VillageScene(int columns, int rows, float cell)
        {
            // The scene is centred on the origin: sky fills the upper half, grass the lower, and
            // they meet at y = 0. Three columns by two rows of cell 1 give w = 3 and h = 2.
            float w = columns * cell, h = rows * cell;
            var l = new List<SpriteLayer>
            {
                SpriteLayer.Rect(new Vector2(0f, h * 0.25f), w, h * 0.5f, Sky),
                SpriteLayer.Rect(new Vector2(0f, -h * 0.25f), w, h * 0.5f, Grass),
                SpriteLayer.Rect(new Vector2(0f, -h * 0.36f), w, cell * 0.16f, Color.FromHex(0xE8C27A)),
            };
            // Handed out row by row from the top left. With three columns and two rows the top row
            // is boat, bike, sun and the bottom row house, tree, flower; with more than six cells
            // the list starts over. At 0.82 of the cell no thing crosses into the next one, so a
            // cut never splits it.
            var things = new[] { Kind.Boat, Kind.Bike, Kind.Sun, Kind.House, Kind.Tree, Kind.Flower };
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                    AddThing(l, things[(r * columns + c) % things.Length], CellCentre(columns, rows, cell, c, r), cell * 0.82f);
            return l.ToArray();
        }

        /// <summary>The centre of a cell, column from the left and row from the top.</summary>
        public static Vector2 CellCentre(int columns, int rows, float cell, int column, int row) =>
            new((column - (columns - 1) * 0.5f) * cell, ((rows - 1) * 0.5f - row) * cell);

        /// <summary>The whole picture in a frame: what the hero is shown before the pieces come.</summary>
        public static Sprite Whole(string name, SpriteLayer[] picture, float width, float height)
        {
            // Works on a copy, so the caller's array stays as it was and can still be cut into
            // pieces. The frame is a clear rectangle with a rim and goes last, to lie over the
            // picture. Neither this nor Piece goes through ArtKit.Cached, so each call composes
            // the sprite anew.
            var l = new List<SpriteLayer>(picture);
            l.Add(SpriteLayer.Rect(Vector2.Zero, width, height, Color.clear, Palette.Outline, 0.02f));
            return Sprite.Composite(name, l.ToArray());
        }

        /// <summary>One cell of a picture as a piece of its own, drawn about the cell's centre, with a thin rim.</summary>
        public static Sprite Piece(string name, SpriteLayer[] picture, Vector2 centre, float width, float height)
        {
            // The box to cut out, in the scene's own coordinates: centre (1, 0.5) with width and
            // height 1 gives (0.5, 0) to (1.5, 1).
            var lo = centre - new Vector2(width, height) * 0.5f;
            var hi = centre + new Vector2(width, height) * 0.5f;
            var l = new List<SpriteLayer>();
            foreach (var layer in picture)
            {
                var clipped = Clip(Outline(layer), lo, hi);
                // Fewer than three points enclose no area: the layer lies outside this piece.
                if (clipped.Count < 3) continue;
                // Moves the cut shape so that the piece's centre becomes the origin. The list is a
                // fresh one from Clip, so changing it in place does not touch the picture.
                for (int i = 0; i < clipped.Count; i++) clipped[i] -= centre;
                // Pieces keep the picture's layer order, so things cover one another just as they
                // do in the whole.
                l.Add(SpriteLayer.Polygon(clipped, layer.color));
            }
            l.Add(SpriteLayer.Rect(Vector2.Zero, width, height, Color.clear, Palette.Outline, 0.03f));
            return Sprite.Composite(name, l.ToArray());
        }

        /// <summary>A slot on the board: a pale tile a piece drops into.</summary>
        public static Sprite Slot(float size) =>
            ArtKit.Cached("jigsawslot|" + size, () => Sprite.Composite("Slot",
                SpriteLayer.Rect(Vector2.Zero, size, size, Color.FromHex(0xF3E3C3), Color.FromHex(0xB89464), 0.025f)));

        /// <summary>The board the slots stand on: a wooden easel panel.</summary>
        public static Sprite Easel(float width, float height) =>
            ArtKit.Cached("easel|" + width + "|" + height, () => Sprite.Composite("Easel",
                ArtKit.Thick(new Vector2(-width * 0.3f, -height * 0.5f - 1.2f), new Vector2(-width * 0.2f, 0f), 0.22f, Bark, Palette.Outline, 0.03f),
                ArtKit.Thick(new Vector2(width * 0.3f, -height * 0.5f - 1.2f), new Vector2(width * 0.2f, 0f), 0.22f, Bark, Palette.Outline, 0.03f),
                SpriteLayer.RoundedRect(Vector2.Zero, width, height, 0.3f, ShadowArt.Board, Palette.Outline, 0.02f),
                SpriteLayer.RoundedRect(Vector2.Zero, width - 0.3f, height - 0.3f, 0.2f, Color.FromHex(0xC98A3E))));

        // ---- clipping ----

        /// <summary>A layer's edge as a polygon (curves as short straight steps).</summary>
        static List<Vector2> Outline(SpriteLayer layer)
        {
            // Gives the corners in order round the shape, since ClipEdge joins each point to the
            // next and the last to the first.
            var pts = new List<Vector2>();
            var c = layer.offset;
            float hw = layer.width * 0.5f, hh = layer.height * 0.5f;
            switch (layer.shape)
            {
                case SpriteShape.Polygon:
                    // The points are taken as they stand, without the layer's offset: the polygons
                    // in this class already have their centre added in. AddRange copies them, so
                    // the layer keeps its own.
                    pts.AddRange(layer.points);
                    break;
                case SpriteShape.Circle:
                case SpriteShape.Ellipse:
                    // 32 steps of 11.25 degrees; the straight pieces lie at most about half a
                    // percent of the radius inside the true curve. Width and height are full
                    // sizes, so one case serves both circles and ellipses.
                    for (int i = 0; i < 32; i++)
                    {
                        float a = i * MathF.PI * 2f / 32f;
                        pts.Add(c + new Vector2(MathF.Cos(a) * hw, MathF.Sin(a) * hh));
                    }
                    break;
                case SpriteShape.RoundedRectangle:
                    float r = layer.cornerRadius;
                    // The centres of the four corner arcs, anticlockwise from the top right. This
                    // order has to match the angles below, where arc k starts at k quarter turns.
                    var corners = new[] { new Vector2(hw - r, hh - r), new Vector2(-hw + r, hh - r), new Vector2(-hw + r, -hh + r), new Vector2(hw - r, -hh + r) };
                    for (int k = 0; k < 4; k++)
                        for (int i = 0; i <= 4; i++)
                        {
                            // Each arc has five points over a quarter turn. For k = 1 and i = 2
                            // the angle is 1.5 × 90 = 135 degrees, the middle of the top left
                            // corner. The straight sides come from joining one arc's end to the
                            // next arc's start.
                            float a = (k + i / 4f) * MathF.PI * 0.5f;
                            pts.Add(c + corners[k] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
                        }
                    break;
                // Rectangles end up here, and so does any shape without a case above, which is
                // then cut as its upright box.
                default:
                    pts.Add(c + new Vector2(-hw, -hh)); pts.Add(c + new Vector2(hw, -hh));
                    pts.Add(c + new Vector2(hw, hh)); pts.Add(c + new Vector2(-hw, hh));
                    break;
            }
            return pts;
        }

        /// <summary>A convex polygon cut to a box, one box edge at a time.</summary>
        static List<Vector2> Clip(List<Vector2> poly, Vector2 lo, Vector2 hi)
        {
            // Each pass trims the result of the one before. This holds for convex shapes, which
            // stay convex after every cut; a hollow one could leave separate parts joined along
            // the box edge. A point exactly on the edge counts as inside.
            poly = ClipEdge(poly, p => p.X >= lo.X, (a, b) => Cross(a, b, lo.X, true));
            poly = ClipEdge(poly, p => p.X <= hi.X, (a, b) => Cross(a, b, hi.X, true));
            poly = ClipEdge(poly, p => p.Y >= lo.Y, (a, b) => Cross(a, b, lo.Y, false));
            poly = ClipEdge(poly, p => p.Y <= hi.Y, (a, b) => Cross(a, b, hi.Y, false));
            return poly;
        }

        /// <summary>
        /// Walks round the polygon and keeps what lies on the inner side of one line. A square from
        /// -0.5 to 0.5 cut at x &gt;= 0 gives (0, -0.5), (0.5, -0.5), (0.5, 0.5), (0, 0.5). An
        /// empty list comes back empty, so later passes need no check.
        /// </summary>
        static List<Vector2> ClipEdge(List<Vector2> poly, Func<Vector2, bool> inside, Func<Vector2, Vector2, Vector2> cross)
        {
            var result = new List<Vector2>();
            for (int i = 0; i < poly.Count; i++)
            {
                var a = poly[i];
                // The remainder joins the last point to the first, so the closing edge is cut as
                // well.
                var b = poly[(i + 1) % poly.Count];
                bool ina = inside(a), inb = inside(b);
                if (ina) result.Add(a);
                // The crossing goes in after a, which keeps the new corners in order round the
                // shape. An edge with both ends outside adds nothing.
                if (ina != inb) result.Add(cross(a, b));
            }
            return result;
        }

        /// <summary>
        /// Finds where the edge from a to b meets the line x = at, or y = at when vertical is
        /// false. ClipEdge asks only when a and b lie on different sides, so their coordinates
        /// differ and the division is never by zero. From (-0.5, -0.5) to (0.5, -0.5) with at = 0,
        /// t is 0.5 and the result (0, -0.5).
        /// </summary>
        static Vector2 Cross(Vector2 a, Vector2 b, float at, bool vertical)
        {
            float t = vertical ? (at - a.X) / (b.X - a.X) : (at - a.Y) / (b.Y - a.Y);
            return a + (b - a) * t;
        }
    }
}

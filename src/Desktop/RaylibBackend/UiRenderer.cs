/*
 * Walks the tree of each active root canvas once per Draw and turns its images and texts into
 * textured quads, triangles and lines of glyphs. Fading and the pressed look travel down the walk
 * as arguments, so a change made for one node reaches its subtree and not its siblings. For an
 * element, Frame turns its corners into an origin and two edge vectors, and the drawing beneath
 * works in fractions of that box. Texts are first broken into lines by Layout, then drawn by
 * DrawLines from the same line arrays. The corner, fan and line arrays are scratch shared by the
 * methods, so each result must be used before the next call overwrites it.
 */
using System;
using System.Numerics;
using Texture2D = Raylib_cs.Texture2D;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using EColor = TorvikRide.Engine.Rendering.Color;
using Image = TorvikRide.Engine.UI.Image;
using Sprite = TorvikRide.Engine.Rendering.Sprite;
using Transform = TorvikRide.Engine.Core.Transform;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Draws the UI canvases over the world, bottom canvas first, each tree parent before
    /// children and siblings in order: images (with their fills), then texts. A pressed button
    /// and what it holds are drawn darker and 5 % smaller; canvas groups fade their subtrees.
    /// </summary>
    internal sealed class UiRenderer
    {
        const float PressedScale = 0.95f;
        const float PressedShade = 0.82f;

        readonly SpriteTextures _textures;
        readonly FontAtlas _font;
        /// <summary>
        /// Filled by GetWorldCorners in the order lower-left, upper-left, upper-right, lower-right;
        /// Mid, Frame and DrawnPixels rely on that order.
        /// </summary>
        readonly Vector3[] _corners = new Vector3[4];
        /// <summary>
        /// Rim points of one radial fill: a start, at most four box corners and an end, six in all,
        /// so eight slots suffice.
        /// </summary>
        readonly Vector2[] _fan = new Vector2[8];
        /// <summary>
        /// Line i covers the characters from _lineStart[i] up to but not including _lineEnd[i], and
        /// is _lineWidth[i] pixels wide. Only the entries below the count Layout returned belong to
        /// the current text.
        /// </summary>
        int[] _lineStart = new int[16];
        int[] _lineEnd = new int[16];
        float[] _lineWidth = new float[16];

        /// <summary>
        /// The pressed look in force at a node, passed by value. Scale and Shade must both start at
        /// 1: a default value would shrink every point onto Centre and draw colours black.
        /// </summary>
        struct Press
        {
            public Vector2 Centre;
            public float Scale;
            public float Shade;
            public Vector2 Apply(Vector2 p) => Scale == 1f ? p : Centre + (p - Centre) * Scale;
        }

        public UiRenderer(SpriteTextures textures, FontAtlas font)
        {
            _textures = textures;
            _font = font;
        }

        public void Draw()
        {
            var canvases = Canvas.activeCanvases;
            for (int i = 0; i < canvases.Count; i++)
            {
                var c = canvases[i];
                // A canvas nested in another is skipped here because the walk from its root
                // reaches it as an ordinary child; drawing it here too would show it twice.
                if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
                DrawNode(c.transform, 1f, new Press { Scale = 1f, Shade = 1f });
            }
        }

        /// <summary>
        /// Draws the node's image, then its text, then its children, so later drawing covers
        /// earlier. An inactive or wholly faded node ends the walk for its entire subtree.
        /// </summary>
        void DrawNode(Transform t, float alpha, Press press)
        {
            var go = t.gameObject;
            if (!go.activeInHierarchy) return;
            var group = go.GetComponent<CanvasGroup>();
            // Nested groups multiply: one at 0.5 inside another at 0.5 leaves 0.25. A disabled
            // group leaves the alpha as it was.
            if (group != null && group.isActiveAndEnabled) alpha *= group.alpha;
            if (alpha <= 0.001f) return;

            var rt = t as RectTransform;
            var sel = go.GetComponent<Selectable>();
            if (sel != null && rt != null && sel.isActiveAndEnabled && sel.isPressed)
            {
                rt.GetWorldCorners(_corners);
                // The centre is taken through the outer press first, so a pressed element inside
                // another shrinks about where it is drawn. The factors multiply: two presses give
                // a scale of 0.95 × 0.95 = 0.9025.
                var centre = press.Apply(Mid(_corners));
                press = new Press { Centre = centre, Scale = press.Scale * PressedScale, Shade = press.Shade * PressedShade };
                // Points already scaled by an outer press are scaled again about the new centre.
            }

            // A node without a RectTransform draws nothing itself, but its children are still
            // visited.
            if (rt != null)
            {
                var image = go.GetComponent<Image>();
                if (image != null && image.isActiveAndEnabled) DrawImage(image, rt, alpha, press);
                var text = go.GetComponent<Text>();
                if (text != null && text.isActiveAndEnabled && text.text.Length > 0) DrawText(text, rt, alpha, press);
            }
            int n = t.childCount;
            for (int i = 0; i < n; i++) DrawNode(t.GetChild(i), alpha, press);
        }

        /// <summary>
        /// The midpoint of two opposite corners, which is the centre even when the box is rotated.
        /// </summary>
        static Vector2 Mid(Vector3[] c) => new((c[0].X + c[2].X) * 0.5f, (c[0].Y + c[2].Y) * 0.5f);
        static Vector2 V(Vector3 v) => new(v.X, v.Y);

        /// <summary>
        /// Shade darkens only the colour channels and alpha only the opacity, so a pressed button
        /// gets darker without getting more transparent.
        /// </summary>
        static EColor Shade(EColor c, float alpha, float shade) => new(c.r * shade, c.g * shade, c.b * shade, c.a * alpha);

        /// <summary>An element's drawn frame: its lower-left corner and its two edge vectors, pressed look applied; false when too small to see.</summary>
        bool Frame(RectTransform rt, Press press, out Vector2 c0, out Vector2 ax, out Vector2 ay, out float w, out float h)
        {
            // Edges are measured between corners, so rotation and scaling are carried by ax and
            // ay. The half-pixel minimum also lets callers divide by w and h once this returned
            // true.
            rt.GetWorldCorners(_corners);
            c0 = press.Apply(V(_corners[0]));
            ax = press.Apply(V(_corners[3])) - c0;
            ay = press.Apply(V(_corners[1])) - c0;
            w = ax.Length();
            h = ay.Length();
            return w >= 0.5f && h >= 0.5f;
        }

        // ---- images ----

        void DrawImage(Image image, RectTransform rt, float alpha, Press press)
        {
            var color = Shade(image.color, alpha, press.Shade);
            if (color.a <= 0.001f) return;
            if (!Frame(rt, press, out var c0, out var ax, out var ay, out float w, out float h)) return;

            // An image without a sprite keeps the white texture and the whole box, and so becomes
            // a flat fill in its own colour.
            Texture2D tex = _textures.White;
            var sprite = image.sprite;
            float a0 = 0f, a1 = 1f, b0 = 0f, b1 = 1f;
            // A filled image at 1 or more counts as whole, so it can take the plain path and
            // Radial only ever gets a fill below a full turn.
            bool partial = image.type == Image.Type.Filled && image.fillAmount < 1f;
            bool plain = false;
            EColor cbl = default, ctl = default, ctr = default, cbr = default;
            if (sprite != null)
            {
                PictureBox(image, sprite, w, h, out a0, out a1, out b0, out b1);
                // A plain rectangle shown whole is drawn from its corner colours and needs no texture.
                plain = !partial && PlainRect.TryCorners(sprite, false, false, color, out cbl, out ctl, out ctr, out cbr);
                // Asked for at each draw and not stored, since the asking is what keeps the
                // texture from being let go.
                if (!plain) tex = _textures.Get(sprite, DrawnPixels(rt, w, h, a0, a1, b0, b1));
            }
            // Local (a, b) in the image's box, from its lower-left corner, and its own texture position.
            var o = c0 + ax * a0 + ay * b0;
            // From here the box is the picture's own: o is its lower-left corner and ex and ey its
            // edges, so fills are measured over the picture and not over the empty margins.
            var ex = ax * (a1 - a0);
            var ey = ay * (b1 - b0);

            if (plain)
            {
                Quads.Shaded(_textures.White, o, o + ey, o + ex + ey, o + ex, cbl, ctl, ctr, cbr);
                return;
            }
            if (partial)
            {
                float f = image.fillAmount;
                if (f <= 0f) return;
                switch (image.fillMethod)
                {
                    case Image.FillMethod.Horizontal:
                        // Origin 1 fills from the right: at 0.25 the part from 0.75 to 1 is drawn.
                        // Region crops the texture by the same fractions, so the picture is
                        // uncovered rather than squeezed.
                        if (image.fillOrigin == 1) Region(tex, o, ex, ey, 1f - f, 1f, 0f, 1f, color);
                        else Region(tex, o, ex, ey, 0f, f, 0f, 1f, color);
                        return;
                    case Image.FillMethod.Vertical:
                        // Origin 1 fills downwards from the top edge, any other origin upwards
                        // from the bottom.
                        if (image.fillOrigin == 1) Region(tex, o, ex, ey, 0f, 1f, 1f - f, 1f, color);
                        else Region(tex, o, ex, ey, 0f, 1f, 0f, f, color);
                        return;
                    default:
                        Radial(tex, o, ex, ey, f, image.fillOrigin, image.fillClockwise, color);
                        return;
                }
            }
            Region(tex, o, ex, ey, 0f, 1f, 0f, 1f, color);
        }

        /// <summary>The part of the image's box its sprite fills (all of it, or centred at its own shape when it keeps its aspect).</summary>
        static void PictureBox(Image image, Sprite sprite, float w, float h, out float a0, out float a1, out float b0, out float b1)
        {
            a0 = 0f; a1 = 1f; b0 = 0f; b1 = 1f;
            if (!image.preserveAspect || sprite.width <= 0f || sprite.height <= 0f) return;
            float want = sprite.width / sprite.height;
            // A square sprite in a 200 × 100 box gives s = 1 × 100 / 200 = 0.5, so it spans 0.25
            // to 0.75 across and the full height. In a box narrower than the sprite's shape the
            // margins go above and below instead.
            if (w / h > want) { float s = want * h / w; a0 = 0.5f - s * 0.5f; a1 = 0.5f + s * 0.5f; }
            else { float s = w / want / h; b0 = 0.5f - s * 0.5f; b1 = 0.5f + s * 0.5f; }
        }

        /// <summary>How many pixels across its longer side an image's sprite needs, drawn <paramref name="w"/> × <paramref name="h"/>.</summary>
        static float DrawnPixels(RectTransform rt, float w, float h, float a0, float a1, float b0, float b1)
        {
            // A pop-in grows from nothing: rasterise for the element's own size straight away.
            var own = rt.rect;
            // The larger of the drawn and the own size counts on each side: an element of own size
            // 200 × 100 now shown at 20 × 10 asks for 200 pixels, so its growth needs no larger
            // texture.
            return MathF.Max(MathF.Max(w, own.width) * (a1 - a0), MathF.Max(h, own.height) * (b1 - b0));
        }

        /// <summary>How many pixels across its longer side the image's sprite will need where it stands now, shown or not; 0 when it draws none.</summary>
        public float DrawnPixels(Image image)
        {
            var sprite = image.sprite;
            if (sprite == null || image.transform is not RectTransform rt) return 0f;
            // A plain rectangle shown whole needs no texture; one that fills partway (a bar, now or later) does.
            if (image.type != Image.Type.Filled && PlainRect.TryCorners(sprite, false, false, EColor.white, out _, out _, out _, out _)) return 0f;
            // Measured without any pressed look, and by the same steps as DrawImage, so a size
            // asked for ahead agrees with the one asked for when drawing.
            rt.GetWorldCorners(_corners);
            float w = (V(_corners[3]) - V(_corners[0])).Length(), h = (V(_corners[1]) - V(_corners[0])).Length();
            var own = rt.rect;
            // A box shrunk to nothing keeps its own shape for the picture's proportions.
            if (w < 0.5f || h < 0.5f) { w = MathF.Max(w, own.width); h = MathF.Max(h, own.height); }
            // Still without a size on one side, the box gives no proportions, and PictureBox would
            // divide by zero.
            if (w < 0.5f || h < 0.5f) return 0f;
            PictureBox(image, sprite, w, h, out float a0, out float a1, out float b0, out float b1);
            return DrawnPixels(rt, w, h, a0, a1, b0, b1);
        }

        /// <summary>
        /// Draws the part of the box from a0 to a1 across and b0 to b1 up. Texture rows run from
        /// the top down while b runs up, hence 1 - b: the bottom quarter, b 0 to 0.25, reads rows
        /// 0.75 to 1.
        /// </summary>
        void Region(in Texture2D tex, Vector2 o, Vector2 ex, Vector2 ey, float a0, float a1, float b0, float b1, EColor color)
        {
            var bl = o + ex * a0 + ey * b0;
            var tl = o + ex * a0 + ey * b1;
            var tr = o + ex * a1 + ey * b1;
            var br = o + ex * a1 + ey * b0;
            Quads.Draw(tex, bl, tl, tr, br, color, a0, 1f - b1, a1, 1f - b0);
        }

        /// <summary>A pie from the origin side, swept by the fill; the rim follows the box's edges.</summary>
        void Radial(in Texture2D tex, Vector2 o, Vector2 ex, Vector2 ey, float fill, int origin, bool clockwise, EColor color)
        {
            // Degrees run counter-clockwise from the right-hand side: origin 1 starts at the
            // right, 2 at the top, 3 at the left and any other at the bottom.
            float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
            float sweep = 360f * fill * (clockwise ? -1f : 1f);
            // The rim's points: the start, every box corner passed, the end. Between corners the rim is straight.
            int n = 0;
            _fan[n++] = BoxPoint(start);
            float step = clockwise ? -1f : 1f;
            // The first box corner in the sweep's direction; corners lie at 45° plus multiples of
            // 90°. From 270° that is 315° counter-clockwise or 225° clockwise.
            float corner = clockwise ? MathF.Floor((start - 45f) / 90f) * 90f + 45f : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f;
            if (corner == start) corner += 90f * step;
            // Half a turn counter-clockwise from 270° ends at 450° and passes 315° and 405°,
            // giving four points and three triangles. The bound keeps one slot free for the end
            // point. Without the corners, a triangle would cut straight across them.
            while (n < _fan.Length - 1 && (clockwise ? corner > start + sweep : corner < start + sweep))
            {
                _fan[n++] = BoxPoint(corner);
                corner += 90f * step;
            }
            _fan[n++] = BoxPoint(start + sweep);
            var centre = new Vector2(0.5f, 0.5f);
            var pc = o + ex * 0.5f + ey * 0.5f;
            for (int i = 0; i + 1 < n; i++)
            {
                var p = _fan[i]; var q = _fan[i + 1];
                Quads.Triangle(tex, pc, new Vector2(centre.X, 1f - centre.Y),
                    o + ex * p.X + ey * p.Y, new Vector2(p.X, 1f - p.Y),
                    o + ex * q.X + ey * q.Y, new Vector2(q.X, 1f - q.Y), color);
            }
        }

        /// <summary>
        /// Pushes the direction out until its longer component is 0.5, which lands on the unit
        /// box's edge: 0° gives (1, 0.5) and 45° gives (1, 1). Angles beyond a full turn work as
        /// well, and m cannot be zero because the direction has length 1.
        /// </summary>
        static Vector2 BoxPoint(float degrees)
        {
            float r = degrees * (MathF.PI / 180f);
            var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
            float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            return new Vector2(0.5f, 0.5f) + d * (0.5f / m);
        }

        // ---- texts ----

        void DrawText(Text text, RectTransform rt, float alpha, Press press)
        {
            var color = Shade(text.color, alpha, press.Shade);
            if (color.a <= 0.001f) return;
            if (!Frame(rt, press, out var c0, out var ax, out var ay, out float w, out float h)) return;
            var rect = rt.rect;
            if (rect.height <= 0f) return;
            var right = ax / w;
            var up = ay / h;
            // Drawn pixels per unit of the element's own height. The font size follows it, so text
            // shrinks with a pressed button or a pop-in.
            float scale = h / rect.height;
            float px = text.fontSize * scale;
            if (px < 1f) return;
            bool bold = text.fontStyle == FontStyle.Bold;
            string s = text.text;

            int lines = Layout(s, w, px, bold);
            float lineH = px * 1.18f;
            float total = lines * lineH;
            // Alignment counts row by row from the top left: 5 gives column 2, right, and row 1,
            // middle.
            int col = (int)text.alignment % 3, row = (int)text.alignment / 3;
            // Height of the text block's upper edge above the box's lower edge. Text taller than
            // its box runs out at the bottom, at both ends or at the top, by row.
            float top = row switch { 0 => h, 1 => h * 0.5f + total * 0.5f, _ => total };
            var down = -up;
            if (text.shadow)
            {
                // The shadow is drawn first, to the lower right, and fades along with the text.
                // Its offset is at least 2 pixels each way and grows with fonts above about 33
                // pixels.
                var off = (right - up) * MathF.Max(2f, px * 0.06f);
                DrawLines(s, lines, c0 + off, right, up, down, w, top, lineH, px, bold, col, new EColor(0f, 0f, 0f, 0.55f * color.a));
            }
            DrawLines(s, lines, c0, right, up, down, w, top, lineH, px, bold, col, color);
        }

        void DrawLines(string s, int lines, Vector2 c0, Vector2 right, Vector2 up, Vector2 down, float w, float top,
            float lineH, float px, bool bold, int col, EColor color)
        {
            for (int i = 0; i < lines; i++)
            {
                float lw = _lineWidth[i];
                float x = col switch { 0 => 0f, 1 => (w - lw) * 0.5f, _ => w - lw };
                // Each line's spare height is split above and below its glyphs: at 100 pixels
                // lines are 118 apart, and the first starts 9 below the block's top.
                float y = top - i * lineH - (lineH - px) * 0.5f;
                var origin = c0 + right * x + up * y;
                _font.DrawLine(s.AsSpan(_lineStart[i], _lineEnd[i] - _lineStart[i]), origin, right, down, px, bold, color);
            }
        }

        /// <summary>Breaks the text into lines at new lines and, where a line would overflow the box, at spaces.</summary>
        int Layout(string s, float maxWidth, float px, bool bold)
        {
            int count = 0;
            int start = 0, lastSpace = -1;
            float width = 0f, widthAtSpace = 0f;
            for (int i = 0; i <= s.Length; i++)
            {
                // The end of the string closes the last line just as a new line does, so a text
                // ending in a new line gets an empty last line.
                if (i == s.Length || s[i] == '\n')
                {
                    AddLine(ref count, start, i, width);
                    start = i + 1; lastSpace = -1; width = 0f;
                    continue;
                }
                char c = s[i];
                float adv = _font.Advance(c, px, bold);
                // The width before the space is kept, so a line broken here is aligned without
                // counting that space.
                if (c == ' ') { lastSpace = i; widthAtSpace = width; }
                // A space may overhang the box without causing a break. Requiring i > start gives
                // each line at least one character, even in a box narrower than a single glyph.
                if (width + adv > maxWidth && i > start && c != ' ')
                {
                    if (lastSpace > start)
                    {
                        AddLine(ref count, start, lastSpace, widthAtSpace);
                        start = lastSpace + 1;
                        // With glyphs 10 wide and a limit of 50, "go home" overflows at the m:
                        // "go" is stored with width 20, and "ho" is measured again as 20 before
                        // the m is added below.
                        width = _font.Measure(s.AsSpan(start, i - start), px, bold);
                    }
                    else
                    {
                        // A word with no usable space before it is cut in front of the character
                        // that overflows.
                        AddLine(ref count, start, i, width);
                        start = i;
                        width = 0f;
                    }
                    // The remembered space now lies before the new line's start and must not be
                    // used for another break.
                    lastSpace = -1;
                }
                width += adv;
            }
            return count;
        }

        /// <summary>
        /// The three arrays grow together, because only one length is checked. They keep their size
        /// for later texts, so laying out seldom allocates.
        /// </summary>
        void AddLine(ref int count, int start, int end, float width)
        {
            if (count == _lineStart.Length)
            {
                Array.Resize(ref _lineStart, count * 2);
                Array.Resize(ref _lineEnd, count * 2);
                Array.Resize(ref _lineWidth, count * 2);
            }
            _lineStart[count] = start;
            _lineEnd[count] = end;
            _lineWidth[count] = width;
            count++;
        }
    }
}

using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// The procedural sprites everything in the game is drawn from. World sprites are in metres
    /// (pivot where the object stands or turns); UI sprites are in canvas pixels / 100. Each
    /// factory returns the same sprite for the same arguments, so the window rasterises it once.
    /// </summary>
    public static class ArtKit
    {
        /// <summary>About 6 % of an object's height: the outline of everything a player interacts with.</summary>
        public const float OutlineShare = 0.06f;

        static readonly Dictionary<string, Sprite> _cache = new();

        /// <summary>One sprite per key, made the first time it is asked for.</summary>
        public static Sprite Cached(string key, Func<Sprite> make) => Memo(_cache, key, make);

        static T Memo<T>(Dictionary<string, T> made, string key, Func<T> make)
        {
            if (made.TryGetValue(key, out var value)) return value;
            value = make();
            made[key] = value;
            return value;
        }

        static string K(string kind, params object[] args)
        {
            var parts = new string[args.Length + 1];
            parts[0] = kind;
            for (int i = 0; i < args.Length; i++)
                parts[i + 1] = args[i] switch
                {
                    float f => f.ToString("R", CultureInfo.InvariantCulture),
                    Color c => c.ToString(),
                    _ => Convert.ToString(args[i], CultureInfo.InvariantCulture) ?? string.Empty,
                };
            return string.Join("|", parts);
        }

        /// <summary>An outline of a given thickness as the share of a layer's height that layers take.</summary>
        static float Share(float thickness, float layerHeight) => layerHeight > 0f ? thickness / layerHeight : 0f;

        public static Color Lighten(Color c, float amount) => Color.Lerp(c, Color.white, amount).WithAlpha(c.a);
        public static Color Darken(Color c, float amount) => Color.Lerp(c, Color.black, amount).WithAlpha(c.a);

        // ---- sky and ground ----

        /// <summary>The two-colour sky, horizon colour at the bottom; pivot at the centre.</summary>
        public static Sprite Sky(ThemePalette theme, float width = 40f, float height = 24f) =>
            Cached(K("sky", theme.Name, width, height), () =>
                Sprite.Rect("Sky", width, height, theme.SkyBottom, gradientColor: theme.SkyTop, gradient: GradientDirection.Vertical));

        /// <summary>A block of earth, darker towards the bottom; pivot at the top centre.</summary>
        public static Sprite GroundFill(ThemePalette theme, float width, float height) =>
            Cached(K("groundfill", theme.Name, width, height), () =>
            {
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.Rect(new Vector2(0f, -height * 0.5f), width, height, theme.EarthDark, gradientColor: theme.Earth),
                };
                AddPebbles(layers, theme, -width * 0.5f, width * 0.5f, y => -0.6f, -height + 0.3f, width * height);
                return Sprite.Composite("GroundFill", layers.ToArray());
            });

        /// <summary>A band of grass with a soft scalloped lower edge; pivot at the top centre.</summary>
        public static Sprite GrassStrip(ThemePalette theme, float width, float thickness = 0.5f) =>
            Cached(K("grass", theme.Name, width, thickness), () =>
            {
                var pts = new List<Vector2> { new(-width * 0.5f, 0f), new(width * 0.5f, 0f) };
                int waves = Math.Max(2, (int)(width / 0.6f));
                for (int i = 0; i <= waves * 2; i++)
                {
                    float x = width * 0.5f - width * i / (waves * 2f);
                    float y = -thickness * (i % 2 == 0 ? 0.75f : 1f);
                    pts.Add(new Vector2(x, y));
                }
                return Sprite.Polygon("GrassStrip", pts, theme.GrassDark, gradientColor: theme.Grass, gradient: GradientDirection.Vertical);
            });

        static void AddPebbles(List<SpriteLayer> layers, ThemePalette theme, float x0, float x1, Func<float, float> top, float bottom, float area)
        {
            // A fixed scatter (not the game's random stream): the same ground always looks the same.
            uint seed = 0x9E3779B9u;
            int n = Math.Min(60, (int)(area / 3f));
            var dot = theme.EarthDark.WithAlpha(0.35f);
            for (int i = 0; i < n; i++)
            {
                seed = seed * 1664525u + 1013904223u; float u = (seed >> 8) / 16777216f;
                seed = seed * 1664525u + 1013904223u; float v = (seed >> 8) / 16777216f;
                float x = x0 + 0.3f + u * (x1 - x0 - 0.6f);
                float t = top(x);
                if (t <= bottom) continue;
                float y = bottom + v * (t - bottom);
                layers.Add(SpriteLayer.Ellipse(new Vector2(x, y), 0.32f + 0.2f * u, 0.2f + 0.1f * v, dot));
            }
        }

        /// <summary>Dark water with a foam edge: a kill zone. Pivot at the top centre (the surface).</summary>
        public static Sprite Water(float width, float depth = 2f) =>
            Cached(K("water", width, depth), () =>
            {
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.Rect(new Vector2(0f, -depth * 0.5f), width, depth, Darken(Palette.KillWater, 0.35f), gradientColor: Palette.KillWater),
                };
                var foam = new List<Vector2> { new(-width * 0.5f, 0f), new(width * 0.5f, 0f) };
                int waves = Math.Max(2, (int)(width / 0.5f));
                for (int i = 0; i <= waves * 2; i++)
                    foam.Add(new Vector2(width * 0.5f - width * i / (waves * 2f), i % 2 == 0 ? -0.1f : -0.26f));
                layers.Add(SpriteLayer.Polygon(foam, Palette.KillFoam));
                return Sprite.Composite("Water", layers.ToArray());
            });

        /// <summary>A row of dark spikes with pale tips: a kill zone. Pivot at the bottom centre.</summary>
        public static Sprite Spikes(float width, float height = 0.8f) =>
            Cached(K("spikes", width, height), () =>
            {
                var layers = new List<SpriteLayer>();
                int n = Math.Max(1, (int)MathF.Round(width / (height * 0.7f)));
                float w = width / n;
                float o = height * OutlineShare;
                for (int i = 0; i < n; i++)
                {
                    float x = -width * 0.5f + w * i;
                    layers.Add(SpriteLayer.Polygon(new[] { new Vector2(x, 0f), new Vector2(x + w * 0.5f, height), new Vector2(x + w, 0f) },
                        Palette.Spikes, Palette.Outline, Share(o, height)));
                    layers.Add(SpriteLayer.Polygon(new[] { new Vector2(x + w * 0.36f, height * 0.72f), new Vector2(x + w * 0.5f, height - o * 1.5f), new Vector2(x + w * 0.64f, height * 0.72f) },
                        Palette.SpikeTips));
                }
                layers.Add(SpriteLayer.Rect(new Vector2(0f, height * 0.07f), width, height * 0.14f, Palette.Spikes, Palette.Outline, 0.4f));
                return Sprite.Composite("Spikes", layers.ToArray());
            });

        // ---- things to collect ----

        /// <summary>A gold disc with a darker rim, an inner ring and a shine. Pivot at the centre.</summary>
        public static Sprite Coin(float radius = 0.45f) =>
            Cached(K("coin", radius), () =>
            {
                float d = radius * 2f;
                return Sprite.Composite("Coin",
                    SpriteLayer.Circle(Vector2.Zero, radius, Palette.Coin, Palette.CoinRim, 0.09f, Lighten(Palette.Coin, 0.25f), GradientDirection.Vertical),
                    SpriteLayer.Circle(Vector2.Zero, radius * 0.66f, Palette.CoinRim),
                    SpriteLayer.Circle(Vector2.Zero, radius * 0.56f, Palette.Coin, gradientColor: Lighten(Palette.Coin, 0.35f), gradient: GradientDirection.Vertical),
                    SpriteLayer.Rect(new Vector2(0f, 0f), radius * 0.16f, radius * 0.62f, Palette.CoinRim),
                    SpriteLayer.Ellipse(new Vector2(-radius * 0.38f, radius * 0.42f), d * 0.2f, d * 0.12f, Palette.CoinShine.WithAlpha(0.9f)));
            });

        /// <summary>A red can with a handle, a spout and a white drop. Pivot at the centre.</summary>
        public static Sprite FuelCan(float height = 1f) =>
            Cached(K("fuel", height), () =>
            {
                float w = height * 0.76f, bodyH = height * 0.82f;
                float o = height * OutlineShare;
                var body = new Vector2(0f, -height * 0.09f);
                float top = body.Y + bodyH * 0.5f;
                var layers = new List<SpriteLayer>
                {
                    // Spout, then handle, then the can over both.
                    Thick(new Vector2(w * 0.22f, top - o), new Vector2(w * 0.42f, top + height * 0.13f), height * 0.13f, Palette.FuelDark, Palette.Outline, o),
                };
                layers.Add(SpriteLayer.RoundedRect(new Vector2(-w * 0.16f, top + height * 0.04f), w * 0.5f, height * 0.16f, height * 0.06f,
                    Palette.FuelDark, Palette.Outline, Share(o, height * 0.16f)));
                layers.Add(SpriteLayer.RoundedRect(new Vector2(-w * 0.16f, top + height * 0.04f), w * 0.3f, height * 0.06f, height * 0.03f,
                    Color.FromHex(0xFFE9E0)));
                layers.Add(SpriteLayer.RoundedRect(body, w, bodyH, w * 0.16f, Palette.Fuel, Palette.Outline, Share(o, bodyH),
                    Lighten(Palette.Fuel, 0.2f), GradientDirection.Vertical));
                // The drop: a circle with a point on top.
                var dc = body + new Vector2(0f, -bodyH * 0.08f);
                float r = w * 0.2f;
                layers.Add(SpriteLayer.Polygon(new[] { dc + new Vector2(-r * 0.92f, r * 0.35f), dc + new Vector2(0f, r * 2.1f), dc + new Vector2(r * 0.92f, r * 0.35f) }, Color.white));
                layers.Add(SpriteLayer.Circle(dc, r, Color.white));
                layers.Add(SpriteLayer.Ellipse(body + new Vector2(-w * 0.3f, bodyH * 0.28f), w * 0.12f, bodyH * 0.22f, Color.white.WithAlpha(0.35f)));
                return Sprite.Composite("FuelCan", layers.ToArray());
            });

        /// <summary>A white tile carrying a bold letter. Pivot at the centre.</summary>
        public static Sprite LetterTile(char letter, float size = 0.9f) =>
            Cached(K("letter", char.ToUpperInvariant(letter), size), () =>
            {
                float o = size * OutlineShare;
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.RoundedRect(Vector2.Zero, size, size, size * 0.2f, Color.FromHex(0xE4E8F4), Palette.LetterEdge, OutlineShare,
                        Palette.LetterTile, GradientDirection.Vertical),
                };
                float stroke = size * 0.13f;
                float gh = size * 0.56f, gw = gh * StrokeFont.GridWidth / StrokeFont.GridHeight;
                var origin = new Vector2(-gw * 0.5f, -gh * 0.5f);
                float scale = gh / StrokeFont.GridHeight;
                AddLetter(layers, letter, origin, scale, stroke, Palette.LetterInk);
                return Sprite.Composite("Letter " + char.ToUpperInvariant(letter), layers.ToArray());
            });

        /// <summary>A letter drawn in round-ended strokes, its grid's corner at <paramref name="origin"/>, <paramref name="scale"/> units a grid step.</summary>
        public static void AddLetter(List<SpriteLayer> layers, char letter, Vector2 origin, float scale, float stroke, Color ink)
        {
            foreach (var line in StrokeFont.Strokes(letter))
            {
                for (int i = 0; i < line.Length; i++)
                {
                    var p = origin + line[i] * scale;
                    layers.Add(SpriteLayer.Circle(p, stroke * 0.5f, ink));
                    if (i > 0) layers.Add(Thick(origin + line[i - 1] * scale, p, stroke, ink));
                }
            }
        }

        /// <summary>A blue pennant on a pole with a stone foot. Pivot at the foot of the pole.</summary>
        public static Sprite CheckpointFlag(float height = 2.6f) =>
            Cached(K("flag", height), () =>
            {
                float pw = height * 0.05f, o = height * 0.025f;
                float flagH = height * 0.34f, flagW = height * 0.5f, flagTop = height * 0.95f;
                return Sprite.Composite("CheckpointFlag",
                    SpriteLayer.RoundedRect(new Vector2(0f, height * 0.05f), height * 0.3f, height * 0.1f, height * 0.04f, Color.FromHex(0xB7B9C2), Palette.Outline, 0.25f),
                    SpriteLayer.Rect(new Vector2(0f, height * 0.5f), pw, height * 0.92f, Palette.Pole, Palette.Outline, Share(o * 0.8f, height * 0.92f)),
                    SpriteLayer.Polygon(new[]
                        {
                            new Vector2(pw * 0.5f, flagTop), new Vector2(pw * 0.5f + flagW, flagTop - flagH * 0.45f),
                            new Vector2(pw * 0.5f + flagW * 0.92f, flagTop - flagH * 0.55f), new Vector2(pw * 0.5f, flagTop - flagH),
                        }, Palette.Flag, Palette.Outline, Share(o, flagH), Lighten(Palette.Flag, 0.25f), GradientDirection.Horizontal),
                    SpriteLayer.Polygon(new[]
                        {
                            new Vector2(pw * 0.5f + o, flagTop - flagH * 0.36f), new Vector2(pw * 0.5f + flagW * 0.55f, flagTop - flagH * 0.47f),
                            new Vector2(pw * 0.5f + o, flagTop - flagH * 0.6f),
                        }, Palette.FlagStripe),
                    SpriteLayer.Circle(new Vector2(0f, height * 0.965f), height * 0.045f, Color.white, Palette.Outline, 0.25f));
            });

        // ---- scenery (no outline: it sits behind the play) ----

        /// <summary>A tree: variant 0 round and leafy, 1 a tall pine. Pivot at the foot of the trunk.</summary>
        public static Sprite Tree(ThemePalette theme, int variant = 0, float height = 4f) =>
            Cached(K("tree", theme.Name, variant & 1, height), () =>
            {
                if ((variant & 1) == 0)
                    return Sprite.Composite("Tree",
                        SpriteLayer.Rect(new Vector2(0f, height * 0.22f), height * 0.12f, height * 0.46f, theme.Trunk),
                        SpriteLayer.Circle(new Vector2(-height * 0.16f, height * 0.55f), height * 0.24f, theme.TreeDark),
                        SpriteLayer.Circle(new Vector2(height * 0.17f, height * 0.58f), height * 0.23f, theme.TreeDark),
                        SpriteLayer.Circle(new Vector2(0f, height * 0.74f), height * 0.26f, theme.TreeLight, gradientColor: Lighten(theme.TreeLight, 0.15f), gradient: GradientDirection.Vertical),
                        SpriteLayer.Circle(new Vector2(-height * 0.09f, height * 0.8f), height * 0.08f, Lighten(theme.TreeLight, 0.25f)));
                float w = height * 0.5f;
                return Sprite.Composite("Pine",
                    SpriteLayer.Rect(new Vector2(0f, height * 0.1f), height * 0.09f, height * 0.2f, theme.Trunk),
                    SpriteLayer.Polygon(new[] { new Vector2(-w * 0.5f, height * 0.16f), new Vector2(0f, height * 0.62f), new Vector2(w * 0.5f, height * 0.16f) }, theme.TreeDark),
                    SpriteLayer.Polygon(new[] { new Vector2(-w * 0.42f, height * 0.4f), new Vector2(0f, height * 0.82f), new Vector2(w * 0.42f, height * 0.4f) }, theme.TreeDark, gradientColor: theme.TreeLight),
                    SpriteLayer.Polygon(new[] { new Vector2(-w * 0.32f, height * 0.62f), new Vector2(0f, height), new Vector2(w * 0.32f, height * 0.62f) }, theme.TreeLight));
            });

        /// <summary>A hut (Kelmora: straw roof) or a house (Brenvale: brick roof). Pivot at the middle of its base.</summary>
        public static Sprite Hut(ThemePalette theme, int variant = 0, float width = 3.2f) =>
            Cached(K("hut", theme.Name, variant & 1, width), () =>
            {
                float wallH = width * (variant % 2 == 0 ? 0.55f : 0.7f);
                float roofH = width * 0.45f;
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.Rect(new Vector2(0f, wallH * 0.5f), width * 0.86f, wallH, Darken(theme.Wall, 0.08f), gradientColor: theme.Wall),
                    SpriteLayer.Polygon(new[] { new Vector2(-width * 0.55f, wallH - 0.05f), new Vector2(0f, wallH + roofH), new Vector2(width * 0.55f, wallH - 0.05f) }, theme.RoofDark, gradientColor: theme.Roof),
                };
                for (int i = 1; i <= 3; i++)
                {
                    float t = i / 4f;
                    var a = new Vector2(-width * 0.55f * (1f - t), wallH + roofH * t);
                    var b = new Vector2(width * 0.55f * (1f - t), wallH + roofH * t);
                    layers.Add(Thick(a, b, width * 0.025f, theme.RoofDark.WithAlpha(0.6f)));
                }
                layers.Add(SpriteLayer.RoundedRect(new Vector2(-width * 0.14f, wallH * 0.3f), width * 0.2f, wallH * 0.6f, width * 0.06f, theme.Door));
                layers.Add(SpriteLayer.RoundedRect(new Vector2(width * 0.2f, wallH * 0.58f), width * 0.2f, width * 0.18f, width * 0.03f, Color.FromHex(0xFFF6C8)));
                layers.Add(SpriteLayer.Rect(new Vector2(width * 0.2f, wallH * 0.58f), width * 0.02f, width * 0.18f, theme.Door));
                return Sprite.Composite("Hut", layers.ToArray());
            });

        /// <summary>A stone tower with a pointed roof. Pivot at the middle of its base.</summary>
        public static Sprite Tower(ThemePalette theme, float height = 7f) =>
            Cached(K("tower", theme.Name, height), () =>
            {
                float w = height * 0.26f, bodyH = height * 0.72f;
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.Rect(new Vector2(0f, bodyH * 0.5f), w, bodyH, theme.StoneDark, gradientColor: theme.Stone),
                    SpriteLayer.Polygon(new[] { new Vector2(-w * 0.66f, bodyH), new Vector2(0f, height), new Vector2(w * 0.66f, bodyH) }, theme.RoofDark, gradientColor: theme.Roof),
                };
                for (int i = 0; i < 3; i++)
                    layers.Add(SpriteLayer.RoundedRect(new Vector2(0f, bodyH * (0.3f + 0.22f * i)), w * 0.3f, bodyH * 0.12f, w * 0.1f, Color.FromHex(0xFFF1B8)));
                return Sprite.Composite("Tower", layers.ToArray());
            });

        /// <summary>
        /// A background hill, lighter and bluer when far: a mesh whose origin is the middle of its base; a skirt
        /// carries its sides on below the base, so a dip in the road never shows its flat underside.
        /// </summary>
        public static ColorMesh Hill(ThemePalette theme, bool far, float width = 16f, float height = 5f, float skirt = 0f) =>
            CachedMesh(K("hill", theme.Name, far, width, height, skirt), () =>
            {
                var line = new List<Vector2>();
                const int n = 24;
                for (int i = 0; i <= n; i++)
                {
                    float a = MathF.PI * i / n;
                    float bump = 1f + 0.06f * MathF.Sin(a * 5f);
                    // Sin(π) comes out a hair below zero in floats, and a power of a negative number is NaN.
                    line.Add(new Vector2(-MathF.Cos(a) * width * 0.5f, MathF.Pow(MathF.Max(0f, MathF.Sin(a)), 0.8f) * height * bump));
                }
                return Silhouette(far ? "FarHill" : "NearHill", line, -MathF.Max(skirt, 0f), far ? theme.Far : theme.Near);
            });

        /// <summary>
        /// A range of rolling hills whose two ends meet at the same height, so copies laid side by side
        /// read as one endless range: a mesh, darker at its foot, lighter at its top, with a soft skyline.
        /// Its origin is the middle of its base; it reaches <paramref name="skirt"/> below.
        /// </summary>
        public static ColorMesh HillRange(ThemePalette theme, bool far, float width, float height, float skirt) =>
            CachedMesh(K("hillrange", theme.Name, far, width, height, skirt), () =>
            {
                var line = new List<Vector2>();
                const int n = 64;
                float phase = far ? 0.7f : 2.1f;
                for (int i = 0; i <= n; i++)
                {
                    // Whole waves across the width, so the right end matches the left.
                    float u = MathF.PI * 2f * i / n;
                    float h = 0.55f + 0.25f * MathF.Sin(u * 2f + phase) + 0.15f * MathF.Sin(u * 3f + phase * 2f) + 0.05f * MathF.Sin(u * 7f);
                    line.Add(new Vector2(-width * 0.5f + width * i / n, h * height));
                }
                return Silhouette(far ? "FarHills" : "NearHills", line, -skirt, far ? theme.Far : theme.Near);
            });

        /// <summary>
        /// The ground under a skyline (left to right) down to <paramref name="foot"/>, in a vertical gradient from a
        /// little darker than <paramref name="c"/> at the foot to a little lighter at the highest point.
        /// </summary>
        static ColorMesh Silhouette(string name, List<Vector2> line, float foot, Color c)
        {
            float top = foot;
            foreach (var p in line) top = MathF.Max(top, p.Y);
            var from = Darken(c, 0.06f);
            var to = Lighten(c, 0.1f);
            float span = MathF.Max(top - foot, 1e-6f);
            var mb = new MeshBuilder();
            mb.Band(line, 0, line.Count - 1, _ => 0f, i => line[i].Y - foot, y => Color.Lerp(from, to, (y - foot) / span), true, false);
            return mb.Build(name);
        }

        /// <summary>A white disc filling its box: the picture a mesh draws its round dots from.</summary>
        public static Sprite RoundDot { get; } = Sprite.Circle("RoundDot", 0.5f, Color.white);

        static readonly Dictionary<string, ColorMesh> _meshes = new();

        /// <summary>One mesh per key, made the first time it is asked for.</summary>
        static ColorMesh CachedMesh(string key, Func<ColorMesh> make) => Memo(_meshes, key, make);

        /// <summary>A soft cloud. Pivot at the centre.</summary>
        public static Sprite Cloud(ThemePalette theme, float width = 4f) =>
            Cached(K("cloud", theme.Name, width), () =>
            {
                var c = theme.Cloud.WithAlpha(0.92f);
                return Sprite.Composite("Cloud",
                    SpriteLayer.RoundedRect(new Vector2(0f, -width * 0.06f), width, width * 0.24f, width * 0.12f, c),
                    SpriteLayer.Circle(new Vector2(-width * 0.22f, width * 0.04f), width * 0.17f, c),
                    SpriteLayer.Circle(new Vector2(width * 0.05f, width * 0.1f), width * 0.23f, c),
                    SpriteLayer.Circle(new Vector2(width * 0.3f, width * 0.02f), width * 0.14f, c));
            });

        // ---- vehicles ----

        /// <summary>A tyre with a hub and spokes, so turning shows. Pivot at the axle.</summary>
        public static Sprite Wheel(float radius = 0.45f) =>
            Cached(K("wheel", radius), () =>
            {
                var layers = new List<SpriteLayer>
                {
                    SpriteLayer.Circle(Vector2.Zero, radius, Palette.Tyre, Color.black, 0.05f),
                    SpriteLayer.Circle(Vector2.Zero, radius * 0.68f, Palette.Hub, Darken(Palette.Hub, 0.4f), 0.06f),
                };
                for (int i = 0; i < 3; i++)
                {
                    float a = MathF.PI * i / 3f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.62f;
                    layers.Add(Thick(-d, d, radius * 0.09f, Darken(Palette.Hub, 0.35f)));
                }
                layers.Add(SpriteLayer.Circle(Vector2.Zero, radius * 0.16f, Palette.Bike, Palette.Outline, 0.2f));
                return Sprite.Composite("Wheel", layers.ToArray());
            });

        /// <summary>A bike's frame between two axles <paramref name="wheelBase"/> apart. Pivot between the axles.</summary>
        public static Sprite BikeFrame(float wheelBase = 1.6f, Color? color = null) =>
            Cached(K("bike", wheelBase, color ?? Palette.Bike), () =>
            {
                var c = color ?? Palette.Bike;
                float h = wheelBase * 0.06f;
                var back = new Vector2(-wheelBase * 0.5f, 0f);
                var front = new Vector2(wheelBase * 0.5f, 0f);
                var seat = new Vector2(-wheelBase * 0.12f, wheelBase * 0.42f);
                var bars = new Vector2(wheelBase * 0.32f, wheelBase * 0.5f);
                var crank = new Vector2(0f, wheelBase * 0.02f);
                var o = Palette.Outline;
                return Sprite.Composite("BikeFrame",
                    Thick(back, seat, h, c, o, h * 0.3f),
                    Thick(back, crank, h, c, o, h * 0.3f),
                    Thick(crank, seat, h, c, o, h * 0.3f),
                    Thick(seat + new Vector2(0f, -h), bars + new Vector2(-wheelBase * 0.04f, -h * 1.5f), h, c, o, h * 0.3f),
                    Thick(crank, bars + new Vector2(-wheelBase * 0.04f, -h * 1.5f), h, c, o, h * 0.3f),
                    Thick(front, bars, h, c, o, h * 0.3f),
                    Thick(bars, bars + new Vector2(-wheelBase * 0.1f, wheelBase * 0.04f), h * 1.1f, Palette.Tyre),
                    SpriteLayer.RoundedRect(seat + new Vector2(0f, h), wheelBase * 0.2f, h * 1.4f, h * 0.6f, Palette.Tyre),
                    SpriteLayer.Circle(crank, h * 1.1f, Palette.Hub, o, 0.2f));
            });

        // ---- the UI (sizes in canvas pixels / 100) ----

        /// <summary>A big rounded button face with an outline and a shine; the key label is a text (see <see cref="UiKit"/>).</summary>
        public static Sprite Button(Color fill, float width = 2.6f, float height = 1.2f) =>
            Cached(K("button", fill, width, height), () =>
            {
                float r = MathF.Min(width, height) * 0.3f;
                return Sprite.Composite("Button",
                    SpriteLayer.RoundedRect(Vector2.Zero, width, height, r, Darken(fill, 0.12f), Palette.UI.ButtonOutline, 0.07f, Lighten(fill, 0.18f), GradientDirection.Vertical),
                    SpriteLayer.RoundedRect(new Vector2(0f, height * 0.24f), width * 0.8f, height * 0.2f, height * 0.1f, Color.white.WithAlpha(0.3f)));
            });

        /// <summary>A round button face. Pivot at the centre.</summary>
        public static Sprite RoundButton(Color fill, float diameter = 1.6f) =>
            Cached(K("roundbutton", fill, diameter), () =>
                Sprite.Composite("RoundButton",
                    SpriteLayer.Circle(Vector2.Zero, diameter * 0.5f, Darken(fill, 0.12f), Palette.UI.ButtonOutline, 0.07f, Lighten(fill, 0.2f), GradientDirection.Vertical),
                    SpriteLayer.Ellipse(new Vector2(0f, diameter * 0.24f), diameter * 0.56f, diameter * 0.18f, Color.white.WithAlpha(0.3f))));

        /// <summary>A cream panel with a dark outline and a coloured header band.</summary>
        public static Sprite Panel(float width = 9f, float height = 6f, Color? header = null) =>
            Cached(K("panel", width, height, header ?? Palette.UI.Header), () =>
            {
                float o = 0.08f;
                float hh = MathF.Min(1.1f, height * 0.22f);
                return Sprite.Composite("Panel",
                    SpriteLayer.RoundedRect(Vector2.Zero, width, height, 0.4f, Palette.UI.Panel, Palette.UI.PanelOutline, Share(o, height)),
                    SpriteLayer.RoundedRect(new Vector2(0f, height * 0.5f - hh * 0.5f - o * 0.5f), width - o * 1.2f, hh, 0.34f,
                        header ?? Palette.UI.Header, gradientColor: Lighten(header ?? Palette.UI.Header, 0.2f), gradient: GradientDirection.Vertical));
            });

        /// <summary>A plain rounded bar (a fill, or a bar's back).</summary>
        public static Sprite Bar(Color color, float width = 6f, float height = 0.5f, bool outlined = false) =>
            Cached(K("bar", color, width, height, outlined), () =>
                Sprite.RoundedRect("Bar", width, height, height * 0.5f, color,
                    outlined ? Palette.UI.ButtonOutline : null, outlined ? 0.14f : 0f,
                    outlined ? null : Lighten(color, 0.25f), GradientDirection.Vertical));

        /// <summary>A white arrow with a dark outline, pointing at <paramref name="degrees"/> (0 is right).</summary>
        public static Sprite Arrow(float degrees = 0f, float size = 1f) =>
            Cached(K("arrow", degrees, size), () =>
            {
                var pts = new[]
                {
                    new Vector2(-0.42f, 0.14f), new Vector2(0.02f, 0.14f), new Vector2(0.02f, 0.38f), new Vector2(0.44f, 0f),
                    new Vector2(0.02f, -0.38f), new Vector2(0.02f, -0.14f), new Vector2(-0.42f, -0.14f),
                };
                float r = degrees * MathF.PI / 180f;
                var rot = Matrix3x2.CreateRotation(r);
                for (int i = 0; i < pts.Length; i++) pts[i] = Vector2.Transform(pts[i], rot) * size;
                var layer = SpriteLayer.Polygon(pts, Palette.UI.Icon, Palette.UI.ButtonOutline, 0.1f);
                return Sprite.Composite("Arrow", layer);
            });

        /// <summary>A curved arrow for a tilt button: nose up (counter-clockwise) or nose down.</summary>
        public static Sprite TiltArrow(bool noseUp, float size = 1f) =>
            Cached(K("tilt", noseUp, size), () =>
            {
                var layers = new List<SpriteLayer>();
                float r = size * 0.3f, w = size * 0.13f;
                var o = Palette.UI.ButtonOutline;
                // The arc runs over the top; its head shows the turning way.
                const int n = 8;
                float a0 = MathF.PI * 0.95f, a1 = MathF.PI * 0.15f;
                var prev = Vector2.Zero;
                var outline = new List<SpriteLayer>();
                var fill = new List<SpriteLayer>();
                for (int i = 0; i <= n; i++)
                {
                    float a = a0 + (a1 - a0) * i / n;
                    var p = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r - size * 0.08f);
                    if (noseUp) p.X = -p.X;
                    outline.Add(SpriteLayer.Circle(p, w * 0.5f + size * 0.04f, o));
                    fill.Add(SpriteLayer.Circle(p, w * 0.5f, Palette.UI.Icon));
                    if (i > 0)
                    {
                        outline.Add(Thick(prev, p, w + size * 0.08f, o));
                        fill.Add(Thick(prev, p, w, Palette.UI.Icon));
                    }
                    prev = p;
                }
                // The head at the arc's end, pointing down and round.
                float end = a1;
                var tip = new Vector2(MathF.Cos(end) * r, MathF.Sin(end) * r - size * 0.08f);
                var head = new[] { tip + new Vector2(-size * 0.2f, size * 0.02f), tip + new Vector2(size * 0.2f, size * 0.06f), tip + new Vector2(size * 0.04f, -size * 0.24f) };
                if (noseUp) for (int i = 0; i < 3; i++) head[i].X = -head[i].X;
                layers.AddRange(outline);
                layers.AddRange(fill);
                layers.Add(SpriteLayer.Polygon(head, Palette.UI.Icon, o, 0.16f));
                return Sprite.Composite(noseUp ? "TiltUp" : "TiltDown", layers.ToArray());
            });

        /// <summary>A lightning bolt for the ability button.</summary>
        public static Sprite Bolt(float size = 1f) =>
            Cached(K("bolt", size), () =>
                Sprite.Composite("Bolt", SpriteLayer.Polygon(new[]
                {
                    new Vector2(0.08f, 0.46f), new Vector2(-0.26f, -0.04f), new Vector2(-0.02f, -0.04f),
                    new Vector2(-0.12f, -0.46f), new Vector2(0.26f, 0.08f), new Vector2(0.02f, 0.08f),
                }.Scaled(size), Palette.UI.ButtonYellow, Palette.UI.ButtonOutline, 0.08f)));

        /// <summary>A five-pointed star.</summary>
        public static Sprite Star(Color color, float size = 1f, bool outlined = true) =>
            Cached(K("star", color, size, outlined), () =>
            {
                var pts = new Vector2[10];
                for (int i = 0; i < 10; i++)
                {
                    float a = MathF.PI * 0.5f + MathF.PI * i / 5f;
                    float r = (i % 2 == 0 ? 0.5f : 0.22f) * size;
                    pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r - size * 0.03f);
                }
                return Sprite.Composite("Star", SpriteLayer.Polygon(pts, color, outlined ? Palette.Outline : null, outlined ? 0.08f : 0f));
            });

        /// <summary>A heart (health).</summary>
        public static Sprite Heart(Color color, float size = 1f) =>
            Cached(K("heart", color, size), () =>
            {
                float o = size * OutlineShare;
                var line = Palette.Outline;
                return Sprite.Composite("Heart",
                    SpriteLayer.Circle(new Vector2(-size * 0.22f, size * 0.14f), size * 0.26f, line),
                    SpriteLayer.Circle(new Vector2(size * 0.22f, size * 0.14f), size * 0.26f, line),
                    SpriteLayer.Polygon(new[] { new Vector2(-size * 0.47f, size * 0.06f), new Vector2(0f, -size * 0.48f), new Vector2(size * 0.47f, size * 0.06f) }, line),
                    SpriteLayer.Circle(new Vector2(-size * 0.22f, size * 0.14f), size * 0.26f - o, color),
                    SpriteLayer.Circle(new Vector2(size * 0.22f, size * 0.14f), size * 0.26f - o, color),
                    SpriteLayer.Polygon(new[] { new Vector2(-size * 0.47f + o * 1.2f, size * 0.06f), new Vector2(0f, -size * 0.48f + o * 1.6f), new Vector2(size * 0.47f - o * 1.2f, size * 0.06f) }, color),
                    SpriteLayer.Ellipse(new Vector2(-size * 0.24f, size * 0.22f), size * 0.16f, size * 0.1f, Color.white.WithAlpha(0.5f)));
            });

        /// <summary>
        /// A fat yellow arrow pointing down at the button under it: "hold this one". Drawn in the hint's
        /// colour, not a button's, so it reads as a pointer and never as a control of its own.
        /// </summary>
        public static Sprite HoldHint(float size = 1f) =>
            Cached(K("holdhint", size), () =>
            {
                var pts = new[]
                {
                    new Vector2(-0.16f, 0.42f), new Vector2(0.16f, 0.42f), new Vector2(0.16f, 0.02f), new Vector2(0.38f, 0.02f),
                    new Vector2(0f, -0.42f), new Vector2(-0.38f, 0.02f), new Vector2(-0.16f, 0.02f),
                };
                for (int i = 0; i < pts.Length; i++) pts[i] *= size;
                return Sprite.Composite("HoldHint", SpriteLayer.Polygon(pts, Palette.UI.ButtonYellow, Palette.UI.ButtonOutline, 0.1f));
            });

        /// <summary>A beamed pair of notes: music.</summary>
        public static Sprite MusicNote(float size = 1f) =>
            Cached(K("musicnote", size), () =>
            {
                var fill = Palette.UI.Icon;
                var line = Palette.UI.ButtonOutline;
                float stem = size * 0.1f;
                return Sprite.Composite("MusicNote",
                    Thick(new Vector2(-size * 0.14f, -size * 0.26f), new Vector2(-size * 0.14f, size * 0.36f), stem, fill, line, size * 0.03f),
                    Thick(new Vector2(size * 0.3f, -size * 0.32f), new Vector2(size * 0.3f, size * 0.3f), stem, fill, line, size * 0.03f),
                    Thick(new Vector2(-size * 0.14f, size * 0.36f), new Vector2(size * 0.3f, size * 0.3f), size * 0.16f, fill, line, size * 0.03f),
                    SpriteLayer.Ellipse(new Vector2(-size * 0.26f, -size * 0.3f), size * 0.32f, size * 0.24f, fill, line, 0.14f),
                    SpriteLayer.Ellipse(new Vector2(size * 0.18f, -size * 0.36f), size * 0.32f, size * 0.24f, fill, line, 0.14f));
            });

        /// <summary>A loudspeaker with two sound waves: the sound effects.</summary>
        public static Sprite Speaker(float size = 1f) =>
            Cached(K("speaker", size), () =>
            {
                var fill = Palette.UI.Icon;
                var line = Palette.UI.ButtonOutline;
                return Sprite.Composite("Speaker",
                    SpriteLayer.Polygon(new[]
                    {
                        new Vector2(-0.42f, -0.14f), new Vector2(-0.42f, 0.14f), new Vector2(-0.22f, 0.14f),
                        new Vector2(0.02f, 0.38f), new Vector2(0.02f, -0.38f), new Vector2(-0.22f, -0.14f),
                    }.Scaled(size), fill, line, 0.08f),
                    // Outlines are a share of each bar's height: the same thickness on both.
                    SpriteLayer.RoundedRect(new Vector2(size * 0.16f, 0f), size * 0.1f, size * 0.26f, size * 0.05f, fill, line, 0.1f),
                    SpriteLayer.RoundedRect(new Vector2(size * 0.32f, 0f), size * 0.1f, size * 0.52f, size * 0.05f, fill, line, 0.05f));
            });

        /// <summary>A red stroke across a button's icon: that sound is off.</summary>
        public static Sprite OffSlash(float size = 1f) =>
            Cached(K("offslash", size), () =>
                Sprite.Composite("OffSlash",
                    Thick(new Vector2(-size * 0.4f, size * 0.4f), new Vector2(size * 0.4f, -size * 0.4f), size * 0.14f, Palette.UI.ButtonRed, Palette.UI.ButtonOutline, size * 0.04f)));

        /// <summary>A soft white disc (particles, dust).</summary>
        public static Sprite Puff(Color color, float size = 1f) =>
            Cached(K("puff", color, size), () =>
                Sprite.Circle("Puff", size * 0.5f, color, gradientColor: color.WithAlpha(0f), gradient: GradientDirection.Radial));

        // ---- helpers ----

        /// <summary>A straight stroke from a to b, as a four-cornered polygon.</summary>
        public static SpriteLayer Thick(Vector2 a, Vector2 b, float thickness, Color color, Color? outline = null, float outlineThickness = 0f)
        {
            var d = b - a;
            float len = d.Length();
            var n = len > 1e-6f ? new Vector2(-d.Y, d.X) / len * (thickness * 0.5f) : new Vector2(0f, thickness * 0.5f);
            var pts = new[] { a + n, b + n, b - n, a - n };
            float h = MathF.Max(MathF.Abs(pts[0].Y - pts[2].Y), MathF.Abs(pts[1].Y - pts[3].Y));
            h = MathF.Max(h, MathF.Abs(pts[0].Y - pts[3].Y));
            return SpriteLayer.Polygon(pts, color, outline, outline.HasValue ? Share(outlineThickness, MathF.Max(h, 1e-4f)) : 0f);
        }

        static Vector2[] Scaled(this Vector2[] pts, float s)
        {
            for (int i = 0; i < pts.Length; i++) pts[i] *= s;
            return pts;
        }
    }
}

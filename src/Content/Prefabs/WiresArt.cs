using System;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Rendering;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The wiring stop's pictures: the board (a dark panel with a socket per cell), the coloured end
    /// dots, the wire's knob and segment (white, tinted with the wire's colour), the transformer
    /// whole and wrecked, a spark, and the blast.
    /// </summary>
    public static class WiresArt
    {
        /// <summary>Metres from one cell's centre to the next: a good thumb's width on the zoomed-out view.</summary>
        public const float Cell = 1.3f;

        /// <summary>One colour per pair, far apart so a child tells them at a glance.</summary>
        public static readonly Color[] PairColours =
        {
            Color.FromHex(0xE53935), Color.FromHex(0x1E88E5), Color.FromHex(0x43A047), Color.FromHex(0xFDD835), Color.FromHex(0xFB8C00),
        };

        public static readonly Color Panel = Color.FromHex(0x37474F);
        public static readonly Color Socket = Color.FromHex(0x546E7A);
        public static readonly Color Metal = Color.FromHex(0x90A4AE);

        static Sprite? _socket, _knob, _segment, _good, _wrecked, _spark, _blast;

        /// <summary>The panel under a grid of <paramref name="columns"/> by <paramref name="rows"/> cells, centred.</summary>
        public static Sprite Board(int columns, int rows)
        {
            float rim = 0.45f, w = (columns + 2f * rim) * Cell, h = (rows + 2f * rim) * Cell;
            return Sprite.Composite("wires_board_" + columns + "x" + rows,
                SpriteLayer.RoundedRect(Vector2.Zero, w, h, 0.4f * Cell, Metal, ArtPalette.Outline, 0.1f * Cell / h, ArtKit.Lighten(Metal, 0.2f), GradientDirection.Vertical),
                SpriteLayer.RoundedRect(Vector2.Zero, (columns + 0.1f) * Cell, (rows + 0.1f) * Cell, 0.2f * Cell, Panel, ArtKit.Darken(Panel, 0.4f), 0.06f / rows));
        }

        /// <summary>A free cell: a shallow socket, so the grid reads as places a wire can go.</summary>
        public static Sprite FreeCell() => _socket ??= Sprite.Circle("wires_socket", 0.14f * Cell, Socket);

        /// <summary>An end dot of a pair: a big plug of its colour with a dark rim and a shine.</summary>
        public static Sprite Dot(Color colour) => Sprite.Composite("wires_dot_" + colour,
            SpriteLayer.Circle(Vector2.Zero, 0.4f * Cell, colour, ArtPalette.Outline, 0.1f, ArtKit.Lighten(colour, 0.25f)),
            SpriteLayer.Circle(Vector2.Zero, 0.16f * Cell, ArtKit.Darken(colour, 0.35f)),
            SpriteLayer.Ellipse(new Vector2(-0.16f, 0.18f) * Cell, 0.18f * Cell, 0.11f * Cell, Color.white.WithAlpha(0.7f)));

        /// <summary>The wire's knob on a cell, white so the wire's colour tints it; drawn at the knob's scale it is about a wire thick.</summary>
        public static Sprite Knob() => _knob ??= Sprite.Circle("wires_knob", 0.5f * Cell, Color.white);

        /// <summary>One cell's length of wire, white so the wire's colour tints it; its x axis runs along the wire.</summary>
        public static Sprite Segment() => _segment ??= Sprite.RoundedRect("wires_segment", 1.05f * Cell, 0.3f * Cell, 0.15f * Cell, Color.white);

        /// <summary>The transformer box on its pole top: grey with humming fins and a yellow bolt.</summary>
        public static Sprite Transformer(bool wrecked) => wrecked
            ? _wrecked ??= Box(true)
            : _good ??= Box(false);

        static Sprite Box(bool wrecked)
        {
            var body = wrecked ? Color.FromHex(0x5D4037) : Color.FromHex(0x78909C);
            var layers = new System.Collections.Generic.List<SpriteLayer>
            {
                SpriteLayer.RoundedRect(new Vector2(0f, 0.9f), 1.5f, 1.8f, 0.2f, body, ArtPalette.Outline, 0.05f, ArtKit.Lighten(body, 0.2f), GradientDirection.Horizontal),
                SpriteLayer.Rect(new Vector2(-0.9f, 0.9f), 0.3f, 1.3f, ArtKit.Darken(body, 0.2f), ArtPalette.Outline, 0.04f),
                SpriteLayer.Rect(new Vector2(0.9f, 0.9f), 0.3f, 1.3f, ArtKit.Darken(body, 0.2f), ArtPalette.Outline, 0.04f),
                SpriteLayer.Circle(new Vector2(-0.4f, 1.95f), 0.14f, Color.FromHex(0xECEFF1), ArtPalette.Outline, 0.15f),
                SpriteLayer.Circle(new Vector2(0.4f, 1.95f), 0.14f, Color.FromHex(0xECEFF1), ArtPalette.Outline, 0.15f),
            };
            if (!wrecked)
                layers.Add(SpriteLayer.Polygon(new[]
                {
                    new Vector2(0.08f, 1.45f), new Vector2(-0.26f, 0.85f), new Vector2(-0.02f, 0.85f),
                    new Vector2(-0.12f, 0.35f), new Vector2(0.26f, 0.98f), new Vector2(0.02f, 0.98f),
                }, ArtPalette.UI.ButtonYellow, ArtPalette.Outline, 0.08f));
            else
            {
                // Scorched and cracked: a black burn and a jagged split.
                layers.Add(SpriteLayer.Ellipse(new Vector2(0.2f, 1.2f), 1f, 0.8f, Color.FromHex(0x212121).WithAlpha(0.75f)));
                layers.Add(ArtKit.Thick(new Vector2(-0.3f, 1.7f), new Vector2(0.05f, 1.1f), 0.08f, Color.FromHex(0x111111)));
                layers.Add(ArtKit.Thick(new Vector2(0.05f, 1.1f), new Vector2(-0.15f, 0.5f), 0.08f, Color.FromHex(0x111111)));
            }
            return Sprite.Composite(wrecked ? "wires_transformer_wrecked" : "wires_transformer", layers.ToArray());
        }

        /// <summary>A spark: a bright yellow star with a white heart.</summary>
        public static Sprite Spark() => _spark ??= Sprite.Composite("wires_spark",
            Star(0.5f, Color.FromHex(0xFFEB3B)), SpriteLayer.Circle(Vector2.Zero, 0.08f, Color.white));

        /// <summary>The blast at unit scale (the stop scales it up): an orange burst round a yellow core.</summary>
        public static Sprite Blast() => _blast ??= Sprite.Composite("wires_blast",
            Star(0.5f, Color.FromHex(0xFF7043)), Star(0.34f, Color.FromHex(0xFFCA28)), SpriteLayer.Circle(Vector2.Zero, 0.08f, Color.FromHex(0xFFFDE7)));

        static SpriteLayer Star(float radius, Color colour)
        {
            var pts = new Vector2[16];
            for (int i = 0; i < pts.Length; i++)
            {
                float a = MathF.PI * 2f * i / pts.Length;
                float r = i % 2 == 0 ? radius : radius * 0.45f;
                pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            return SpriteLayer.Polygon(pts, colour);
        }
    }
}

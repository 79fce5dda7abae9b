using System;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// The shadow board's pieces: the cards the pictures stand on, the glow of a chosen card, the
    /// pictures and their shadows, the tick and the cross.
    /// </summary>
    public static class ShadowArt
    {
        /// <summary>The shadows: the picture tinted so dark that every colour of it reads as one plain shadow on the cream card.</summary>
        public static readonly Color ShadowTint = Color.FromHex(0x221E36);
        public static readonly Color Card = Color.FromHex(0xFFF4DA);
        public static readonly Color Chosen = Color.FromHex(0xFFC83A);
        public static readonly Color Board = Color.FromHex(0x8A5A33);

        static Sprite Cached(string key, Func<Sprite> make) => ArtKit.Cached("shadow|" + key, make);

        static Color Line => Palette.Outline;

        public static Sprite CardSprite(float size) =>
            Cached("card" + size, () => Sprite.Composite("ShadowCard",
                SpriteLayer.RoundedRect(Vector2.Zero, size, size, size * 0.12f, Card, Line, 0.04f)));

        /// <summary>A thick golden frame round a chosen card.</summary>
        public static Sprite Selection(float size) =>
            Cached("chosen" + size, () => Sprite.Composite("ShadowChosen",
                SpriteLayer.RoundedRect(Vector2.Zero, size * 1.14f, size * 1.14f, size * 0.16f, Chosen, Line, 0.03f),
                SpriteLayer.RoundedRect(Vector2.Zero, size * 0.98f, size * 0.98f, size * 0.12f, Card)));

        /// <summary>The board the cards lie on.</summary>
        public static Sprite BoardSprite(float width, float height) =>
            Cached("board" + width + "x" + height, () => Sprite.Composite("ShadowBoard",
                SpriteLayer.RoundedRect(Vector2.Zero, width, height, 0.4f, Board, Line, 0.02f),
                SpriteLayer.RoundedRect(Vector2.Zero, width - 0.4f, height - 0.4f, 0.3f, Color.FromHex(0xC98A3E))));

        /// <summary>The board's pictures: a star, a heart and a tree, each also shown as its shadow.</summary>
        public static Sprite Picture(int kind, float size) => kind switch
        {
            0 => ArtKit.Star(Palette.UI.ButtonYellow, size),
            1 => ArtKit.Heart(Palette.UI.ButtonRed, size * 0.95f),
            _ => ArtKit.Tree(Palette.Kelmora, 0, size * 1.05f),
        };

        public const int Kinds = 3;

        /// <summary>A fat green tick: a pair found.</summary>
        public static Sprite Tick(float size = 1f) =>
            Cached("tick" + size, () => Sprite.Composite("Tick",
                SpriteLayer.Circle(Vector2.Zero, size * 0.5f, Color.white, Line, 0.05f),
                ArtKit.Thick(new Vector2(-size * 0.26f, 0f), new Vector2(-size * 0.06f, -size * 0.2f), size * 0.14f, Palette.UI.ButtonGreen, Line, size * 0.03f),
                ArtKit.Thick(new Vector2(-size * 0.1f, -size * 0.2f), new Vector2(size * 0.28f, size * 0.24f), size * 0.14f, Palette.UI.ButtonGreen, Line, size * 0.03f)));

        /// <summary>A fat red cross: not a pair.</summary>
        public static Sprite Cross(float size = 1f) =>
            Cached("cross" + size, () => Sprite.Composite("Cross",
                SpriteLayer.Circle(Vector2.Zero, size * 0.5f, Color.white, Line, 0.05f),
                ArtKit.Thick(new Vector2(-size * 0.22f, size * 0.22f), new Vector2(size * 0.22f, -size * 0.22f), size * 0.14f, Palette.UI.ButtonRed, Line, size * 0.03f),
                ArtKit.Thick(new Vector2(-size * 0.22f, -size * 0.22f), new Vector2(size * 0.22f, size * 0.22f), size * 0.14f, Palette.UI.ButtonRed, Line, size * 0.03f)));
    }
}

using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Rendering;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The maze board's pictures, in cell units (cells are one unit apart): a wooden frame round
    /// a sandy floor, green hedges for walls, glowing pebbles for the hint trail, and the goal star.
    /// </summary>
    public static class MazeArt
    {
        public const float WallThickness = 0.22f;
        public static readonly Color Floor = Color.FromHex(0xF7E7B4);
        public static readonly Color Hedge = Color.FromHex(0x2E8B3E);
        public static readonly Color HedgeLight = Color.FromHex(0x57B85F);
        public static readonly Color Wood = Color.FromHex(0xA8682F);
        public static readonly Color Trail = Color.FromHex(0x4FC3F7);
        public static readonly Color Glow = Color.FromHex(0xFFF59D);
        public static readonly Color GoalStar = Color.FromHex(0xFF9800);

        static Sprite? _wall, _trail, _goal;

        /// <summary>The frame and floor under a grid of <paramref name="columns"/> by <paramref name="rows"/> cells, centred.</summary>
        public static Sprite Board(int columns, int rows)
        {
            float w = columns, h = rows, rim = 0.55f;
            return Sprite.Composite("maze_board_" + columns + "x" + rows,
                SpriteLayer.RoundedRect(Vector2.Zero, w + 2f * rim, h + 2f * rim, 0.45f, Wood, ArtPalette.Outline, 0.12f / (h + 2f * rim),
                    ArtKit.Lighten(Wood, 0.18f), GradientDirection.Vertical),
                SpriteLayer.RoundedRect(Vector2.Zero, w + 0.1f, h + 0.1f, 0.2f, Floor, ArtKit.Darken(Wood, 0.35f), 0.08f / h));
        }

        /// <summary>A hedge along a cell's north side, long enough to close the corners.</summary>
        public static Sprite Wall() => _wall ??= Sprite.Composite("maze_wall",
            SpriteLayer.RoundedRect(Vector2.Zero, 1f + WallThickness, WallThickness, WallThickness * 0.5f, Hedge, ArtKit.Darken(Hedge, 0.45f), 0.18f),
            SpriteLayer.RoundedRect(new Vector2(0f, WallThickness * 0.15f), 1f - WallThickness, WallThickness * 0.3f, WallThickness * 0.15f, HedgeLight));

        /// <summary>A bright pebble in a cell's middle: one step of the hint's way.</summary>
        public static Sprite TrailDot() => _trail ??= Sprite.Composite("maze_trail",
            SpriteLayer.Circle(Vector2.Zero, 0.3f, Trail.WithAlpha(0.35f)),
            SpriteLayer.Circle(Vector2.Zero, 0.16f, Trail, ArtKit.Darken(Trail, 0.4f), 0.12f));

        /// <summary>The soft glow under the goal star, in world units.</summary>
        public static Sprite GoalGlow(float size) => _goal ??=
            Sprite.Circle("maze_goal_glow", size * 0.5f, Glow.WithAlpha(0.85f), GoalStar.WithAlpha(0.6f), 0.05f);

        // ---- the level screen (sizes in canvas pixels / 100) ----

        public static readonly Color OpenTile = Color.FromHex(0x43A047);
        public static readonly Color ShutTile = Color.FromHex(0x9AA0A6);
        public static readonly Color Connector = Color.FromHex(0x8D6E63);

        /// <summary>A level's square: bright green when open, stone grey when shut.</summary>
        public static Sprite LevelTile(bool open) => open
            ? _openTile ??= Tile(OpenTile)
            : _shutTile ??= Tile(ShutTile);

        static Sprite? _openTile, _shutTile, _lock, _flag;

        static Sprite Tile(Color fill) => Sprite.RoundedRect("maze_level_tile", 1.5f, 1.5f, 0.36f, fill, ArtPalette.Outline, 0.06f,
            ArtKit.Lighten(fill, 0.22f), GradientDirection.Vertical);

        /// <summary>A gold padlock over a shut level.</summary>
        public static Sprite Padlock() => _lock ??= Sprite.Composite("maze_padlock",
            SpriteLayer.RoundedRect(new Vector2(0f, 0.16f), 0.46f, 0.5f, 0.2f, Color.clear, ArtPalette.Outline, 0.2f),
            SpriteLayer.RoundedRect(new Vector2(0f, -0.1f), 0.66f, 0.5f, 0.1f, Color.FromHex(0xFFC107), ArtPalette.Outline, 0.12f),
            SpriteLayer.Circle(new Vector2(0f, -0.08f), 0.07f, ArtPalette.Outline));

        /// <summary>The first level's mark: a little red flag where the way begins.</summary>
        public static Sprite StartFlag() => _flag ??= Sprite.Composite("maze_start_flag",
            SpriteLayer.Rect(new Vector2(-0.12f, 0f), 0.07f, 0.8f, ArtPalette.Outline),
            SpriteLayer.Polygon(new[] { new Vector2(-0.09f, 0.38f), new Vector2(0.34f, 0.22f), new Vector2(-0.09f, 0.06f) }, Color.FromHex(0xE53935), ArtPalette.Outline, 0.1f));
    }
}

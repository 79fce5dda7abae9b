using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// Builds a <see cref="ColorMesh"/> from bands under a line and soft round dots. A visible edge is
    /// feathered: its colour fades to nothing across <see cref="Feather"/>, centred on the edge, which is
    /// how the sprite rasteriser smooths its edges (about a pixel at the game's zooms).
    /// </summary>
    public sealed class MeshBuilder
    {
        /// <summary>How wide an edge's fade is, in metres: a pixel or a little more at the riding zooms.</summary>
        public const float Feather = 0.014f;
        /// <summary>An edge steeper than this many times its run is feathered no wider, so a wall does not grow a long fade.</summary>
        const float SteepestFeather = 4f;

        readonly List<Vector2> _vertices = new();
        readonly List<Color> _colors = new();
        readonly List<int> _triangles = new();
        readonly List<Vector2> _uvs = new();
        readonly Sprite? _picture;
        float _largestDot;

        /// <summary>The middle of a round picture, where it is solid white: everything but the dots is drawn from there.</summary>
        static readonly Vector2 Solid = new(0.5f, 0.5f);

        /// <param name="roundPicture">a white disc filling its box, for <see cref="Dot"/>; none for a mesh of plain colours</param>
        public MeshBuilder(Sprite? roundPicture = null)
        {
            _picture = roundPicture;
        }

        public int Vertex(Vector2 at, Color color) => Vertex(at, color, Solid);

        int Vertex(Vector2 at, Color color, Vector2 uv)
        {
            _vertices.Add(at);
            _colors.Add(color);
            if (_picture != null) _uvs.Add(uv);
            return _vertices.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            _triangles.Add(a);
            _triangles.Add(b);
            _triangles.Add(c);
        }

        /// <summary>
        /// A band under a line (left to right): at each point from <paramref name="top"/> to
        /// <paramref name="bottom"/> below it, its colour at a height given by <paramref name="color"/>.
        /// The edges asked for fade out over <see cref="Feather"/> measured across the line, not straight down.
        /// </summary>
        public void Band(IReadOnlyList<Vector2> line, int first, int last, Func<int, float> top, Func<int, float> bottom,
            Func<float, Color> color, bool featherTop, bool featherBottom)
        {
            int n = last - first + 1;
            if (n < 2) return;
            int rows = 2 + (featherTop ? 1 : 0) + (featherBottom ? 1 : 0);
            int start = _vertices.Count;
            for (int r = 0; r < rows; r++)
            {
                for (int i = first; i <= last; i++)
                {
                    var p = line[i];
                    float half = Feather * 0.5f * Steepness(line, i);
                    float yTop = p.Y - top(i), yBottom = p.Y - bottom(i);
                    float y; bool clear;
                    int row = featherTop ? r : r + 1;
                    switch (row)
                    {
                        case 0: y = yTop + half; clear = true; break;
                        case 1: y = featherTop ? yTop - half : yTop; clear = false; break;
                        case 2: y = featherBottom ? yBottom + half : yBottom; clear = false; break;
                        default: y = yBottom - half; clear = true; break;
                    }
                    var c = color(y);
                    Vertex(new Vector2(p.X, y), clear ? c.WithAlpha(0f) : c);
                }
            }
            for (int r = 0; r + 1 < rows; r++)
            {
                int a = start + r * n, b = a + n;
                for (int i = 0; i + 1 < n; i++) Quad(a + i, a + i + 1, b + i + 1, b + i);
            }
        }

        /// <summary>
        /// A soft round dot (full width and height) in one colour: the builder's round picture over a quad,
        /// two triangles however large. Only a builder made with a round picture draws dots.
        /// </summary>
        public void Dot(Vector2 centre, float width, float height, Color color)
        {
            if (_picture == null) throw new InvalidOperationException("This mesh has no round picture to draw dots with.");
            var h = new Vector2(width * 0.5f, height * 0.5f);
            int a = Vertex(centre + new Vector2(-h.X, -h.Y), color, new Vector2(0f, 1f));
            int b = Vertex(centre + new Vector2(-h.X, h.Y), color, new Vector2(0f, 0f));
            int c = Vertex(centre + new Vector2(h.X, h.Y), color, new Vector2(1f, 0f));
            int d = Vertex(centre + new Vector2(h.X, -h.Y), color, new Vector2(1f, 1f));
            Quad(a, b, c, d);
            _largestDot = MathF.Max(_largestDot, MathF.Max(width, height));
        }

        /// <summary>Two triangles over four corners in order round the quad.</summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public ColorMesh Build(string name) =>
            new(name, _vertices.ToArray(), _colors.ToArray(), _triangles.ToArray(), _uvs.ToArray(), _picture, _largestDot);

        /// <summary>How much taller than across a fade straight down must be at this point of the line.</summary>
        static float Steepness(IReadOnlyList<Vector2> line, int i)
        {
            var a = line[Math.Max(0, i - 1)];
            var b = line[Math.Min(line.Count - 1, i + 1)];
            float dx = b.X - a.X, dy = b.Y - a.Y;
            if (dx <= 1e-6f) return SteepestFeather;
            float slope = dy / dx;
            return MathF.Min(SteepestFeather, MathF.Sqrt(1f + slope * slope));
        }
    }
}

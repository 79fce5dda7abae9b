using System;
using System.Numerics;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// An immutable picture of flat triangles with a colour at each corner, blended across each triangle.
    /// Large smooth areas (sky, earth, far hills) are drawn from these: they need no texture, and they fill
    /// only the pixels they cover. Points are in the drawing object's own units. A mesh may also carry one
    /// small <see cref="picture"/> and a texture position for each vertex, so that many small round things
    /// (pebbles) cost two triangles each: the colours then tint the picture.
    /// </summary>
    public sealed class ColorMesh
    {
        readonly Vector2[] _vertices;
        readonly Color[] _colors;
        readonly int[] _triangles;
        readonly Vector2[] _uvs;

        public string name { get; }
        public ReadOnlySpan<Vector2> vertices => _vertices;
        /// <summary>One colour a vertex, alpha straight (not multiplied in).</summary>
        public ReadOnlySpan<Color> colors => _colors;
        /// <summary>Three vertex indices a triangle, drawn in order.</summary>
        public ReadOnlySpan<int> triangles => _triangles;
        /// <summary>Where each vertex lies on <see cref="picture"/>, from (0, 0) at its top left to (1, 1); empty without a picture.</summary>
        public ReadOnlySpan<Vector2> uvs => _uvs;
        public Sprite? picture { get; }
        /// <summary>How large, in the mesh's units, the picture is drawn at most, so it is rasterised no larger than that.</summary>
        public float pictureSize { get; }
        public int triangleCount => _triangles.Length / 3;
        /// <summary>
        /// Every corner fully opaque and no picture: the mesh hides what lies behind it, so it can be drawn with
        /// plain writes instead of blending (the software rasteriser's blend reads every pixel back).
        /// </summary>
        public bool opaque { get; }
        /// <summary>The lower left and upper right corners of the box round every vertex.</summary>
        public Vector2 min { get; }
        public Vector2 max { get; }

        public ColorMesh(string name, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> triangles)
            : this(name, vertices, colors, triangles, ReadOnlySpan<Vector2>.Empty, null, 0f) { }

        public ColorMesh(string name, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> triangles,
            ReadOnlySpan<Vector2> uvs, Sprite? picture, float pictureSize)
        {
            if (colors.Length != vertices.Length) throw new ArgumentException("A mesh needs one colour for each vertex.", nameof(colors));
            if (triangles.Length % 3 != 0) throw new ArgumentException("A mesh's triangles come in threes.", nameof(triangles));
            if (picture != null && uvs.Length != vertices.Length) throw new ArgumentException("A mesh with a picture needs a place on it for each vertex.", nameof(uvs));
            if (picture == null && uvs.Length != 0) throw new ArgumentException("Places on a picture need the picture.", nameof(picture));
            for (int i = 0; i < triangles.Length; i++)
                if ((uint)triangles[i] >= (uint)vertices.Length)
                    throw new ArgumentException("Triangle corner " + triangles[i] + " is not one of the " + vertices.Length + " vertices.", nameof(triangles));
            this.name = name ?? string.Empty;
            _vertices = vertices.ToArray();
            _colors = colors.ToArray();
            _triangles = triangles.ToArray();
            _uvs = uvs.ToArray();
            this.picture = picture;
            this.pictureSize = picture != null ? MathF.Max(pictureSize, 0f) : 0f;
            var lo = new Vector2(float.MaxValue); var hi = new Vector2(float.MinValue);
            foreach (var v in _vertices) { lo = Vector2.Min(lo, v); hi = Vector2.Max(hi, v); }
            if (_vertices.Length == 0) lo = hi = Vector2.Zero;
            min = lo;
            max = hi;
            bool solid = picture == null;
            foreach (var c in _colors) solid &= c.a >= 1f;
            opaque = solid;
        }

        public override string ToString() => name + " (ColorMesh, " + triangleCount + " triangles)";
    }
}

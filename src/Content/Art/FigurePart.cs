using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>One rounded shape of a posed figure, in the figure's own units (origin at the hip, facing right).</summary>
    public struct FigurePart
    {
        public FigurePartKind Kind;
        /// <summary>The centre (disc, oval, sprite) or the start of a limb.</summary>
        public Vector2 A;
        /// <summary>The end of a limb.</summary>
        public Vector2 B;
        /// <summary>A disc's radius or half a limb's thickness; an oval's half width.</summary>
        public float Radius;
        /// <summary>An oval's half height; a sprite's size.</summary>
        public float Radius2;
        /// <summary>Degrees, counter-clockwise (ovals and sprites).</summary>
        public float Rotation;
        public Color Color;
        /// <summary>Drawn for a sprite part.</summary>
        public Sprite? Sprite;
        /// <summary>Whether the figure's shared outline goes round this part.</summary>
        public bool Outlined;
    }
}

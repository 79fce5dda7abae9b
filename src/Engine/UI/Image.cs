using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Engine.UI
{
    /// <summary>A sprite (or a plain coloured rectangle without one), optionally drawn only in part.</summary>
    public class Image : Graphic
    {
        public enum Type { Simple, Filled }
        public enum FillMethod { Horizontal, Vertical, Radial360 }

        float _fillAmount = 1f;

        public Sprite? sprite { get; set; }
        public Type type { get; set; } = Type.Simple;
        public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

        /// <summary>
        /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
        /// Radial360: 0 bottom, 1 right, 2 top, 3 left.
        /// </summary>
        public int fillOrigin { get; set; }

        public bool fillClockwise { get; set; } = true;

        /// <summary>How much of a filled image shows, kept in [0, 1].</summary>
        public float fillAmount
        {
            get => _fillAmount;
            set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
        }

        /// <summary>Draw the sprite at its own aspect ratio, fitted inside the rectangle.</summary>
        public bool preserveAspect { get; set; }
    }
}

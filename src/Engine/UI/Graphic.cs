using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Engine.UI
{
    /// <summary>Base of the drawn UI elements. A raycast target takes pointers and hides what lies below.</summary>
    public abstract class Graphic : Behaviour
    {
        public Color color { get; set; } = Color.white;

        public bool raycastTarget { get; set; } = true;

        public RectTransform? rectTransform => transform as RectTransform;

        /// <summary>The colour as drawn: its alpha multiplied by the canvas groups above.</summary>
        public Color drawnColor
        {
            get
            {
                var c = color;
                c.a *= CanvasGroup.GetGroupAlpha(transform);
                return c;
            }
        }
    }
}

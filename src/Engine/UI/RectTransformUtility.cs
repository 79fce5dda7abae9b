using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    /// <summary>Screen-point tests against UI rectangles, in canvas pixels (the mouse and touches use the same).</summary>
    public static class RectTransformUtility
    {
        public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
            rect.ContainsScreenPoint(screenPoint);

        public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint) =>
            rect.ScreenPointToLocal(screenPoint, out localPoint);
    }
}

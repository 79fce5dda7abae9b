using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;

namespace TorvikRide.Engine.Tests.UI
{
    /// <summary>Small builders for UI test scenes: canvases, image rectangles, scripted fingers.</summary>
    internal static class UiScene
    {
        public static Canvas Canvas(string name, int sortingOrder = 0)
        {
            var go = GameObject.CreateUi(name);
            var canvas = go.AddComponent<Canvas>();
            canvas.sortingOrder = sortingOrder;
            return canvas;
        }

        /// <summary>An image rectangle with its lower-left corner at a canvas point (anchored bottom-left).</summary>
        public static GameObject Box(string name, Transform parent, float x, float y, float width, float height)
        {
            var go = GameObject.CreateUi(name, parent);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.pivot = Vector2.Zero;
            rt.sizeDelta = new Vector2(width, height);
            rt.anchoredPosition = new Vector2(x, y);
            go.AddComponent<Image>();
            return go;
        }

        /// <summary>A rectangle filling its parent, drawn as an image unless told otherwise.</summary>
        public static GameObject FullScreen(string name, Transform parent, bool image = true)
        {
            var go = GameObject.CreateUi(name, parent);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
            if (image) go.AddComponent<Image>();
            return go;
        }

        public static void Tap(TestHost host, Vector2 at, int finger = 0)
        {
            InputDevice.BeginTouch(finger, at);
            host.Frame();
            InputDevice.EndTouch(finger);
            host.Frame();
        }
    }
}

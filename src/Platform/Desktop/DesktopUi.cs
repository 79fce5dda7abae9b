/*
 * Builds the canvases, boxes, labels and buttons that the simulated SDK panels are made of. A
 * caller makes a Canvas first, then passes its transform, or that of a box on it, as the parent of
 * the other pieces. Button is composed from Box and Label, while the rest create their own UI
 * object. Nothing is kept here, so the caller holds what it gets back and destroys it when done.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>Small builders for the simulations' in-game panels (canvas units, origin bottom-left).</summary>
    public static class DesktopUi
    {
        /// <summary>Panels of the simulated SDKs draw over everything the game draws.</summary>
        public const int AdvertOrder = 30000;
        /// <summary>
        /// Higher orders draw on top: banner 29000, panel 29500, advert 30000, toast 31000, so a
        /// toast stays visible even over an open advert.
        /// </summary>
        public const int BannerOrder = 29000;
        public const int PanelOrder = 29500;
        public const int ToastOrder = 31000;

        /// <summary>
        /// The canvas survives scene loads, so it stays on screen until its owner destroys it.
        /// </summary>
        public static Canvas Canvas(string name, int sortingOrder)
        {
            var go = GameObject.CreateUi(name);
            EngineObject.DontDestroyOnLoad(go);
            var canvas = go.AddComponent<Canvas>();
            canvas.sortingOrder = sortingOrder;
            return canvas;
        }

        /// <summary>
        /// Anchors and pivot all sit at zero, so x and y measure from the parent's bottom-left
        /// corner to the box's own: x 100 with width 300 spans 100 to 400.
        /// </summary>
        public static Image Box(Transform parent, string name, float x, float y, float width, float height, Color color)
        {
            var go = GameObject.CreateUi(name, parent);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.pivot = Vector2.Zero;
            rt.sizeDelta = new Vector2(width, height);
            rt.anchoredPosition = new Vector2(x, y);
            var image = go.AddComponent<Image>();
            image.color = color;
            return image;
        }

        public static Image FullScreen(Transform parent, string name, Color color)
        {
            var go = GameObject.CreateUi(name, parent);
            var rt = (RectTransform)go.transform;
            // Anchors at opposite corners stretch the image with its parent; the zero sizeDelta
            // adds no margin, so it fits at any resolution.
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
            var image = go.AddComponent<Image>();
            image.color = color;
            return image;
        }

        public static Text Label(Transform parent, string name, string text, float x, float y, float width, float height,
            int fontSize = 48, TextAnchor alignment = TextAnchor.MiddleCenter)
        {
            var go = GameObject.CreateUi(name, parent);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.pivot = Vector2.Zero;
            rt.sizeDelta = new Vector2(width, height);
            rt.anchoredPosition = new Vector2(x, y);
            var label = go.AddComponent<Text>();
            label.text = text;
            label.fontSize = fontSize;
            label.alignment = alignment;
            label.color = Color.white;
            // Text must not take the pointer, or a caption would catch the clicks meant for the
            // button image beneath it.
            label.raycastTarget = false;
            return label;
        }

        public static Button Button(Transform parent, string name, string caption, float x, float y, float width, float height,
            Color color, Action onClick)
        {
            var image = Box(parent, name, x, y, width, height, color);
            var button = image.gameObject.AddComponent<Button>();
            button.onClick.AddListener(onClick);
            // As a child at 0, 0 with the button's own size, the caption is centred on the button
            // and moves with it.
            Label(image.transform, "Caption", caption, 0f, 0f, width, height, 44);
            return button;
        }
    }
}

/*
 * Creates UI objects and places them by anchor, offset and size. Panel, Button and Label each make
 * an object, pass it through Rect for its placing and then add what is drawn; FullScreen sets its
 * own anchors to stretch over the parent. No state is kept, and the caller owns what is returned.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>Small builders for the game's UI: canvases, rounded panels, big buttons, labels.</summary>
    public static class Ui
    {
        /// <summary>
        /// The canvas is made without a parent; the other builders take its transform as theirs.
        /// </summary>
        public static GameObject Canvas(string name, int sortingOrder)
        {
            var go = GameObject.CreateUi(name);
            go.AddComponent<Canvas>().sortingOrder = sortingOrder;
            return go;
        }

        /// <summary>A rectangle anchored at a fraction of its parent (0..1 each way), centred on the anchor plus an offset.</summary>
        public static RectTransform Rect(GameObject go, Vector2 anchor, Vector2 offset, Vector2 size)
        {
            // The object must come from CreateUi, or this cast fails. With both anchors equal,
            // sizeDelta is the full size: anchor (1, 1), offset (-100, -50) and size (200, 100)
            // fill the parent's top right corner exactly.
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = anchor;
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
            rt.anchoredPosition = offset;
            return rt;
        }

        public static GameObject Panel(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color fill, Color outline)
        {
            var go = GameObject.CreateUi(name, parent);
            Rect(go, anchor, offset, size);
            var image = go.AddComponent<Image>();
            // At one pixel per unit the sprite is drawn at the panel's own size, so the corners
            // and outline are not stretched.
            image.sprite = Sprite.RoundedRect(name + "_panel", size.X, size.Y, 36f, fill, outline, 8f, pixelsPerUnit: 1f);
            return go;
        }

        public static GameObject FullScreen(string name, Transform parent, Color tint)
        {
            var go = GameObject.CreateUi(name, parent);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            // With the anchors at opposite corners, sizeDelta is added to the parent's size, so
            // zero means an exact fit.
            rt.sizeDelta = Vector2.Zero;
            go.AddComponent<Image>().color = tint;
            return go;
        }

        /// <summary>A large round button with a symbol and a small key label in its corner.</summary>
        public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 offset, float size, Color fill, string symbol, string? key = null)
        {
            var go = GameObject.CreateUi(name, parent);
            Rect(go, anchor, offset, new Vector2(size, size));
            var image = go.AddComponent<Image>();
            // Corners, outline and symbol scale with the button: a size of 200 gives a radius of
            // 60, an outline of 12 and a symbol of 90.
            image.sprite = Sprite.RoundedRect(name + "_button", size, size, size * 0.3f, fill, Palette.Outline, size * 0.06f, pixelsPerUnit: 1f);
            var button = go.AddComponent<Button>();
            Label(name + "_symbol", go.transform, Vector2.One * 0.5f, Vector2.Zero, new Vector2(size, size), symbol, (int)(size * 0.45f), Palette.White, TextAnchor.MiddleCenter);
            // The offset is half the label's size, which sets it flush in the bottom right corner.
            if (key != null)
                Label(name + "_key", go.transform, new Vector2(1f, 0f), new Vector2(-22f, 22f), new Vector2(44f, 44f), key, 28, Palette.Outline, TextAnchor.MiddleCenter);
            return button;
        }

        public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment)
        {
            var go = GameObject.CreateUi(name, parent);
            Rect(go, anchor, offset, size);
            var label = go.AddComponent<Text>();
            label.text = text;
            label.fontSize = fontSize;
            label.color = color;
            label.alignment = alignment;
            label.shadow = true;
            // Text takes no pointer hits, so a tap on a button's symbol is left to the button
            // beneath.
            label.raycastTarget = false;
            return label;
        }
    }
}

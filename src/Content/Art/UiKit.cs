using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// Builds the common UI pieces from the art kit: a canvas, buttons with their key label,
    /// labels, panels and fill bars. Positions and sizes are in canvas pixels.
    /// </summary>
    public static class UiKit
    {
        /// <summary>The name of the small key label child of a button.</summary>
        public const string KeyLabelName = "Key";

        public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
        {
            var go = GameObject.CreateUi(name);
            var canvas = go.AddComponent<Canvas>();
            canvas.sortingOrder = sortingOrder;
            return canvas;
        }

        /// <summary>Places an element by its anchor point in the parent (0..1) and its offset from there.</summary>
        public static RectTransform Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size)
        {
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = anchor;
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
            rt.anchoredPosition = position;
            return rt;
        }

        /// <summary>
        /// A button: a rounded face (or <paramref name="face"/>), an optional icon, an optional big
        /// label, and on the desktop the key that presses it in a small cap in the lower-right corner.
        /// </summary>
        public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
            Color? color = null, string? label = null, string? keyLabel = null, Sprite? icon = null, Sprite? face = null)
        {
            var go = GameObject.CreateUi(name, parent);
            Place(go, anchor, position, size);
            var image = go.AddComponent<Image>();
            var fill = color ?? Palette.UI.ButtonGreen;
            image.sprite = face ?? ArtKit.Button(fill, size.X / 100f, size.Y / 100f);
            var button = go.AddComponent<Button>();

            if (icon != null)
            {
                var ig = GameObject.CreateUi("Icon", go.transform);
                float s = System.MathF.Min(size.X, size.Y) * 0.62f;
                Place(ig, new Vector2(0.5f, 0.5f), label != null ? new Vector2(-size.X * 0.25f, 0f) : Vector2.Zero, new Vector2(s, s));
                var ii = ig.AddComponent<Image>();
                ii.sprite = icon;
                ii.raycastTarget = false;
                ii.preserveAspect = true;
            }
            if (label != null)
            {
                var ink = TextOn(fill);
                var text = Label(go.transform, "Label", label, (int)System.MathF.Max(36f, size.Y * 0.38f), ink,
                    new Vector2(0.5f, 0.5f), icon != null ? new Vector2(size.X * 0.12f, 0f) : Vector2.Zero, size, TextAnchor.MiddleCenter, shadow: ink == Palette.UI.TextLight);
                text.fontStyle = FontStyle.Bold;
            }
            if (keyLabel != null) KeyCap(go.transform, keyLabel, size);
            return button;
        }

        /// <summary>
        /// The colour of words on a face of <paramref name="face"/>: white (with its shadow) on the strong
        /// colours, dark on light ones such as yellow, where white fades into the face.
        /// </summary>
        public static Color TextOn(Color face)
        {
            static float Linear(float c) => System.MathF.Pow(c, 2.2f);
            float luminance = 0.2126f * Linear(face.r) + 0.7152f * Linear(face.g) + 0.0722f * Linear(face.b);
            return luminance > 0.5f ? Palette.UI.Text : Palette.UI.TextLight;
        }

        /// <summary>The small key cap in a button's lower-right corner (desktop only).</summary>
        public static Text KeyCap(Transform button, string keyLabel, Vector2 buttonSize)
        {
            var cap = GameObject.CreateUi(KeyLabelName, button);
            float w = System.MathF.Max(44f, 22f + 20f * keyLabel.Length), h = 44f;
            Place(cap, new Vector2(1f, 0f), new Vector2(-w * 0.5f - 6f, h * 0.5f + 6f), new Vector2(w, h));
            var bg = cap.AddComponent<Image>();
            bg.sprite = ArtKit.Bar(Color.FromHex(0xFFF8E6), w / 100f, h / 100f, outlined: true);
            bg.raycastTarget = false;
            var t = Label(cap.transform, "Text", keyLabel, 26, Palette.UI.KeyLabel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w, h), TextAnchor.MiddleCenter);
            t.fontStyle = FontStyle.Bold;
            return t;
        }

        public static Text Label(Transform parent, string name, string text, int fontSize, Color color,
            Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, bool shadow = false)
        {
            var go = GameObject.CreateUi(name, parent);
            Place(go, anchor, position, size);
            var t = go.AddComponent<Text>();
            t.text = text;
            t.fontSize = fontSize;
            t.color = color;
            t.alignment = alignment;
            t.shadow = shadow;
            t.raycastTarget = false;
            return t;
        }

        /// <summary>A cream panel with a coloured header and its title.</summary>
        public static GameObject Panel(Transform parent, string name, string title, Vector2 anchor, Vector2 position, Vector2 size, Color? header = null)
        {
            var go = GameObject.CreateUi(name, parent);
            Place(go, anchor, position, size);
            var image = go.AddComponent<Image>();
            image.sprite = ArtKit.Panel(size.X / 100f, size.Y / 100f, header);
            float hh = System.MathF.Min(110f, size.Y * 0.22f);
            var ink = TextOn(header ?? Palette.UI.Header);
            var t = Label(go.transform, "Title", title, 56, ink, new Vector2(0.5f, 1f), new Vector2(0f, -hh * 0.5f - 4f),
                new Vector2(size.X - 40f, hh), TextAnchor.MiddleCenter, shadow: ink == Palette.UI.TextLight);
            t.fontStyle = FontStyle.Bold;
            return go;
        }

        /// <summary>A picture that keeps its shape and lets presses through to what lies under it.</summary>
        public static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Sprite sprite)
        {
            var go = GameObject.CreateUi(name, parent);
            Place(go, anchor, offset, size);
            var image = go.AddComponent<Image>();
            image.raycastTarget = false;
            image.preserveAspect = true;
            image.sprite = sprite;
            return image;
        }

        /// <summary>A bar with a dark back; returns the fill image (filled horizontally from the left).</summary>
        public static Image FillBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, float amount = 1f)
        {
            var back = GameObject.CreateUi(name, parent);
            Place(back, anchor, position, size);
            var bi = back.AddComponent<Image>();
            bi.sprite = ArtKit.Bar(Palette.UI.BarBack, size.X / 100f, size.Y / 100f, outlined: true);
            bi.raycastTarget = false;

            var fillGo = GameObject.CreateUi("Fill", back.transform);
            var inset = new Vector2(size.X - 16f, size.Y - 16f);
            Place(fillGo, new Vector2(0.5f, 0.5f), Vector2.Zero, inset);
            var fi = fillGo.AddComponent<Image>();
            fi.sprite = ArtKit.Bar(color ?? Palette.UI.BarFill, inset.X / 100f, inset.Y / 100f);
            fi.type = Image.Type.Filled;
            fi.fillMethod = Image.FillMethod.Horizontal;
            fi.fillOrigin = 0;
            fi.fillAmount = amount;
            fi.raycastTarget = false;
            return fi;
        }
    }
}

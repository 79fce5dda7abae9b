using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The few drawings of the level selection and the loading screen that the art kit does not have.</summary>
    public static class ProgressArt
    {
        static readonly Dictionary<string, Sprite> _cache = new();
        /// <summary>The height of an offer's "No thanks" and "Watch" buttons: their words stay big at the 0.8 the offers pop in to.</summary>
        public const float OfferButtonHeight = 170f;

        /// <summary>A dark padlock: a rounded body under a ring. Sizes in canvas pixels / 100.</summary>
        public static Sprite Padlock(float size = 1f)
        {
            string key = "padlock" + size.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (_cache.TryGetValue(key, out var s)) return s;
            var dark = Color.FromHex(0x3C3B52);
            s = Sprite.Composite("Padlock",
                SpriteLayer.Circle(new Vector2(0f, size * 0.18f), size * 0.3f, Color.clear, dark, size * 0.1f),
                SpriteLayer.RoundedRect(new Vector2(0f, -size * 0.18f), size * 0.8f, size * 0.56f, size * 0.1f, dark, Art.Palette.Outline, size * 0.04f),
                SpriteLayer.Circle(new Vector2(0f, -size * 0.14f), size * 0.08f, Art.Palette.UI.Panel));
            _cache[key] = s;
            return s;
        }

        /// <summary>The art kit's panel with a title big enough to read at the 0.8 scale the panels pop in to.</summary>
        public static GameObject TitledPanel(Transform parent, string name, string title, Vector2 position, Vector2 size, Color header)
        {
            var panel = UiKit.Panel(parent, name, title, new Vector2(0.5f, 0.5f), position, size, header);
            var text = panel.transform.Find("Title")?.GetComponent<Text>();
            if (text != null) text.fontSize = 92;
            return panel;
        }

        /// <summary>
        /// A choice among others of its group on <paramref name="go"/>: a blue face that turns yellow while
        /// chosen, its word in the ink that reads on the face it shows.
        /// </summary>
        public static Toggle Choice(GameObject go, Vector2 size, string label, int fontSize, ToggleGroup group)
        {
            go.AddComponent<Image>().sprite = ArtKit.Button(Art.Palette.UI.ButtonBlue, size.X / 100f, size.Y / 100f);
            var chosen = GameObject.CreateUi("Chosen", go.transform);
            UiKit.Place(chosen, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
            var chosenImage = chosen.AddComponent<Image>();
            chosenImage.sprite = ArtKit.Button(Art.Palette.UI.ButtonYellow, size.X / 100f, size.Y / 100f);
            chosenImage.raycastTarget = false;
            var text = UiKit.Label(go.transform, "Label", label, fontSize, Art.Palette.UI.TextLight, new Vector2(0.5f, 0.5f), Vector2.Zero, size, shadow: true);
            text.fontStyle = FontStyle.Bold;
            var toggle = go.AddComponent<Toggle>();
            toggle.graphic = chosenImage;
            toggle.group = group;
            var ink = go.AddComponent<ChoiceInk>();
            ink.toggle = toggle;
            ink.label = text;
            return toggle;
        }

        /// <summary>A menu panel pops in to 0.8 over its shade.</summary>
        public static void PopOpen(GameObject root, Transform panel)
        {
            root.SetActive(true);
            PanelPop.In(panel);
        }

        /// <summary>The panel shrinks away, and its shade goes with it.</summary>
        public static void PopClose(GameObject root, Transform panel) => PanelPop.Out(panel, root);

        /// <summary>A full-screen shade that dims what lies under a panel and takes its presses.</summary>
        public static GameObject Shade(Transform parent, string name, float alpha = 0.55f)
        {
            var go = GameObject.CreateUi(name, parent);
            UiKit.Place(go, new Vector2(0.5f, 0.5f), Vector2.Zero, Canvas.referenceResolution);
            var image = go.AddComponent<Image>();
            image.color = new Color(0.08f, 0.07f, 0.12f, alpha);
            return go;
        }

        /// <summary>An empty UI point: an end of the loading bar's bike marker, the coins' goal.</summary>
        public static RectTransform Point(Transform parent, string name, Vector2 position)
        {
            var go = GameObject.CreateUi(name, parent);
            return UiKit.Place(go, new Vector2(0.5f, 0.5f), position, new Vector2(10f, 10f));
        }

        public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size)
        {
            var go = GameObject.CreateUi(name, parent);
            UiKit.Place(go, anchor, position, size);
            var image = go.AddComponent<Image>();
            image.sprite = sprite;
            image.preserveAspect = true;
            image.raycastTarget = false;
            return image;
        }
    }
}

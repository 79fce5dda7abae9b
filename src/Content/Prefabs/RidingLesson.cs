using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The first level's riding lesson: the tutorial with its lesson zone across the track, and its
    /// prompts on the HUD, each a card with a big arrow at the button to press.
    /// </summary>
    public static class RidingLesson
    {
        /// <summary>Tall enough that a rider in the air still passes through it.</summary>
        const float ZoneHeight = 20f;

        public static TutorialManager Build(LevelLayout layout, float at, LevelHud hud)
        {
            var zone = new GameObject("TutorialManager");
            zone.transform.position = new Vector3(at, layout.HeightAt(at) + ZoneHeight * 0.5f - 1f, 0f);
            var box = zone.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(0.5f, ZoneHeight);
            var tutorial = zone.AddComponent<TutorialManager>();

            var t = hud.Canvas.transform;
            var corner = new Vector2(1f, 0f);
            tutorial.accelerationTutorial = Prompt(t, "AccelerationTutorial", "Hold to ride!", corner, new Vector2(-560f, 430f), new Vector2(-170f, 330f));
            var left = new Vector2(0f, 0f);
            tutorial.rotateTutorial = Prompt(t, "RotateTutorial", "Tap to tip your bike!", left, new Vector2(470f, 560f), new Vector2(470f, 340f));
            tutorial.mimsaTutorial = Prompt(t, "MimsaTutorial", "Tap the bubbles to build the hut!", new Vector2(0.5f, 0.5f), new Vector2(0f, 300f), null);
            return tutorial;
        }

        /// <summary>A hidden card with its words; the arrow, when there is one, hangs over <paramref name="arrowAt"/>.</summary>
        static GameObject Prompt(Transform canvas, string name, string words, Vector2 anchor, Vector2 at, Vector2? arrowAt)
        {
            var root = GameObject.CreateUi(name, canvas);
            UiKit.Place(root, anchor, Vector2.Zero, Vector2.Zero);
            var card = GameObject.CreateUi("Card", root.transform);
            var size = new Vector2(620f, 150f);
            UiKit.Place(card, anchor, at, size);
            var image = card.AddComponent<Image>();
            image.sprite = ArtKit.Button(Palette.UI.ButtonYellow, size.X / 100f, size.Y / 100f);
            image.raycastTarget = false;
            var label = UiKit.Label(card.transform, "Label", words, 54, Palette.UI.Text, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(40f, 20f));
            label.fontStyle = FontStyle.Bold;
            if (arrowAt is Vector2 point)
            {
                var arrow = GameObject.CreateUi("Arrow", root.transform);
                UiKit.Place(arrow, anchor, point, new Vector2(130f, 130f));
                var arrowImage = arrow.AddComponent<Image>();
                arrowImage.sprite = ArtKit.Arrow(-90f, 1.3f);
                arrowImage.raycastTarget = false;
            }
            root.SetActive(false);
            return root;
        }
    }
}

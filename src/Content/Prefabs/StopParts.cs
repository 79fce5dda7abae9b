using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.QTE;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>What the walk-up story stops are built of: their trigger, named points, a turned character and a row of tap bubbles.</summary>
    public static class StopParts
    {
        /// <summary>The bubble's size on the screen, in canvas units.</summary>
        public const float BubbleSize = 230f;

        /// <summary>The stop's object at a point of the track, with the trigger the vehicle's bubble rides into.</summary>
        public static GameObject Root(string name, float at, float ground)
        {
            var root = new GameObject(name);
            root.transform.position = new Vector3(at, ground, 0f);
            var trigger = root.AddComponent<BoxCollider2D>();
            trigger.isTrigger = true;
            trigger.size = new Vector2(1f, 8f);
            trigger.offset = new Vector2(0f, 4f);
            return root;
        }

        /// <summary>A named point under the stop (the same as <see cref="Scenery.Point"/>).</summary>
        public static Transform Point(Transform parent, string name, Vector2 local) => Scenery.Point(parent, name, local);

        /// <summary>The stop's view point for the camera, where its prize coins appear, and the coin they are.</summary>
        public static void ViewAndCoins(MiniGameManager manager, Transform stop, Vector2 viewCentre, Vector2 coinPoint)
        {
            manager.targetViewCam = Point(stop, "TargetViewCam", viewCentre);
            manager.CoinSpawnPoint = Point(stop, "CoinSpawnPoint", coinPoint);
            manager.coinPrefab = BalloonStopPrefab.PrizeCoinPrefab;
        }

        /// <summary>
        /// The frame's points of a walk-up stop and its hero: he starts by the vehicle, walks to
        /// <paramref name="walkTo"/> (x from the stop), the camera goes to the view and the prize pops at the coin point.
        /// </summary>
        public static Transform WalkUp(Transform stop, MiniGameManager manager, float walkTo, Vector2 view, Vector2 coin)
        {
            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = Point(stop, "TorvikStartingPoint", start);
            ViewAndCoins(manager, stop, view, coin);
            manager.torvik = HeroSkeleton.Build("Torvik", stop, start, 9);
            return Point(stop, "TorvikEndPoint", new Vector2(walkTo, HeroSkeleton.HipHeight));
        }

        /// <summary>A character faces the other way (the figures face right).</summary>
        public static void FaceLeft(Component c)
        {
            var s = c.transform.localScale;
            c.transform.localScale = new Vector3(-System.MathF.Abs(s.X), s.Y, s.Z);
        }

        /// <summary>
        /// A countdown in the screen's top right corner, on a canvas of its own under the stop: a
        /// blue panel (the label's parent, hidden until the game shows it) with the seconds in big figures.
        /// </summary>
        public static Text CountdownPanel(Transform parent, string name, float seconds)
        {
            var canvas = UiKit.Canvas(name + "Canvas", 30).gameObject;
            canvas.transform.SetParent(parent, false);
            var panel = GameObject.CreateUi("TimePanel", canvas.transform);
            UiKit.Place(panel, new Vector2(1f, 1f), new Vector2(-170f, -100f), new Vector2(260f, 140f));
            var back = panel.AddComponent<Image>();
            back.sprite = ArtKit.Panel(2.6f, 1.4f, Palette.UI.ButtonBlue);
            back.raycastTarget = false;
            var text = UiKit.Label(panel.transform, "Time", Game.MiniGames.CountdownText.Format(seconds), 72, Palette.UI.Text,
                new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), new Vector2(240f, 110f));
            text.fontStyle = FontStyle.Bold;
            panel.SetActive(false);
            return text;
        }

        /// <summary>
        /// A tap sequence on a canvas of its own: each bubble shows <paramref name="icon"/> in a ring
        /// that empties as its time runs out, and stays hidden until its turn.
        /// </summary>
        public static T TapSequence<T>(Transform parent, string name, int elements, Sprite icon, int sortingOrder) where T : QuickTimeEventManager, new()
        {
            // With no bubble the sequence never ends, and the stop would hold the ride for ever.
            if (elements < 1) throw new System.ArgumentOutOfRangeException(nameof(elements), elements, name + " needs at least one bubble to tap.");
            var canvas = UiKit.Canvas(name + "Canvas", sortingOrder);
            canvas.transform.SetParent(parent, false);
            var manager = canvas.gameObject.AddComponent<T>();
            for (int i = 0; i < elements; i++)
            {
                var root = GameObject.CreateUi("Bubble" + i, canvas.transform);
                // Hidden before its element wakes: the element takes its place and size when it is first shown.
                root.SetActive(false);
                UiKit.Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BubbleSize, BubbleSize));
                var back = root.AddComponent<Image>();
                back.sprite = StopArt.RingBack(BubbleSize / 100f);

                var ring = GameObject.CreateUi("Ring", root.transform);
                UiKit.Place(ring, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BubbleSize, BubbleSize));
                var fill = ring.AddComponent<Image>();
                fill.sprite = StopArt.Ring(BubbleSize / 100f);
                fill.color = StopArt.RingTime;
                fill.type = Image.Type.Filled;
                fill.fillMethod = Image.FillMethod.Radial360;
                fill.raycastTarget = false;

                var face = GameObject.CreateUi("Face", root.transform);
                UiKit.Place(face, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BubbleSize * 0.78f, BubbleSize * 0.78f));
                var fi = face.AddComponent<Image>();
                fi.sprite = StopArt.BubbleFace(BubbleSize * 0.78f / 100f);
                fi.raycastTarget = false;
                var pic = GameObject.CreateUi("Icon", face.transform);
                UiKit.Place(pic, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BubbleSize * 0.5f, BubbleSize * 0.5f));
                var pi = pic.AddComponent<Image>();
                pi.sprite = icon;
                pi.preserveAspect = true;
                pi.raycastTarget = false;

                var element = root.AddComponent<QTEElement>();
                element.timerImage = fill;
                element.manager = manager;
                manager.events.Add(new QuickTimeEventManager.QTEvent { element = element });
            }
            return manager;
        }
    }
}

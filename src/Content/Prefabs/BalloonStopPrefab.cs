using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.BalloonPuzzle;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The balloon story stop at a point of the track: its trigger, the hero on foot and his
    /// points, the camera's target, the balloon view behind the curtain with its own hero, the
    /// catch zone and the two counters, and the coin prize ahead on the track.
    /// </summary>
    public static class BalloonStopPrefab
    {
        /// <summary>The view fills the camera's frame at the rider's close zoom, with a margin.</summary>
        public static readonly Vector2 ViewSize = new(20f, 11.6f);
        /// <summary>The camera target, from the stop: ahead and up, so the hero's walk stays in frame.</summary>
        public static readonly Vector2 ViewCentre = new(3f, 3.5f);
        /// <summary>The prize lies on the track ahead, where the bubble rides through it.</summary>
        public static readonly Vector2 CoinPoint = new(9f, 1.1f);
        public const int ViewOrder = 500;
        /// <summary>
        /// Balloons come up over 20 m, wider than the close camera shows (17.8 m); the catch zone
        /// takes only those at least half in sight, so one nobody could see never costs a life.
        /// </summary>
        public const float CatchWidth = 16.8f;

        public static BalloonManager Build(LevelLayout layout, float at)
        {
            BalloonPrefab.DefineLayer();
            float ground = layout.HeightAt(at);
            var root = StopParts.Root("BalloonStop", at, ground);
            var manager = root.AddComponent<BalloonManager>();

            Signpost(root.transform);
            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = Point(root.transform, "TorvikStartingPoint", start);
            manager.torvikEndPoint = Point(root.transform, "TorvikEndPoint", new Vector2(4f, HeroSkeleton.HipHeight));
            StopParts.ViewAndCoins(manager, root.transform, ViewCentre, CoinPoint);
            manager.torvik = HeroSkeleton.Build("Torvik", root.transform, start, 8);

            BuildView(root.transform, manager);
            BuildCurtain(root.transform, manager);
            return manager;
        }

        static void BuildView(Transform stop, BalloonManager manager)
        {
            var view = new GameObject("BalloonView");
            view.transform.SetParent(stop, false);
            view.transform.localPosition = new Vector3(ViewCentre, 0f);
            var t = view.transform;
            Scenery.Place("Backdrop", Sprite.Rect("balloon_backdrop", ViewSize.X, ViewSize.Y, Color.FromHex(0xBFE8FF),
                gradientColor: Color.FromHex(0xFFE3F1), gradient: GradientDirection.Vertical), Vector2.Zero, ViewOrder, t);
            Scenery.Place("Cloud", ArtKit.Cloud(ArtPalette.Kelmora, 4f), new Vector2(-5f, 3f), ViewOrder + 1, t);
            Scenery.Place("Cloud", ArtKit.Cloud(ArtPalette.Kelmora, 3f), new Vector2(5.5f, 1.5f), ViewOrder + 1, t);
            Scenery.Place("Meadow", Sprite.RoundedRect("balloon_meadow", ViewSize.X + 1f, 2.4f, 1f, ArtPalette.Kelmora.Grass, ArtPalette.Outline, 0.03f),
                new Vector2(0f, -ViewSize.Y * 0.5f + 0.5f), BalloonPrefab.SortingOrder + 5, t);
            // The balloons rise from behind the meadow, past the hero standing on it.
            manager.torvikInside = HeroSkeleton.Build("TorvikInside", t, new Vector2(-6.5f, -ViewSize.Y * 0.5f + 1.7f + HeroSkeleton.HipHeight), BalloonPrefab.SortingOrder + 6);

            // Balloons come up from just under the view's bottom edge.
            manager.spawnPoint = Point(t, "SpawnPoint", Vector2.Zero);
            manager.balloonPrefab = BalloonPrefab.Prefab;

            var zone = new GameObject("BalloonKillZone") { layer = BalloonPrefab.Layer };
            zone.transform.SetParent(t, false);
            zone.transform.localPosition = new Vector3(0f, ViewSize.Y * 0.5f + 0.9f, 0f);
            var box = zone.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(CatchWidth, 1f);
            zone.AddComponent<BalloonKillTrigger>();

            BuildCounters(t, manager);
            view.SetActive(false);
            manager.puzzleContainer = view;
        }

        static void BuildCounters(Transform view, BalloonManager manager)
        {
            var canvas = UiKit.Canvas("BalloonCanvas", 30).gameObject;
            canvas.transform.SetParent(view, false);
            var lives = Counter("Lives", canvas.transform, new Vector2(0f, 1f), new Vector2(250f, -90f), new Vector2(380f, 120f));
            var popped = Counter("Popped", canvas.transform, new Vector2(1f, 1f), new Vector2(-320f, -90f), new Vector2(520f, 120f));
            manager.lifeSprites = new Sprite[manager.lives + 1];
            for (int i = 0; i <= manager.lives; i++) manager.lifeSprites[i] = BalloonArt.Lives(i, manager.lives);
            manager.balloonSprites = new Sprite[manager.totalBalloonsRequired];
            for (int i = 0; i < manager.totalBalloonsRequired; i++) manager.balloonSprites[i] = BalloonArt.Popped(i + 1, manager.totalBalloonsRequired);
            lives.sprite = BalloonArt.Lives(manager.lives, manager.lives);
            popped.sprite = BalloonArt.Popped(0, manager.totalBalloonsRequired);
            manager.lifeText = lives;
            manager.ballonCountText = popped;
            canvas.SetActive(false);
            manager.canvas = canvas;
        }

        static Image Counter(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
        {
            var go = GameObject.CreateUi(name, parent);
            UiKit.Place(go, anchor, offset, size);
            var image = go.AddComponent<Image>();
            // The counters only show; taps go through to the balloons.
            image.raycastTarget = false;
            image.preserveAspect = true;
            return image;
        }

        /// <summary>The curtain an inside-view stop fades through, over the whole screen; taps go through it.</summary>
        internal static void BuildCurtain(Transform stop, TorvikRide.Game.MiniGames.MiniGameManager manager)
        {
            var canvas = UiKit.Canvas("Curtain", 45);
            canvas.transform.SetParent(stop, false);
            var curtain = GameObject.CreateUi("Curtain", canvas.transform);
            var rt = (RectTransform)curtain.transform;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
            var image = curtain.AddComponent<Image>();
            image.color = Color.FromHex(0x2A2140).WithAlpha(0f);
            // The curtain only darkens; taps go through it.
            image.raycastTarget = false;
            manager.image = image;
        }

        /// <summary>A post with a bunch of balloons tied to it, so the stop shows from afar.</summary>
        static void Signpost(Transform stop)
        {
            var post = Scenery.Place("BalloonPost", Sprite.RoundedRect("balloon_post", 0.18f, 2.6f, 0.06f, Color.FromHex(0x8A5A2B), ArtPalette.Outline, 0.02f,
                pivot: new Vector2(0.5f, 0f)), new Vector2(1.2f, 0f), Scenery.TreeOrder + 12, stop);
            Scenery.Place("Bunch", BalloonArt.Balloon(true, 0), new Vector2(-0.45f, 3.7f), Scenery.TreeOrder + 13, post.transform);
            Scenery.Place("Bunch", BalloonArt.Balloon(true, 2), new Vector2(0.5f, 3.9f), Scenery.TreeOrder + 13, post.transform);
            Scenery.Place("Bunch", BalloonArt.Balloon(true, 1), new Vector2(0f, 4.4f), Scenery.TreeOrder + 14, post.transform);
        }

        static Transform Point(Transform parent, string name, Vector2 local)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(local, 0f);
            return go.transform;
        }

        public static readonly Prefab PrizeCoinPrefab = new("PrizeCoin", () =>
        {
            var go = new GameObject("PrizeCoin");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = ArtKit.Coin(0.45f);
            art.sortingOrder = 15;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = 0.5f;
            go.AddComponent<PrizeCoin>();
            return go;
        });
    }
}

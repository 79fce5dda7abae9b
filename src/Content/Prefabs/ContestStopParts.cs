using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// What both contests against the bully are built of: the stop by the road with the hero and
    /// his points, the contest scene behind the curtain, the screen with the one big button and
    /// the name boards over the two contestants.
    /// </summary>
    public static class ContestStopParts
    {
        public static readonly Vector2 ViewSize = BalloonStopPrefab.ViewSize;
        public static readonly Vector2 ViewCentre = new(3f, 3.5f);
        public static readonly Vector2 CoinPoint = new(9f, 1.1f);
        public const int ViewOrder = 500;
        /// <summary>The big button's size on the screen, in canvas units: a child's whole thumb and more.</summary>
        public const float ButtonSize = 330f;
        public static readonly Color HeroBoard = ArtPalette.Hero;
        public static readonly Color BullyBoard = FigureStyle.Grundo.Body;

        /// <summary>The stop's object with the hero on foot, his points, the camera's target and the scene's animation assets.</summary>
        public static T Stop<T>(string name, float at, float ground) where T : ContestManager, new()
        {
            var root = StopParts.Root(name, at, ground);
            var t = root.transform;
            var manager = root.AddComponent<T>();
            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = StopParts.Point(t, "TorvikStartingPoint", start);
            manager.torvikWalkPoint = StopParts.Point(t, "TorvikWalkPoint", new Vector2(4f, HeroSkeleton.HipHeight));
            manager.targetViewCam = StopParts.Point(t, "TargetViewCam", ViewCentre);
            manager.CoinSpawnPoint = StopParts.Point(t, "CoinSpawnPoint", CoinPoint);
            manager.coinPrefab = BalloonStopPrefab.PrizeCoinPrefab;
            manager.torvik = HeroSkeleton.Build("Torvik", t, start, 8);
            manager.torvikBikeJumpFromAnim = new AnimationReference("jump_from_bike");
            manager.torvikBikeEmptyAnim = new AnimationReference("bike");
            manager.torvikIdleAnim = new AnimationReference("idle");
            manager.torvikWalkAnim = new AnimationReference(HeroSkeleton.Walk);
            manager.torvikSadWalkAnim = new AnimationReference(HeroSkeleton.SadWalk);
            manager.torvikWinAnim = new AnimationReference("win");
            return manager;
        }

        /// <summary>The contest scene, hidden until the curtain opens on it, with its backdrop and floor.</summary>
        public static Transform View(ContestManager manager, string name, Color top, Color bottom, Color floor)
        {
            var view = new GameObject(name);
            view.transform.SetParent(manager.transform, false);
            view.transform.localPosition = new Vector3(ViewCentre, 0f);
            var t = view.transform;
            Scenery.Place("Backdrop", Sprite.Rect(name + "_backdrop", ViewSize.X, ViewSize.Y, top,
                gradientColor: bottom, gradient: GradientDirection.Vertical), Vector2.Zero, ViewOrder, t);
            Scenery.Place("Floor", Sprite.RoundedRect(name + "_floor", ViewSize.X + 1f, 2.6f, 0.6f, floor, ArtPalette.Outline, 0.03f),
                new Vector2(0f, -ViewSize.Y * 0.5f + 0.6f), ViewOrder + 1, t);
            view.SetActive(false);
            manager.puzzleContainer = view;
            BalloonStopPrefab.BuildCurtain(manager.transform, manager);
            return t;
        }

        /// <summary>The contest screen inside the view: the big round button near the bottom, with "TAP FAST!" under it.</summary>
        public static Canvas Screen(ContestManager manager, Transform view, Sprite icon, Color colour)
        {
            var canvas = UiKit.Canvas(view.gameObject.name + "Canvas", 30);
            canvas.transform.SetParent(view, false);
            var button = UiKit.Button(canvas.transform, "TapButton", new Vector2(0.5f, 0f), new Vector2(0f, 250f),
                new Vector2(ButtonSize, ButtonSize), icon: icon, face: ArtKit.RoundButton(colour, ButtonSize / 100f));
            var hint = UiKit.Label(canvas.transform, "Hint", "TAP FAST!", 64, ArtPalette.UI.TextLight, new Vector2(0.5f, 0f),
                new Vector2(0f, 55f), new Vector2(700f, 90f), TextAnchor.MiddleCenter, shadow: true);
            hint.fontStyle = FontStyle.Bold;
            manager.cookieButton = button;
            manager.gameCanvas = canvas.gameObject;
            return canvas;
        }

        /// <summary>A name board over a contestant in his own colour, with the number he has eaten under it.</summary>
        public static Text ScoreBoard(Transform canvas, string name, Vector2 anchor, Color colour)
        {
            var board = GameObject.CreateUi(name + "Board", canvas);
            UiKit.Place(board, anchor, Vector2.Zero, new Vector2(330f, 200f));
            var back = board.AddComponent<Image>();
            back.sprite = ArtKit.Panel(3.3f, 2f, colour);
            back.raycastTarget = false;
            var title = UiKit.Label(board.transform, "Name", name, 44, ArtPalette.UI.TextLight, new Vector2(0.5f, 1f),
                new Vector2(0f, -32f), new Vector2(320f, 60f), TextAnchor.MiddleCenter, shadow: true);
            title.fontStyle = FontStyle.Bold;
            var label = UiKit.Label(board.transform, "Score", "0", 96, ArtPalette.UI.Text, new Vector2(0.5f, 0.5f),
                new Vector2(0f, -28f), new Vector2(320f, 120f));
            label.fontStyle = FontStyle.Bold;
            return label;
        }

        /// <summary>A contestant's name on a pill of his own colour.</summary>
        public static void NameTag(Transform canvas, string name, Vector2 anchor, Color colour)
        {
            var tag = GameObject.CreateUi(name + "Tag", canvas);
            UiKit.Place(tag, anchor, Vector2.Zero, new Vector2(300f, 90f));
            var back = tag.AddComponent<Image>();
            back.sprite = ArtKit.Bar(colour, 3f, 0.9f, outlined: true);
            back.raycastTarget = false;
            var title = UiKit.Label(tag.transform, "Name", name, 52, ArtPalette.UI.TextLight, new Vector2(0.5f, 0.5f),
                Vector2.Zero, new Vector2(300f, 90f), TextAnchor.MiddleCenter, shadow: true);
            title.fontStyle = FontStyle.Bold;
        }
    }
}

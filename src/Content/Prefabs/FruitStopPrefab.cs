/*
 * Assembles the fruit stop under one root at the track's height, so the positions here are local
 * to the stop. PickFruitsManager is the hub: it is given the figures, the walking points, the drop
 * places, the tap sequence and the screen's texts. The sequence in turn holds the manager and the
 * tree, and reports success or failure through the manager's methods. The sequence has to exist
 * before the mangoes are hung, since each is tied to one of its events.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.FruitPicking;
using TorvikRide.Game.QTE;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The fruit stop at a point of the track: a mango tree, the twins waiting under it, a mango
    /// in the crown for each bubble (shown while its bubble is up), the places the fruit drops to,
    /// and on the screen the fruit picked and the coins they are worth.
    /// </summary>
    public static class FruitStopPrefab
    {
        /// <summary>
        /// Sets both the length of the tap sequence and the number of mangoes in the crown; the two
        /// have to agree because they are paired by index.
        /// </summary>
        public const int Bubbles = 8;
        public static readonly Vector2 TreeAt = new(5.5f, 0f);
        public const float TreeHeight = 6f;
        public static readonly Vector2 ViewCentre = new(6.5f, 3.2f);
        public static readonly Vector2 CoinPoint = new(13f, 1.1f);

        public static PickFruitsManager Build(LevelLayout layout, float at, ThemePalette? theme = null)
        {
            // Without a theme the tree takes the Kelmora colours.
            var look = theme ?? ArtPalette.Kelmora;
            var root = StopParts.Root("FruitStop", at, layout.HeightAt(at));
            var t = root.transform;
            var manager = root.AddComponent<PickFruitsManager>();

            // The figures are placed by the hip, so each point for one to stand at is raised by
            // the hip's height; at 0 the legs would be below the ground.
            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = Scenery.Point(t, "TorvikStartingPoint", start);
            // Works out at 5.5 - 0.9 = 4.6, just left of the trunk.
            manager.torvikEndPoint = Scenery.Point(t, "TorvikEndPoint", new Vector2(TreeAt.X - 0.9f, HeroSkeleton.HipHeight));
            StopParts.ViewAndCoins(manager, t, ViewCentre, CoinPoint);

            var tree = Scenery.Place("FruitTree", ArtKit.Tree(look, 0, TreeHeight), TreeAt, Scenery.TreeOrder + 10, t);
            // Built exactly on the starting point, so the walk begins without a jump.
            manager.torvik = HeroSkeleton.Build("Torvik", t, start, 9);
            manager.pimbo = TwinSkeleton.Build("Pimbo", t, new Vector2(8.6f, TwinSkeleton.HipHeight), 8, FigureStyle.Pimbo);
            manager.wimbo = TwinSkeleton.Build("Wimbo", t, new Vector2(9.6f, TwinSkeleton.HipHeight), 8, FigureStyle.Wimbo);
            // The twins stand to the right of the tree, so they are turned towards Torvik, who
            // comes from the left.
            StopParts.FaceLeft(manager.pimbo);
            StopParts.FaceLeft(manager.wimbo);

            // The drops land at x 3.9, 6.3, 7 and 7.7: one to the left of where Torvik stops and
            // three to the right of the trunk, which keeps the fruit off both him and the trunk.
            manager.spawnPoints = new[]
            {
                Scenery.Point(t, "Drop0", new Vector2(TreeAt.X - 1.6f, 0.3f)),
                Scenery.Point(t, "Drop1", new Vector2(TreeAt.X + 0.8f, 0.3f)),
                Scenery.Point(t, "Drop2", new Vector2(TreeAt.X + 1.5f, 0.3f)),
                Scenery.Point(t, "Drop3", new Vector2(TreeAt.X + 2.2f, 0.3f)),
            };
            manager.fruits = FruitPrefab;

            var sequence = StopParts.TapSequence<FruitsQuickTimeEventManager>(t, "FruitPick", Bubbles, StopArt.MangoFruit(1f), 30);
            sequence.tree = tree;
            sequence.pickFruitsManager = manager;
            sequence.onSuccess.AddSceneListener(manager.PuzzleSuccess);
            sequence.onFailure.AddSceneListener(manager.PuzzleFailed);
            // A mango in the crown for each bubble, there while its bubble waits to be tapped.
            for (int i = 0; i < Bubbles; i++)
            {
                // A step of 2.4 radians, about 137 degrees, scatters successive mangoes round the
                // crown and keeps them from lining up.
                float a = i * 2.4f;
                // The sideways reach cycles through 0.55, 0.825 and 1.1 as i % 3 goes 0, 1, 2,
                // while the height swings 0.9 about 6 × 0.68 = 4.08. So mango 0 hangs at (0.55,
                // 4.08) and mango 1 near (-0.61, 4.69), both measured from the tree.
                var at2 = new Vector2(System.MathF.Cos(a) * 1.1f * (0.5f + 0.5f * (i % 3) / 2f), TreeHeight * 0.68f + System.MathF.Sin(a) * 0.9f);
                var fruit = Scenery.Place("Fruit" + i, StopArt.MangoFruit(0.6f), at2, Scenery.TreeOrder + 12, tree.transform);
                fruit.SetActive(false);
                // Bubble i reveals mango i, so the sequence must already hold at least this many
                // events.
                sequence.events[i].element.fruit = fruit;
            }
            manager.quickTimeEventManager = sequence;

            BuildScreen(t, manager);
            return manager;
        }

        /// <summary>
        /// Builds the counter panel and passes its two texts and the canvas to the manager, which
        /// needs them to show the count and the score.
        /// </summary>
        static void BuildScreen(Transform stop, PickFruitsManager manager)
        {
            var canvas = UiKit.Canvas("FruitCanvas", 31);
            canvas.transform.SetParent(stop, false);
            var c = canvas.transform;
            var panel = GameObject.CreateUi("Picked", c);
            // Anchored to the screen's top left corner; with the centre at (300, -90) the panel
            // keeps 70 clear on the left and 25 at the top.
            UiKit.Place(panel, new Vector2(0f, 1f), new Vector2(300f, -90f), new Vector2(460f, 130f));
            var bg = panel.AddComponent<Image>();
            bg.sprite = ArtKit.Bar(Color.FromHex(0x2A2140).WithAlpha(0.5f), 4.6f, 1.3f);
            bg.raycastTarget = false;

            var mango = GameObject.CreateUi("Mango", panel.transform);
            // The four items are measured from the panel's left edge and follow one another
            // without overlapping: mango 20 to 120, count 120 to 220, coin 230 to 310, score 310
            // to 450, inside a width of 460.
            UiKit.Place(mango, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(100f, 100f));
            var mi = mango.AddComponent<Image>();
            mi.sprite = StopArt.MangoFruit(1f);
            mi.preserveAspect = true;
            mi.raycastTarget = false;
            var count = UiKit.Label(panel.transform, "FruitCount", "0", 72, Color.white, new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(100f, 110f), TextAnchor.MiddleLeft, shadow: true);
            count.fontStyle = FontStyle.Bold;

            var coin = GameObject.CreateUi("Coin", panel.transform);
            UiKit.Place(coin, new Vector2(0f, 0.5f), new Vector2(270f, 0f), new Vector2(80f, 80f));
            var ci = coin.AddComponent<Image>();
            ci.sprite = ArtKit.Coin(0.45f);
            ci.preserveAspect = true;
            ci.raycastTarget = false;
            var score = UiKit.Label(panel.transform, "Score", "0", 60, Palette.UI.ButtonYellow, new Vector2(0f, 0.5f), new Vector2(380f, 0f), new Vector2(140f, 110f), TextAnchor.MiddleLeft, shadow: true);
            score.fontStyle = FontStyle.Bold;

            manager.fruitCountText = count;
            manager.scoreText = score;
            // The counter stays hidden until the canvas is switched on through the manager's
            // reference.
            canvas.gameObject.SetActive(false);
            manager.canvas = canvas.gameObject;
        }

        /// <summary>A mango lying on the ground where it dropped.</summary>
        public static readonly Prefab FruitPrefab = new("Mango", () =>
        {
            var go = new GameObject("Mango");
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = StopArt.MangoFruit(0.6f);
            // Higher than the 9 and 8 given to Torvik and the twins, so fallen fruit is drawn in
            // front of them.
            art.sortingOrder = 13;
            return go;
        });
    }
}

/*
 * Assembles the banana catching stop as one object tree under a root placed on the track, and
 * returns its CatchBananaManager with its references filled in. Build makes the root, the manager
 * and the animation, then passes the manager to BuildPelmo, BuildDrops and BuildScreen, each of
 * which hangs its objects on the root and stores them in the manager's fields. The order matters:
 * the screen connects its stick to the movement component that BuildPelmo created, and the closing
 * check reads arrays filled by both. Bananas themselves are not placed here; the manager only gets
 * their prefab and spawn points.
 */
using System;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.BananaCatching;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The banana stop at a point of the track: a banana tree with bunches in its crown, the
    /// monkey holding up his basket under it, the ground that counts a dropped banana, and on the
    /// screen the countdown, the hearts, the bananas caught and the left-right stick.
    /// </summary>
    public static class BananaStopPrefab
    {
        /// <summary>
        /// Positions here are offsets from the stop's root, which stands at the track's height, so
        /// y = 0 is the ground at the stop.
        /// </summary>
        public static readonly Vector2 TreeAt = new(6f, 0f);
        public const float TreeHeight = 6.5f;
        /// <summary>Bananas drop from the crown over this stretch of x (from the stop).</summary>
        public const float DropFrom = 3.5f, DropTo = 8.5f, DropHeight = 5.2f;
        /// <summary>The monkey walks this far either way, so the basket reaches every drop.</summary>
        public const float WalkFrom = 3.1f, WalkTo = 8.9f;
        /// <summary>
        /// Measured from Pelmo's own origin, since the basket hangs on him and walks with him.
        /// </summary>
        public const float BasketHeight = 1.1f;
        public static readonly Vector2 ViewCentre = new(6f, 3.2f);
        public static readonly Vector2 CoinPoint = new(13f, 1.1f);
        public const float PelmoSpeed = 14f;
        /// <summary>
        /// Scales the world's gravity for a banana's body: at 0.35 it gains speed at about a third
        /// of the normal rate. Raising it shortens the time Pelmo has to get under a drop.
        /// </summary>
        public const float BananaGravity = 0.35f;

        /// <summary>
        /// Places the stop at track position `at`; without a theme the tree takes the Kelmora look.
        /// Throws InvalidOperationException when the manager's win count, lives and picture arrays
        /// do not fit together.
        /// </summary>
        public static CatchBananaManager Build(LevelLayout layout, float at, ThemePalette? theme = null)
        {
            var look = theme ?? ArtPalette.Kelmora;
            // Comes before any part is built, so the front layer's name is known by the time the
            // animation asks for it.
            DefinePlayerLayer();
            var root = StopParts.Root("BananaStop", at, layout.HeightAt(at));
            var t = root.transform;
            var manager = root.AddComponent<CatchBananaManager>();
            var anim = root.AddComponent<BananaAnimation>();
            // The manager and the animation hold each other, so both components must exist before
            // either link is set.
            manager.AnimController = anim;
            anim._bananaManager = manager;

            // Shared by the starting point and the hero's body below, so he is built exactly where
            // the manager expects him to start.
            var start = new Vector2(-0.3f, HeroSkeleton.HipHeight);
            manager.torvikStartingPoint = Scenery.Point(t, "TorvikStartingPoint", start);
            anim.torvikStopPoint = Scenery.Point(t, "TorvikStopPoint", new Vector2(TreeAt.X - 0.9f, HeroSkeleton.HipHeight));
            manager.targetViewCam = Scenery.Point(t, "TargetViewCam", ViewCentre);
            manager.CoinSpawnPoint = Scenery.Point(t, "CoinSpawnPoint", CoinPoint);
            manager.coinPrefab = BalloonStopPrefab.PrizeCoinPrefab;
            anim.torvikShakeAnim = new AnimationReference(HeroSkeleton.ShakeTree);
            anim.torvikWinAnim = new AnimationReference("win");

            var tree = Scenery.Place("BananaTree", ArtKit.Tree(look, 0, TreeHeight), TreeAt, Scenery.TreeOrder + 10, t);
            // Places are relative to the foot of the tree: the first bunch, at (-1.1, 4.1), hangs
            // 4.9 from the stop. As children of the tree the bunches move with it, and one order
            // higher they draw over its crown.
            foreach (var (x, y) in new[] { (-1.1f, 4.1f), (0.9f, 4.4f), (-0.1f, 5.2f), (1.5f, 3.7f) })
            {
                var bunch = Scenery.Place("Bunch", StopArt.BananaFruit(0.7f, onTree: true), new Vector2(x, y), Scenery.TreeOrder + 11, tree.transform);
                bunch.transform.localEulerAngles = new Vector3(0f, 0f, -60f);
            }
            anim.tree = tree;

            manager.torvik = HeroSkeleton.Build("Torvik", t, start, 9);
            BuildPelmo(t, manager, anim);
            BuildDrops(t, manager);
            BuildScreen(t, manager);

            // Runs last because the lengths it compares exist only once BuildPelmo has filled the
            // banana array and BuildScreen the two picture arrays. A mismatch stops the build
            // instead of surfacing during play.
            var problems = CatchBananaManager.Problems(manager.bananaToWin, manager.playerLife, manager.banana.Length,
                manager.bananaSprites.Length, manager.lifeSprites.Length);
            if (problems.Count > 0) throw new InvalidOperationException("The banana stop cannot count its game: " + string.Join(" ", problems));
            return manager;
        }

        /// <summary>The monkey draws in front of the hero and the tree while he catches.</summary>
        static void DefinePlayerLayer()
        {
            // Adds the layer once; a second banana stop finds it there and leaves the list alone.
            if (SortingLayers.Exists(BananaAnimation.FrontLayer)) return;
            // Define gets the whole list, so the present names are copied in their order and the
            // new one goes last, which puts it in front of the others.
            var names = new string[SortingLayers.Names.Count + 1];
            for (int i = 0; i < SortingLayers.Names.Count; i++) names[i] = SortingLayers.Names[i];
            names[^1] = BananaAnimation.FrontLayer;
            SortingLayers.Define(names);
        }

        static void BuildPelmo(Transform stop, CatchBananaManager manager, BananaAnimation anim)
        {
            var pelmo = PelmoSkeleton.Build(stop, new Vector2(TreeAt.X + 0.6f, PelmoSkeleton.HipHeight), 10);
            anim.pelmo = pelmo;
            var move = pelmo.gameObject.AddComponent<HorizontalJoystickMovement>();
            move.pelmo = pelmo;
            move.pelmoIdleAnim = new AnimationReference(PelmoSkeleton.Idle);
            move.pelmoWalkAnim = new AnimationReference(PelmoSkeleton.Walk);
            move.moveSpeed = PelmoSpeed;
            // The walking limits are world positions, so the stop's own x is added: a stop at 100
            // lets Pelmo walk from 103.1 to 108.9.
            move.leftLimit = stop.position.X + WalkFrom;
            move.rightLimit = stop.position.X + WalkTo;
            manager._joystickMovement = move;

            // Held up over his head, so a banana drops into it before it reaches anyone.
            var basket = Scenery.Place("Basket", StopArt.Basket(1.3f), new Vector2(0f, BasketHeight), 12, pelmo.transform);
            // The trigger sits on the same object as the GoalTracker, which is how the tracker
            // hears of a banana entering. It is 1.25 wide, so at the left limit of 3.1 it spans
            // about 2.5 to 3.7 and covers a drop at 3.5.
            var mouth = basket.AddComponent<BoxCollider2D>();
            mouth.isTrigger = true;
            mouth.size = new Vector2(1.25f, 0.5f);
            mouth.offset = new Vector2(0f, -0.15f);
            basket.AddComponent<GoalTracker>().manager = manager;
            // One hidden banana for each catch needed, set out in a fan: number 3 lies at x 0.2, y
            // 0.14, turned 35 degrees. Order 11 keeps them behind the basket's front at 12.
            manager.banana = new GameObject[manager.bananaToWin];
            for (int i = 0; i < manager.bananaToWin; i++)
            {
                var b = Scenery.Place("Caught" + i, StopArt.BananaFruit(0.55f), new Vector2(-0.4f + 0.2f * i, 0.1f + 0.04f * (i % 2)), 11, basket.transform);
                b.transform.localEulerAngles = new Vector3(0f, 0f, -70f + 35f * i);
                b.SetActive(false);
                manager.banana[i] = b;
            }
            // While the basket is inactive its trigger is off too, so nothing can be caught before
            // it is shown.
            basket.SetActive(false);
            manager.basket = basket;
        }

        static void BuildDrops(Transform stop, CatchBananaManager manager)
        {
            // The middle of the stretch, (3.5 + 8.5) / 2 = 6, which is the tree's own x; the next
            // two points mark its ends.
            var spawn = Scenery.Point(stop, "BananaSpawnPoint", new Vector2((DropFrom + DropTo) * 0.5f, DropHeight));
            manager.bananaSpawnPoint = spawn;
            manager.bananaSpawnPoint1 = Scenery.Point(stop, "BananaSpawnPoint1", new Vector2(DropFrom, DropHeight));
            manager.bananaSpawnPoint2 = Scenery.Point(stop, "BananaSpawnPoint2", new Vector2(DropTo, DropHeight));
            manager.bananaPrefab = BananaPrefab;

            var ground = new GameObject("BananaGround");
            ground.transform.SetParent(stop, false);
            ground.transform.localPosition = new Vector3(TreeAt.X, 0.1f, 0f);
            var box = ground.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            // The walking stretch of 5.8 plus 3 gives 8.8, centred on the tree: from 1.6 to 10.4,
            // so a banana that rolls a little past the drop stretch still meets it.
            box.size = new Vector2(WalkTo - WalkFrom + 3f, 0.5f);
            ground.AddComponent<BananaMiss>().manager = manager;
        }

        static void BuildScreen(Transform stop, CatchBananaManager manager)
        {
            var canvas = UiKit.Canvas("BananaCanvas", 30);
            canvas.transform.SetParent(stop, false);
            var c = canvas.transform;

            var timer = UiKit.Label(c, "Timer", "10", 96, Color.white, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(260f, 140f), TextAnchor.MiddleCenter, shadow: true);
            timer.fontStyle = FontStyle.Bold;
            manager.timerText = timer;

            // Indexed by lives left, with 0 included, hence one more picture than there are lives.
            manager.lifeSprites = new Sprite[manager.playerLife + 1];
            for (int i = 0; i <= manager.playerLife; i++) manager.lifeSprites[i] = BalloonArt.Lives(i, manager.playerLife);
            // Index i shows i + 1 bananas caught. The picture for none is not in the array; it is
            // only given to the counter as its first sprite below.
            manager.bananaSprites = new Sprite[manager.bananaToWin];
            for (int i = 0; i < manager.bananaToWin; i++) manager.bananaSprites[i] = StopArt.BananasCaught(i + 1, manager.bananaToWin);
            manager.lifeText = UiKit.Picture("Lives", c, new Vector2(0f, 1f), new Vector2(250f, -90f), new Vector2(380f, 120f), BalloonArt.Lives(manager.playerLife, manager.playerLife));
            manager.bananaCountText = UiKit.Picture("Caught", c, new Vector2(1f, 1f), new Vector2(-320f, -90f), new Vector2(520f, 120f), StopArt.BananasCaught(0, manager.bananaToWin));

            // The stick sits in the lower left corner, where a thumb finds it and the play stays in sight.
            var slot = GameObject.CreateUi("Joystick", c);
            UiKit.Place(slot, new Vector2(0f, 0f), new Vector2(340f, 130f), new Vector2(560f, 190f));
            slot.AddComponent<Image>().sprite = StopArt.StickSlot(5.6f, 1.9f);
            var knob = GameObject.CreateUi("Knob", slot.transform);
            UiKit.Place(knob, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170f, 170f));
            var ki = knob.AddComponent<Image>();
            ki.sprite = StopArt.StickKnob(1.7f);
            // Lets a press on the knob through to the slot, which carries the joystick component.
            ki.raycastTarget = false;
            var stick = slot.AddComponent<MobileJoystick>();
            // Half the slot is 280 and half the knob 85, so a knob moved 190 sideways stays 5
            // inside the slot's edge.
            stick.joystickRange = 190f;
            // Needs BuildPelmo to have run, as that is where the movement component is set.
            manager._joystickMovement!.joystick = stick;

            canvas.gameObject.SetActive(false);
            manager.canvas = canvas.gameObject;
        }

        /// <summary>A falling banana: it drops by itself, a little slower than a stone, and rolls where it lands.</summary>
        public static readonly Prefab BananaPrefab = new("Banana", () =>
        {
            var go = new GameObject("Banana") { tag = CatchBananaManager.BananaTag };
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = StopArt.BananaFruit(0.7f);
            art.sortingOrder = 14;
            var body = go.AddComponent<Rigidbody2D>();
            body.gravityScale = BananaGravity;
            // A solid circle, not a trigger: the banana can rest and roll on the track, while the
            // basket and the ground strip are the triggers that notice it.
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = 0.25f;
            return go;
        });
    }
}

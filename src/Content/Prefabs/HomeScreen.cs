using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.MainMenu;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The home screen's title scene in the world: the valley backdrop, the logo and the title,
    /// the hero and a rival on their bikes driving in from either side, falling leaves, a glow
    /// behind the logo, and the camera rig the tilt parallax uses. <see cref="HomeAnimation"/>
    /// plays its intro; the caller hands it the button layer.
    /// </summary>
    public static class HomeScreen
    {
        public const float CameraSize = 5f;
        /// <summary>Where each bike comes to rest: either side of the play button, on the road.</summary>
        public static readonly Vector3 PlayerSlot = new(-6f, HomeArt.RoadY + 0.72f, 0f);
        public static readonly Vector3 EnemySlot = new(6f, HomeArt.RoadY + 0.72f, 0f);
        /// <summary>How far off screen each bike starts.</summary>
        const float DriveIn = 9f;

        public static HomeAnimation Build()
        {
            var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
            var camera = cameraObject.AddComponent<Camera>();
            camera.backgroundColor = Palette.Kelmora.SkyTop;
            camera.orthographicSize = CameraSize;

            var intro = new GameObject("HomeAnimation").AddComponent<HomeAnimation>();
            intro.bg = Renderer("HomeBackground", HomeArt.Backdrop(), Vector3.Zero, -20);
            intro.logo = Renderer("Logo", HomeArt.Logo(), new Vector3(0f, 3.0f, 0f), 2);
            intro.logo.transform.localScale = new Vector3(0.75f, 0.75f, 1f);
            intro.name = Renderer("TitleName", HomeArt.Title("Torvik Ride"), new Vector3(0f, 1.5f, 0f), 3);

            var glow = new GameObject("GlowEffect");
            glow.transform.position = new Vector3(0f, 3.0f, 0f);
            var sparkle = glow.AddComponent<ParticleSystem>();
            sparkle.playOnAwake = false;
            sparkle.startColor = Color.FromHex(0xFFF3A0).WithAlpha(0.9f);
            sparkle.startSize = 0.22f;
            sparkle.startSpeed = 0.6f;
            sparkle.startLifetime = 1.6f;
            sparkle.emissionRate = 14f;
            sparkle.shapeRadius = 1.3f;
            sparkle.sortingOrder = 1;
            intro.gloweffect = sparkle;

            var leafFall = new GameObject("Leaves");
            leafFall.transform.position = new Vector3(0f, 6f, 0f);
            var leaves = leafFall.AddComponent<ParticleSystem>();
            leaves.playOnAwake = false;
            leaves.sprite = Leaf();
            leaves.startColor = Palette.Kelmora.TreeLight;
            leaves.startSize = 0.35f;
            leaves.startSpeed = 0.4f;
            leaves.startLifetime = 7f;
            leaves.emissionRate = 3f;
            leaves.gravityModifier = 0.03f;
            leaves.shapeRadius = 9f;
            leaves.sortingOrder = 6;
            intro.leaves = leaves;

            intro.playerBike = Bike("PlayerBike", PlayerSlot, -DriveIn, FigureStyle.Hero, ArtKit.Lighten(Palette.Hero, 0.1f), out intro.player);
            intro.enemyBike = Bike("EnemyBike", EnemySlot, DriveIn, FigureStyle.EnemyPurple, Palette.EnemyPurple, out intro.enemy);

            var rig = new GameObject("Gyrocam");
            rig.AddComponent<VirtualCamera>();
            rig.AddComponent<GyroCameraController>();
            rig.SetActive(false);
            intro.Gyrocam = rig;
            return intro;
        }

        static SpriteRenderer Renderer(string name, Sprite sprite, Vector3 at, int order)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingOrder = order;
            return renderer;
        }

        /// <summary>
        /// A bike in its resting slot; the bike itself starts off screen and drives to the slot's
        /// centre. It tilts within half a unit either side of its slot.
        /// </summary>
        static Transform Bike(string name, Vector3 slotAt, float startX, FigureStyle rider, Color frame, out GyroCam? tilt)
        {
            var slot = new GameObject(name + "Slot");
            slot.transform.position = slotAt;
            var bike = new GameObject(name) { tag = StopGyro.GyroObjectTag };
            bike.transform.SetParent(slot.transform, false);
            bike.transform.localPosition = new Vector3(startX, 0f, 0f);
            // The rival rides the other way, towards the middle.
            if (startX > 0f) bike.transform.localScale = new Vector3(-1f, 1f, 1f);

            const float wheelBase = 1.7f;
            Part(bike, "BackTire", ArtKit.Wheel(0.5f), new Vector2(-wheelBase * 0.5f, 0f), 4);
            Part(bike, "FrontTire", ArtKit.Wheel(0.5f), new Vector2(wheelBase * 0.5f, 0f), 4);
            Part(bike, "Frame", ArtKit.BikeFrame(wheelBase, frame), Vector2.Zero, 5);

            var seat = new GameObject("Rider");
            seat.transform.SetParent(bike.transform, false);
            seat.transform.localPosition = new Vector3(-wheelBase * 0.12f, wheelBase * 0.42f + 0.05f, 0f);
            var skeleton = seat.AddComponent<SkeletonAnimation>();
            skeleton.skeletonData = RiderSkeleton.Data();
            skeleton.startingAnimation = "Bike_riding";
            skeleton.loop = true;
            var figure = seat.AddComponent<FigureView>();
            figure.Style = rider;
            figure.Skeleton = skeleton;
            figure.SortingOrder = 6;

            tilt = bike.AddComponent<GyroCam>();
            tilt.leftLimit = slotAt.X - 0.5f;
            tilt.rightLimit = slotAt.X + 0.5f;
            tilt.enabled = false;
            return bike.transform;
        }

        static void Part(GameObject bike, string name, Sprite sprite, Vector2 at, int order)
        {
            var go = new GameObject(name);
            go.transform.SetParent(bike.transform, false);
            go.transform.localPosition = new Vector3(at.X, at.Y, 0f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingOrder = order;
        }

        static Sprite Leaf() =>
            ArtKit.Cached("home-leaf", () => Sprite.Composite("Leaf",
                SpriteLayer.Ellipse(Vector2.Zero, 0.9f, 0.45f, Color.white),
                ArtKit.Thick(new Vector2(-0.4f, 0f), new Vector2(0.4f, 0f), 0.06f, Color.white.WithAlpha(0.6f))));
    }
}

/*
 * Puts a playable riding scene together from code alone, with no level layout or game manager.
 * Build runs once per scene: it makes the camera, then the backdrop, ground and pickups, then the
 * bike, and the HUD last, because the HUD's buttons need the wheel joints and the rider that Bike
 * returns. GroundY is the one source of height: the collider, the painted earth, and the trees,
 * coins and villager all take their place from it, so changing that curve moves them together.
 * After building, control runs from a button's pointer events through Hold to Drive, which sets
 * the back wheel's motor and the rider's animation. The class itself holds no changing state; the
 * press count lives in the fill button's listener.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;

namespace TorvikRide.Content
{
    /// <summary>
    /// A small scene that shows drawing, input and text work, until the game's own scenes exist:
    /// a bike on two sprung wheels drops onto a curved ground in a Kelmora valley; the forward and
    /// brake buttons (keys D and A) drive it; a button fills a bar and counts its presses.
    /// </summary>
    public static class DemoScene
    {
        public const string Name = "Demo";

        /// <summary>
        /// Hud puts these two tags on the hold buttons after creating them; the buttons' object
        /// names are separate strings.
        /// </summary>
        public const string ForwardTag = "MF";
        public const string BrakeTag = "BrakeButton";
        /// <summary>
        /// Hud gives these names to the fill button, its bar and the press label, so code that
        /// looks the objects up by name should use the constants.
        /// </summary>
        public const string FillButtonName = "Fill Button";
        public const string FillBarName = "Fuel Bar";
        public const string CounterName = "Counter";

        /// <summary>How much of the bar one press of the fill button adds.</summary>
        public const float FillStep = 0.25f;

        /// <summary>Where the camera looks and half the height it shows, in metres.</summary>
        public static readonly Vector2 CameraPosition = new(0f, 1.6f);
        public const float CameraSize = 6f;

        /// <summary>
        /// The body's box, the drawn frame, the rider's seat and both wheel anchors are all
        /// multiples of this, so the bike keeps its proportions when it changes. The wheel radius
        /// does not follow it.
        /// </summary>
        public const float WheelBase = 1.6f;
        /// <summary>
        /// Used for both the collider and the drawn wheel, so the tyre meets the ground where the
        /// picture shows it.
        /// </summary>
        public const float WheelRadius = 0.42f;

        /// <summary>The ground's height at x: a gentle valley with a roll in it.</summary>
        public static float GroundY(float x) => -1.8f + 0.9f * MathF.Sin(0.32f * x + 0.5f) + 0.012f * x * x;

        public static void Build()
        {
            var theme = Palette.Kelmora;
            var cameraGo = new GameObject("Main Camera") { tag = "MainCamera" };
            // The camera stands back along z from the sprites, which are at z = 0. The view is
            // orthographic, so this distance does not alter their size.
            cameraGo.transform.position = new Vector3(CameraPosition, -10f);
            var camera = cameraGo.AddComponent<Camera>();
            // Half the height shown: 6 gives 12 m, from y = -4.4 to y = 7.6 around the camera's
            // 1.6. A larger value needs a larger sky behind it.
            camera.orthographicSize = CameraSize;
            camera.backgroundColor = theme.SkyTop;

            Scenery(theme);
            var surface = Ground(theme);
            Pickups(surface);
            var (body, back, front, rider) = Bike(new Vector2(-4.5f, 4.5f));
            Villager(new Vector2(6.2f, GroundY(6.2f)));
            Hud(back, front, rider);
        }

        /// <summary>
        /// Makes one sprite object. A higher order is drawn in front, and the scene's layers rest
        /// on that: backdrop from -100 to -68, villager 8, pickups 10, bike 20 to 22.
        /// </summary>
        static SpriteRenderer Draw(string name, Sprite sprite, Vector2 position, int order, Transform? parent = null, float z = 0f)
        {
            var go = new GameObject(name);
            // The parent is set before the position, and the position is then given in world
            // space, so callers pass world coordinates whatever the parent's own place is.
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.position = new Vector3(position, z);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.sortingOrder = order;
            return sr;
        }

        static void Scenery(ThemePalette theme)
        {
            var root = new GameObject("Scenery").transform;
            Draw("Sky", ArtKit.Sky(theme, 44f, 16f), new Vector2(0f, 1.6f), -100, root);
            Draw("Sun", ArtKit.Puff(Color.FromHex(0xFFF6C8), 3.6f), new Vector2(7.5f, 6.2f), -99, root);
            Draw("Sun Disc", Sprite.Circle("Sun", 0.8f, Color.FromHex(0xFFE36E)), new Vector2(7.5f, 6.2f), -98, root);
            Draw("Cloud 1", ArtKit.Cloud(theme, 4.2f), new Vector2(-6.5f, 5.8f), -95, root);
            Draw("Cloud 2", ArtKit.Cloud(theme, 3f), new Vector2(2.5f, 6.6f), -95, root);
            // The Prefabs qualifier is needed: inside this class the plain name Scenery means the
            // method below which this line stands, not the helper class.
            Prefabs.Scenery.Place("Far Hill 1", ArtKit.Hill(theme, true, 18f, 4.5f), new Vector2(-7f, -2.5f), -90, root);
            Prefabs.Scenery.Place("Far Hill 2", ArtKit.Hill(theme, true, 16f, 3.6f), new Vector2(8f, -2.5f), -90, root);
            Prefabs.Scenery.Place("Near Hill 1", ArtKit.Hill(theme, false, 14f, 3f), new Vector2(-1f, -3f), -85, root);
            Prefabs.Scenery.Place("Near Hill 2", ArtKit.Hill(theme, false, 12f, 3.4f), new Vector2(11f, -3f), -85, root);
            // Trees and the hut are sunk 0.2 to 0.25 m under the curve at their own x, so a
            // sloping ground leaves no gap beneath a flat base.
            Draw("Tree 1", ArtKit.Tree(theme, 0, 4.2f), new Vector2(-8.6f, GroundY(-8.6f) - 0.2f), -70, root);
            Draw("Pine 1", ArtKit.Tree(theme, 1, 4.8f), new Vector2(-7.3f, GroundY(-7.3f) - 0.2f), -71, root);
            Draw("Hut", ArtKit.Hut(theme, 0, 3.4f), new Vector2(3.6f, GroundY(3.6f) - 0.25f), -70, root);
            Draw("Tree 2", ArtKit.Tree(theme, 0, 3.6f), new Vector2(8.8f, GroundY(8.8f) - 0.2f), -70, root);

            // Bunting from the hut's roof to the tree shows the line renderer.
            var bunting = new GameObject("Bunting");
            bunting.transform.SetParent(root, false);
            var line = bunting.AddComponent<LineRenderer>();
            line.sortingOrder = -69;
            // The count comes before the SetPosition calls, which fill indices 0 to 8. Nine points
            // make eight spans, hence the division by 8 below.
            line.positionCount = 9;
            // The ends take their height from the ground under the hut (x = 3.6) and the tree (x =
            // 8.8), not from the ground under the ends themselves, so the line stays attached if
            // the curve changes.
            var a = new Vector2(5f, GroundY(3.6f) + 2.5f);
            var b = new Vector2(8.5f, GroundY(8.8f) + 2.9f);
            for (int i = 0; i < 9; i++)
            {
                float t = i / 8f;
                // The sine makes the sag: zero at both ends and the full 0.45 m in the middle. At
                // i = 2, t is 0.25 and the drop is about 0.32 m.
                var p = Vector2.Lerp(a, b, t) - new Vector2(0f, 0.45f * MathF.Sin(MathF.PI * t));
                line.SetPosition(i, new Vector3(p, 0f));
            }
            line.startWidth = line.endWidth = 0.06f;
            line.startColor = line.endColor = Color.FromHex(0x7A4A2A);
            // The end points, 0 and 8, carry no flag, which leaves seven pennants. The colours
            // repeat as blue, green, red from i = 1.
            for (int i = 1; i < 8; i++)
            {
                var p = line.GetPosition(i);
                var colour = i % 3 == 0 ? Palette.UI.ButtonRed : i % 3 == 1 ? Palette.UI.ButtonBlue : Palette.UI.ButtonGreen;
                // The pennant's top edge lies at its own y = 0, so placing it at a point of the
                // line makes it hang from there.
                var flag = Sprite.Polygon("Pennant", new[] { new Vector2(-0.18f, 0f), new Vector2(0.18f, 0f), new Vector2(0f, -0.42f) }, colour);
                Draw("Pennant " + i, flag, new Vector2(p.X, p.Y), -68, root);
            }
        }

        static List<Vector2> Ground(ThemePalette theme)
        {
            var surface = new List<Vector2>();
            // Gives 97 points, from -24 to 24. Steps of 0.5 add up exactly in floating point; the
            // extra 0.001 keeps the last point for a step that does not.
            for (float x = -24f; x <= 24.001f; x += 0.5f) surface.Add(new Vector2(x, GroundY(x)));
            var go = new GameObject("Ground") { tag = "Ground" };
            var edge = go.AddComponent<EdgeCollider2D>();
            // Collider and painted earth use the same points, so the wheels roll along the drawn
            // edge.
            edge.points = surface.ToArray();
            edge.friction = 0.9f;
            TrackPainter.PaintGround(go.transform, theme, surface, depth: 6f);
            return surface;
        }

        static void Pickups(List<Vector2> surface)
        {
            var root = new GameObject("Pickups").transform;
            for (int i = 0; i < 5; i++)
            {
                float x = -1.2f + i * 1.05f;
                // The coins form an arch that also follows the ground: 1.4 m above it at the first
                // and last coin, 1.9 m at the middle one (i = 2, where the sine is 1).
                float y = GroundY(x) + 1.4f + 0.5f * MathF.Sin(MathF.PI * i / 4f);
                Draw("Coin " + i, ArtKit.Coin(), new Vector2(x, y), 10, root);
            }
            Draw("Fuel Can", ArtKit.FuelCan(1f), new Vector2(-7.8f, GroundY(-7.8f) + 0.9f), 10, root);
            string word = "RIDE";
            for (int i = 0; i < word.Length; i++)
            {
                float x = 5.4f + i * 1.1f;
                Draw("Letter " + word[i], ArtKit.LetterTile(word[i]), new Vector2(x, 3.3f + 0.15f * (i % 2)), 10, root);
            }
            // The flag's x is 1.3 - 2.9 = -1.6, the same x its ground height is read at; change
            // both together.
            Draw("Checkpoint", ArtKit.CheckpointFlag(2.6f), new Vector2(1.3f - 2.9f, GroundY(-1.6f) - 0.1f), 5, root).gameObject.tag = "Checkpoint";

            var sparkle = new GameObject("Coin Sparkle");
            sparkle.transform.SetParent(root, false);
            // Centred on the middle coin, whose x is -1.2 + 2 * 1.05 = 0.9. The 2.2 m radius then
            // covers the row, which reaches 2.1 m to each side.
            sparkle.transform.position = new Vector3(0.9f, GroundY(0.9f) + 1.8f, 0f);
            var ps = sparkle.AddComponent<ParticleSystem>();
            ps.sprite = ArtKit.Star(Palette.CoinShine, 1f, outlined: false);
            ps.startColor = Color.white;
            ps.startSize = 0.22f;
            ps.startSpeed = 0.5f;
            ps.startLifetime = 1.4f;
            // Five a second, each living 1.4 seconds, keeps about seven sparkles alive, well below
            // the limit of 40.
            ps.emissionRate = 5f;
            ps.shapeRadius = 2.2f;
            ps.maxParticles = 40;
            ps.sortingOrder = 11;
        }

        /// <summary>
        /// Builds three bodies, the frame and two wheels, held together by two wheel joints on the
        /// frame. The start point is the axle line; from the 4.5 m that Build passes, the tyres
        /// fall more than 6 m to the ground.
        /// </summary>
        static (Rigidbody2D body, WheelJoint2D back, WheelJoint2D front, SkeletonAnimation rider) Bike(Vector2 at)
        {
            var bodyGo = new GameObject("Bike");
            bodyGo.transform.position = new Vector3(at, 0f);
            var body = bodyGo.AddComponent<Rigidbody2D>();
            body.mass = 2f;
            var box = bodyGo.AddComponent<BoxCollider2D>();
            box.size = new Vector2(WheelBase * 0.9f, 0.45f);
            // Lifts the box so that it spans about 0.26 to 0.71 m above the axles, which lets the
            // tyres touch the ground before the frame in level riding.
            box.offset = new Vector2(0f, WheelBase * 0.3f);
            var frame = bodyGo.AddComponent<SpriteRenderer>();
            frame.sprite = ArtKit.BikeFrame(WheelBase);
            frame.sortingOrder = 21;

            var riderGo = new GameObject("Rider");
            riderGo.transform.SetParent(bodyGo.transform, false);
            riderGo.transform.localPosition = new Vector3(-WheelBase * 0.13f, WheelBase * 0.47f, 0f);
            var rider = riderGo.AddComponent<SkeletonAnimation>();
            rider.skeletonData = RiderSkeleton();
            rider.loop = true;
            // Must name an animation that RiderSkeleton adds, as must the names Drive switches to.
            rider.startingAnimation = "idle";
            var view = riderGo.AddComponent<FigureView>();
            view.Style = FigureStyle.Hero;
            view.SortingOrder = 22;

            var joints = new WheelJoint2D[2];
            for (int i = 0; i < 2; i++)
            {
                // Index 0 is the back wheel and 1 the front; the returned tuple relies on this
                // order.
                float dx = (i == 0 ? -0.5f : 0.5f) * WheelBase;
                var wheelGo = new GameObject(i == 0 ? "BackTire" : "FrontTire");
                // The wheels are separate root objects, not children of the bike, because the
                // physics moves each one. Each starts exactly on its joint's anchor, so the
                // suspension is not stretched at the first step.
                wheelGo.transform.position = new Vector3(at.X + dx, at.Y, 0f);
                var wheel = wheelGo.AddComponent<Rigidbody2D>();
                // Keeps a standing wheel in the simulation, so it is still being stepped when a
                // button switches its motor on.
                wheel.sleepingAllowed = false;
                var circle = wheelGo.AddComponent<CircleCollider2D>();
                circle.radius = WheelRadius;
                circle.friction = 1f;
                var sr = wheelGo.AddComponent<SpriteRenderer>();
                sr.sprite = ArtKit.Wheel(WheelRadius);
                sr.sortingOrder = 20;

                var joint = bodyGo.AddComponent<WheelJoint2D>();
                joint.connectedBody = wheel;
                joint.anchor = new Vector2(dx, 0f);
                // The 90 degree angle points the spring's travel straight up in the bike's own
                // frame, so it tilts with the bike.
                joint.suspension = new JointSuspension2D(0.7f, 5f, 90f);
                joints[i] = joint;
            }
            return (body, joints[0], joints[1], rider);
        }

        /// <summary>
        /// Holds two bones and the lengths of the named animations. The head names the hip as its
        /// parent, so the hip is added first.
        /// </summary>
        static SkeletonData RiderSkeleton()
        {
            var data = new SkeletonData("Rider");
            data.AddBone("hip", 0f, 0f);
            data.AddBone("head", 0f, 0.65f, "hip");
            data.AddAnimation("idle", 2f, loop: true);
            data.AddAnimation("Bike_riding", 0.7f, loop: true);
            data.AddAnimation("win", 1f, loop: true);
            return data;
        }

        static void Villager(Vector2 feet)
        {
            var go = new GameObject("Villager");
            var style = FigureStyle.Villager;
            // The caller gives the feet, but the object's origin is the hip, so it is raised by
            // 0.45 of the figure's height.
            go.transform.position = new Vector3(feet.X, feet.Y + style.Height * 0.45f, 0f);
            var data = new SkeletonData("Villager");
            data.AddBone("hip", 0f, 0f);
            data.AddAnimation("win", 1.1f, loop: true);
            var skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.skeletonData = data;
            skeleton.loop = true;
            skeleton.startingAnimation = "win";
            var view = go.AddComponent<FigureView>();
            view.Style = style;
            view.SortingOrder = 8;
            // Facing the rider coming from the left.
            go.transform.localScale = new Vector3(-1f, 1f, 1f);
        }

        static void Hud(WheelJoint2D back, WheelJoint2D front, SkeletonAnimation rider)
        {
            var canvas = UiKit.Canvas("HUD");
            var root = canvas.transform;

            var title = UiKit.Label(root, "Title", "Torvik Ride", 84, Palette.UI.TextLight, new Vector2(0.5f, 1f), new Vector2(0f, -80f),
                new Vector2(1000f, 110f), TextAnchor.MiddleCenter, shadow: true);
            title.fontStyle = FontStyle.Bold;

            UiKit.Label(root, "Fuel Label", "Fuel", 40, Palette.UI.TextLight, new Vector2(0f, 1f), new Vector2(110f, -60f),
                new Vector2(160f, 60f), TextAnchor.MiddleLeft, shadow: true).fontStyle = FontStyle.Bold;
            // Starts at one step, the same amount a full bar drops back to when pressed.
            var fill = UiKit.FillBar(root, FillBarName, new Vector2(0f, 1f), new Vector2(330f, -120f), new Vector2(520f, 56f), amount: FillStep);
            var counter = UiKit.Label(root, CounterName, "Presses: 0", 40, Palette.UI.TextLight, new Vector2(0f, 1f), new Vector2(270f, -190f),
                new Vector2(400f, 60f), TextAnchor.MiddleLeft, shadow: true);

            // A clock that fills and empties round and round shows the radial fill.
            var clockBack = GameObject.CreateUi("Clock", root);
            UiKit.Place(clockBack, new Vector2(0f, 1f), new Vector2(660f, -120f), new Vector2(96f, 96f));
            var face = clockBack.AddComponent<Image>();
            face.sprite = Sprite.Circle("Clock Face", 0.48f, Palette.UI.BarBack, Palette.UI.ButtonOutline, 0.08f);
            // The clock is only for show, so neither of its images takes pointer events.
            face.raycastTarget = false;
            var hand = GameObject.CreateUi("Clock Fill", clockBack.transform);
            UiKit.Place(hand, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76f, 76f));
            var sweep = hand.AddComponent<Image>();
            sweep.sprite = Sprite.Circle("Clock Sweep", 0.38f, Palette.UI.ButtonYellow);
            // The fill method and amount take effect only on an image of the Filled type.
            sweep.type = Image.Type.Filled;
            sweep.fillMethod = Image.FillMethod.Radial360;
            sweep.fillOrigin = 2;
            sweep.fillAmount = 0f;
            sweep.raycastTarget = false;
            // Runs from the 0 set above to 1 in three seconds and back in three more, without end.
            sweep.TweenFillAmount(1f, 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

            // Captured by the listener, so the count lasts as long as this HUD and begins at 0
            // with each build.
            int presses = 0;
            var fillButton = UiKit.Button(root, FillButtonName, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(340f, 130f),
                Palette.UI.ButtonYellow, "Fill up!", icon: ArtKit.FuelCan(1f));
            fillButton.onClick.AddSceneListener(() =>
            {
                presses++;
                // From 0.25, presses give 0.5, 0.75, 1 and then 0.25 again. The 0.999 test treats
                // a sum just short of 1 as full, and Math.Min stops the bar from passing 1.
                fill.fillAmount = fill.fillAmount >= 0.999f ? FillStep : Math.Min(1f, fill.fillAmount + FillStep);
                counter.text = "Presses: " + presses.ToString(System.Globalization.CultureInfo.InvariantCulture);
            });

            // Hold buttons, as the riding HUD has them: brake on the left, forward on the right.
            var forward = UiKit.Button(root, "Forward Button", new Vector2(1f, 0f), new Vector2(-150f, 150f), new Vector2(190f, 190f),
                Palette.UI.ButtonGreen, keyLabel: "D", icon: ArtKit.Arrow(0f), face: ArtKit.RoundButton(Palette.UI.ButtonGreen, 1.9f));
            forward.gameObject.tag = ForwardTag;
            var brake = UiKit.Button(root, "Brake Button", new Vector2(0f, 0f), new Vector2(150f, 150f), new Vector2(190f, 190f),
                Palette.UI.ButtonRed, keyLabel: "A", icon: ArtKit.Arrow(180f), face: ArtKit.RoundButton(Palette.UI.ButtonRed, 1.9f));
            brake.gameObject.tag = BrakeTag;

            // Negative speed drives the bike right, positive left. On a 0.42 m wheel, 900 degrees
            // a second is about 6.6 m/s and 500 about 3.7 m/s, so reversing is slower.
            Hold(forward.gameObject, down => Drive(back, front, rider, down ? -900f : 0f));
            Hold(brake.gameObject, down => Drive(back, front, rider, down ? 500f : 0f));
        }

        /// <summary>
        /// Turns a press into held(true) and its release into held(false); nothing is called in
        /// between, so the receiver must keep the state itself.
        /// </summary>
        static void Hold(GameObject button, Action<bool> held)
        {
            var trigger = button.AddComponent<EventTrigger>();
            trigger.AddListener(EventTriggerType.PointerDown, _ => held(true));
            trigger.AddListener(EventTriggerType.PointerUp, _ => held(false));
        }

        /// <summary>
        /// Sets the whole drive state from one speed, replacing what an earlier call set; the
        /// latest button event decides.
        /// </summary>
        static void Drive(WheelJoint2D back, WheelJoint2D front, SkeletonAnimation rider, float wheelDegreesPerSecond)
        {
            bool on = wheelDegreesPerSecond != 0f;
            // At speed 0 the motor is switched off, not left running: a motor told to hold 0 would
            // brake the wheel with its torque, while this lets the bike coast.
            back.useMotor = on;
            back.motor = new JointMotor2D(wheelDegreesPerSecond, 60f);
            // The bike is driven by its back wheel; the front one rolls freely.
            front.useMotor = false;
            rider.AnimationName = on ? "Bike_riding" : "idle";
        }
    }
}

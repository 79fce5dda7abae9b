using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Player;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The bike: a body on two sprung wheels (motor off, the controller pushes the body), the
    /// rider, the head trigger, the bubble, the ground check and the points the weapons use.
    /// </summary>
    public static class VehiclePrefab
    {
        // ---- the physics feel ----
        /// <summary>1 kg per body, as the engine's default: the drive gains were set against three such bodies.</summary>
        public const float BodyMass = 1f;
        /// <summary>As light as the body, so the tilt torques lift the front within half a second.</summary>
        public const float WheelMass = 1f;
        /// <summary>A 2 × 0.5 m frame clears the hills' crests by 0.8 m above the wheel bottoms.</summary>
        public static readonly Vector2 BodySize = new(2f, 0.5f);
        /// <summary>Big wheels roll over the track's kinks without catching.</summary>
        public const float WheelRadius = 0.45f;
        /// <summary>A 1.6 m wheelbase: long enough to land a jump without tipping, short enough to wheelie.</summary>
        public const float WheelOffsetX = 0.8f;
        /// <summary>The axles hang this far below the frame's centre.</summary>
        public const float AxleY = -0.6f;
        /// <summary>6 Hz springs soak up a landing of a few metres without the frame touching down.</summary>
        public const float SuspensionFrequency = 6f;
        /// <summary>0.7 of critical damping: one soft rebound, no bouncing.</summary>
        public const float SuspensionDamping = 0.7f;
        /// <summary>Grippy tyres, so a push on the frame turns into rolling rather than sliding.</summary>
        public const float TyreFriction = 0.9f;

        /// <summary>The root's height above flat ground when the bike rests: wheel radius plus the sprung axle drop.</summary>
        public const float RideHeight = WheelRadius - AxleY;

        public static readonly Prefab Prefab = new("Vehicle", Build);

        static GameObject Build()
        {
            var root = new GameObject("Vehicle") { tag = "Player" };
            var body = root.AddComponent<Rigidbody2D>();
            body.mass = BodyMass;
            body.sleepingAllowed = false;
            var frame = root.AddComponent<BoxCollider2D>();
            frame.size = BodySize;
            frame.friction = 0.4f;
            var frameArt = root.AddComponent<SpriteRenderer>();
            frameArt.sprite = FrameSprite();
            frameArt.sortingOrder = 2;

            // 0: the rider.
            var rider = Child(root, "Rider", new Vector2(-0.25f, 0.2f));
            var skeleton = rider.AddComponent<SkeletonAnimation>();
            skeleton.skeletonData = RiderSkeleton.Data();
            skeleton.startingAnimation = "idle";
            skeleton.loop = true;
            var spine = rider.AddComponent<SpineController>();
            spine.skeletonAnimation = skeleton;
            spine.idle = new AnimationReference("idle");
            spine.move = new AnimationReference("empty");
            spine.riding = new AnimationReference("Bike_riding");
            spine.stun = new AnimationReference("stun_animation");
            RiderSkeleton.AddFigure(rider, skeleton);

            // 1, 2: the wheels.
            var back = Wheel(root, "BackTire", -WheelOffsetX);
            var front = Wheel(root, "FrontTire", WheelOffsetX);

            // 3: the ground check, a thin trigger just under the tyres.
            var check = Child(root, "GroundCheck", new Vector2(0f, AxleY - WheelRadius - 0.02f));
            var checkBox = check.AddComponent<BoxCollider2D>();
            checkBox.isTrigger = true;
            checkBox.size = new Vector2(2.3f, 0.3f);
            check.AddComponent<GroundCheck>();

            // 4: the bubble the track's triggers know the vehicle by.
            var bubble = Child(root, "Player Bubble", Vector2.Zero);
            bubble.tag = "Player Bubble";
            var bubbleCircle = bubble.AddComponent<CircleCollider2D>();
            bubbleCircle.isTrigger = true;
            bubbleCircle.radius = 1.1f;

            // 5: the dust point, 6: the enemy probe's origin, 7: the bat's point.
            var dust = Child(root, "DustPoint", new Vector2(-WheelOffsetX - 0.3f, AxleY - WheelRadius + 0.1f));
            Child(root, "ProbePoint", new Vector2(1.1f, 0f));
            var bat = Child(root, "BatSpawnPoint", new Vector2(0.9f, 0.9f));

            // 8, 9: the cannons with their muzzles, hidden until a cannon is picked up.
            var cannonFront = Child(root, "CannonFront", new Vector2(0.9f, 0.35f));
            var muzzleFront = Child(cannonFront, "FirePos", new Vector2(0.4f, 0f));
            cannonFront.SetActive(false);
            var cannonBack = Child(root, "CannonBack", new Vector2(-0.9f, 0.35f));
            var muzzleBack = Child(cannonBack, "FirePos", new Vector2(-0.4f, 0f));
            cannonBack.SetActive(false);

            // 10: the booster flame, shown by the booster.
            var boosterFlame = Child(root, "Booster", new Vector2(-1.2f, -0.05f));
            var flame = boosterFlame.AddComponent<SpriteRenderer>();
            flame.sprite = Sprite.Ellipse("booster_flame", 0.7f, 0.3f, Color.FromHex(0xFFB020), Color.FromHex(0xE05010), 0.04f);
            boosterFlame.SetActive(false);

            // 11: the head's trigger, pinned to the head bone each frame.
            var head = Child(root, "HeadCollider", new Vector2(-0.2f, 1.4f));
            var headCircle = head.AddComponent<CircleCollider2D>();
            headCircle.isTrigger = true;
            headCircle.radius = 0.22f;
            var sync = head.AddComponent<SpineColliderSync>();
            sync.skeletonAnimation = skeleton;
            sync.headBoneName = RiderSkeleton.HeadBone;

            var joint1 = root.AddComponent<WheelJoint2D>();
            var joint2 = root.AddComponent<WheelJoint2D>();
            Join(joint1, back.GetComponent<Rigidbody2D>()!, -WheelOffsetX);
            Join(joint2, front.GetComponent<Rigidbody2D>()!, WheelOffsetX);

            var vehicle = root.AddComponent<VehicleController>();
            vehicle.carRigidbody = body;
            vehicle.backTire = back.GetComponent<Rigidbody2D>();
            vehicle.frontTire = front.GetComponent<Rigidbody2D>();
            vehicle.spineController = spine;
            vehicle.dustTransform = dust.transform;
            vehicle.BatSpawnPoint = bat.transform;
            vehicle.cannonFront = cannonFront;
            vehicle.cannonBack = cannonBack;
            vehicle.cannonFirePosFront = muzzleFront;
            vehicle.cannonFirePosBack = muzzleBack;
            vehicle.booster = boosterFlame;
            vehicle.playerBubbleCollider = bubbleCircle;
            int loop = Layers.NameToLayer(LevelLayers.Loop);
            vehicle.loopLayer = loop >= 0 ? 1 << loop : 0;
            return root;
        }

        static void Join(WheelJoint2D joint, Rigidbody2D wheel, float x)
        {
            joint.connectedBody = wheel;
            joint.anchor = new Vector2(x, AxleY);
            joint.suspension = new JointSuspension2D(SuspensionDamping, SuspensionFrequency, 90f);
            joint.useMotor = false;
        }

        static GameObject Wheel(GameObject root, string name, float x)
        {
            var go = Child(root, name, new Vector2(x, AxleY));
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = WheelMass;
            rb.sleepingAllowed = false;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = WheelRadius;
            circle.friction = TyreFriction;
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = WheelSprite();
            art.sortingOrder = 1;
            return go;
        }

        static GameObject Child(GameObject parent, string name, Vector2 at)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            go.transform.localPosition = new Vector3(at, 0f);
            return go;
        }

        static Sprite? _frame, _wheel;

        static Sprite FrameSprite() => _frame ??= Sprite.Composite("bike_frame",
            // The frame and the seat, in the hero's colour with a dark outline.
            SpriteLayer.RoundedRect(new Vector2(0f, -0.05f), 2.0f, 0.42f, 0.2f, Palette.Hero, Palette.Outline, 0.04f),
            SpriteLayer.RoundedRect(new Vector2(-0.35f, 0.2f), 0.7f, 0.16f, 0.08f, Palette.HeroDark, Palette.Outline, 0.03f),
            SpriteLayer.RoundedRect(new Vector2(0.75f, 0.3f), 0.12f, 0.5f, 0.06f, Palette.Rim, Palette.Outline, 0.03f),
            SpriteLayer.RoundedRect(new Vector2(0.85f, 0.55f), 0.36f, 0.1f, 0.05f, Palette.Outline),
            SpriteLayer.Circle(new Vector2(0.98f, 0.02f), 0.1f, Palette.ButtonYellow, Palette.Outline, 0.02f));

        static Sprite WheelSprite() => _wheel ??= Sprite.Composite("bike_wheel",
            SpriteLayer.Circle(Vector2.Zero, WheelRadius, Palette.Tyre, Palette.Outline, 0.03f),
            SpriteLayer.Circle(Vector2.Zero, WheelRadius * 0.62f, Palette.Rim, Palette.Outline, 0.02f),
            // A spoke so the turning shows.
            SpriteLayer.Rect(Vector2.Zero, WheelRadius * 1.2f, 0.06f, Palette.Outline),
            SpriteLayer.Circle(Vector2.Zero, 0.07f, Palette.Hero));
    }
}

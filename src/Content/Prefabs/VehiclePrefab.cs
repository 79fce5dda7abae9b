using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Player;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// A vehicle: a body on two sprung wheels (motor off, the controller pushes the body), the
    /// rider, the head trigger, the bubble, the ground check and the points the weapons use.
    /// </summary>
    public static class VehiclePrefab
    {
        /// <summary>The room the bike takes around its root, for triggers that know it by its size.</summary>
        public static readonly Vector2 BodySize = new(2f, 0.5f);
        /// <summary>The length and height of the frame whose weight the bike carries (its mass spread, not its collider).</summary>
        static readonly Vector2 WeightSpread = new(2f, 0.5f);
        public const float WheelRadius = VehicleTuning.WheelRadius;
        public const float TyreFriction = VehicleTuning.TyreFriction;
        /// <summary>The root's height above flat ground when the bike rests on its wheels.</summary>
        public static float RideHeight => WheelRadius - VehicleTuning.Default.AxleY;

        public static readonly Prefab Prefab = new("Vehicle", () => Build(VehicleTuning.Default, VehicleLook.Bike));

        public static Prefab With(VehicleTuning tuning) => new("Vehicle", () => Build(tuning, VehicleLook.Bike));

        /// <summary>A garage vehicle's template, named as its choice is stored (in lower case).</summary>
        public static Prefab Named(string name, VehicleTuning tuning, VehicleLook look) => new(name, () => Build(tuning, look));

        static GameObject Build(VehicleTuning tune, VehicleLook look)
        {
            // On a layer of its own, which the enemy riders pass through.
            var root = new GameObject("Vehicle") { tag = "Player", layer = VehicleLayer() };
            var body = root.AddComponent<Rigidbody2D>();
            body.mass = tune.BodyMass;
            body.sleepingAllowed = false;
            Frame(root, body, tune);
            // The crate rides on a rack over the back wheel; the bike is drawn between the axles.
            var crate = root.AddComponent<SpriteRenderer>();
            crate.sprite = look == VehicleLook.Bike ? CrateSprite(tune) : null;
            crate.sortingOrder = 1;

            // 0: the rider, who sits on the art kit's saddle.
            float wheelBase = tune.FrontAxleX - tune.BackAxleX;
            var rider = Child(root, "Rider", new Vector2((tune.BackAxleX + tune.FrontAxleX) * 0.5f - wheelBase * 0.12f, tune.AxleY + wheelBase * 0.42f + 0.05f));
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
            var figure = rider.AddComponent<FigureView>();
            figure.Style = FigureStyle.Hero;
            figure.Skeleton = skeleton;
            figure.SortingOrder = 4;

            // 1, 2: the wheels.
            var back = Wheel(root, "BackTire", tune.BackAxleX, tune.BackWheelMass, tune.AxleY);
            var front = Wheel(root, "FrontTire", tune.FrontAxleX, tune.FrontWheelMass, tune.AxleY);

            // 3: the ground check, a thin trigger just under the tyres.
            var check = Child(root, "GroundCheck", new Vector2((tune.BackAxleX + tune.FrontAxleX) * 0.5f, tune.AxleY - WheelRadius - 0.02f));
            var checkBox = check.AddComponent<BoxCollider2D>();
            checkBox.isTrigger = true;
            checkBox.size = new Vector2(tune.FrontAxleX - tune.BackAxleX + 2f * WheelRadius, 0.3f);
            check.AddComponent<GroundCheck>();

            // 4: the bubble the track's triggers know the vehicle by.
            var bubble = Child(root, "Player Bubble", new Vector2(0.3f, 0f));
            bubble.tag = "Player Bubble";
            bubble.layer = LevelLayers.PlayerBubbleLayer;
            var bubbleCircle = bubble.AddComponent<CircleCollider2D>();
            bubbleCircle.isTrigger = true;
            bubbleCircle.radius = 1.3f;

            // 5: the dust point, 6: the enemy probe's origin, 7: the bat's point.
            var dust = Child(root, "DustPoint", new Vector2(tune.BackAxleX - 0.3f, tune.AxleY - WheelRadius + 0.1f));
            Child(root, "ProbePoint", new Vector2(1.5f, 0f));
            var bat = Child(root, "BatSpawnPoint", new Vector2(0.9f, 0.9f));

            // 8, 9: the cannons with their muzzles, hidden until a cannon is picked up.
            // The rear cannon is turned round, so its muzzle's right axis points back, where its shot goes.
            var cannonFront = Cannon(root, "CannonFront", new Vector2(0.9f, 0.35f), 0f);
            var muzzleFront = Child(cannonFront, "FirePos", new Vector2(0.7f, 0f));
            var cannonBack = Cannon(root, "CannonBack", new Vector2(-0.9f, 0.35f), 180f);
            var muzzleBack = Child(cannonBack, "FirePos", new Vector2(0.7f, 0f));

            // 10: the booster flame, shown by the booster.
            var boosterFlame = Child(root, "Booster", new Vector2(-1.5f, -0.05f));
            var flame = boosterFlame.AddComponent<SpriteRenderer>();
            flame.sprite = AbilityArt.ExhaustFlame(1.4f);
            boosterFlame.SetActive(false);

            // 11: the head's trigger, pinned to the head bone each frame.
            var head = Child(root, "HeadCollider", new Vector2(rider.transform.localPosition.X, rider.transform.localPosition.Y + RiderSkeleton.HeadHeight));
            var headCircle = head.AddComponent<CircleCollider2D>();
            headCircle.isTrigger = true;
            headCircle.radius = 0.22f;
            var sync = head.AddComponent<SpineColliderSync>();
            sync.skeletonAnimation = skeleton;
            sync.headBoneName = RiderSkeleton.HeadBone;

            // 12: the bike drawn between the axles; last, so the children the controller counts keep their places.
            var frameArt = Child(root, "BikeArt", new Vector2((tune.BackAxleX + tune.FrontAxleX) * 0.5f, tune.AxleY));
            var frameRenderer = frameArt.AddComponent<SpriteRenderer>();
            frameRenderer.sprite = VehicleArt.Frame(look, wheelBase);
            frameRenderer.sortingOrder = 3;

            var joint1 = root.AddComponent<WheelJoint2D>();
            var joint2 = root.AddComponent<WheelJoint2D>();
            Join(joint1, back.GetComponent<Rigidbody2D>()!, tune.BackAxleX, tune);
            Join(joint2, front.GetComponent<Rigidbody2D>()!, tune.FrontAxleX, tune);

            var vehicle = root.AddComponent<VehicleController>();
            vehicle.carRigidbody = body;
            vehicle.maxSpeed = tune.MaxSpeed;
            vehicle.acceleration = tune.Acceleration;
            vehicle.wheelieTorque = tune.WheelieTorque;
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
            root.AddComponent<BikeScoring>();
            return root;
        }

        /// <summary>
        /// The frame's collider sits low between the axles: nothing sticks out behind the back wheel or above
        /// the seat, so a rider who pulls too hard goes over onto his head instead of resting on a corner.
        /// The weight sits and spreads as a 2 m frame's centred on the root would (the controller then moves
        /// it forward and down); the collider only decides what the frame touches.
        /// </summary>
        internal static void Frame(GameObject root, Rigidbody2D body, VehicleTuning tune)
        {
            var frame = root.AddComponent<BoxCollider2D>();
            frame.size = new Vector2(tune.FrontAxleX - tune.BackAxleX, 0.4f);
            frame.offset = new Vector2((tune.BackAxleX + tune.FrontAxleX) * 0.5f, -0.15f);
            frame.friction = 0.4f;
            body.centerOfMass = new Vector2(tune.FrameOffsetX, 0f);
            body.inertia = tune.BodyMass * (WeightSpread.X * WeightSpread.X + WeightSpread.Y * WeightSpread.Y) / 12f;
            if (tune.TailRadius > 0f)
            {
                var tail = root.AddComponent<CircleCollider2D>();
                tail.radius = tune.TailRadius;
                tail.offset = new Vector2(tune.BackAxleX, tune.AxleY) + tune.Tail;
                // Smooth, so a skid dragged along the ground does not pull the nose back down.
                tail.friction = 0f;
            }
        }

        internal static void Join(WheelJoint2D joint, Rigidbody2D wheel, float x, VehicleTuning tune)
        {
            joint.connectedBody = wheel;
            joint.anchor = new Vector2(x, tune.AxleY);
            joint.suspension = new JointSuspension2D(tune.SuspensionDamping, tune.SuspensionFrequency, 90f);
            joint.useMotor = false;
        }

        internal static int VehicleLayer() => Layers.NameToLayer(LevelLayers.Vehicle) is var layer and >= 0 ? layer : 0;

        static GameObject Cannon(GameObject root, string name, Vector2 at, float turn)
        {
            var go = Child(root, name, at);
            go.transform.localEulerAngles = new Vector3(0f, 0f, turn);
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = WeaponArt.Cannon();
            art.sortingOrder = 5;
            go.SetActive(false);
            return go;
        }

        internal static GameObject Wheel(GameObject root, string name, float x, float mass, float axleY)
        {
            var go = Child(root, name, new Vector2(x, axleY));
            go.layer = VehicleLayer();
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = mass;
            rb.sleepingAllowed = false;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = WheelRadius;
            circle.friction = VehicleTuning.TyreFriction;
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = ArtKit.Wheel(WheelRadius);
            art.sortingOrder = 2;
            return go;
        }

        internal static GameObject Child(GameObject parent, string name, Vector2 at)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            go.transform.localPosition = new Vector3(at, 0f);
            return go;
        }

        /// <summary>A wooden crate on a rack over the back wheel, with the hero's colour on its strap, and the seat bar.</summary>
        static Sprite CrateSprite(VehicleTuning tune)
        {
            var wood = Color.FromHex(0xC8873E);
            float axleX = tune.BackAxleX, rackY = tune.AxleY + WheelRadius + 0.12f;
            var crateCentre = new Vector2(axleX - 0.07f, rackY + 0.22f);
            return Sprite.Composite("bike_crate",
                // The strut from the back axle up to the rack, and the rack itself.
                SpriteLayer.Polygon(new[]
                {
                    new Vector2(axleX - 0.03f, tune.AxleY), new Vector2(axleX + 0.03f, tune.AxleY),
                    new Vector2(axleX - 0.22f, rackY), new Vector2(axleX - 0.3f, rackY),
                }, Palette.Bike, Palette.Outline, 0.02f),
                SpriteLayer.RoundedRect(new Vector2(axleX - 0.02f, rackY), 0.74f, 0.07f, 0.035f, Palette.Bike, Palette.Outline, 0.02f),
                SpriteLayer.RoundedRect(crateCentre, 0.6f, 0.38f, 0.06f, wood, Palette.Outline, 0.05f),
                SpriteLayer.Rect(crateCentre, 0.6f, 0.06f, ArtKit.Darken(wood, 0.25f)),
                SpriteLayer.Rect(crateCentre, 0.09f, 0.38f, Palette.Hero),
                SpriteLayer.RoundedRect(new Vector2(tune.FrameOffsetX + 0.45f, -0.12f), 0.9f, 0.14f, 0.07f, Palette.Bike, Palette.Outline, 0.2f));
        }
    }
}

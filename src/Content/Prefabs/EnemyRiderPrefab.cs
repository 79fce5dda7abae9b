using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Physics3D;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Enemy;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// An enemy rider on a dark bike, in its own colour (never the hero's orange): the frame on two
    /// wheels, the seated figure, its bat, the colliders weapons touch ("Enemy"), the rocket's hit box
    /// ("Rocket"), two spheres for the launcher's blast, the trigger that notices the run's end, and a
    /// health bar on the HUD.
    /// </summary>
    public static class EnemyRiderPrefab
    {
        public const float WheelRadius = 0.4f, AxleY = -0.5f, AxleX = 0.6f;
        /// <summary>The root's height over flat ground when the bike rests on its wheels.</summary>
        public const float RideHeight = WheelRadius - AxleY;
        public static readonly Color BikeColor = Color.FromHex(0x3A3F4A);

        /// <summary>
        /// A rider waiting at <paramref name="at"/> (its wheels on the ground) whose run ends at
        /// <paramref name="endX"/>, with its bar on <paramref name="canvas"/>.
        /// </summary>
        public static EnemyAI Build(Vector3 at, float endX, float endY, FigureStyle look, GameObject? canvas)
        {
            int enemies = Layers.NameToLayer(LevelLayers.Enemies);
            var root = new GameObject("EnemyRider " + at.X.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)) { tag = "Enemy", layer = Layer(enemies) };
            root.transform.position = at;
            var body = root.AddComponent<Rigidbody2D>();
            body.sleepingAllowed = false;
            var frame = root.AddComponent<BoxCollider2D>();
            frame.size = new Vector2(1.6f, 0.4f);
            var frameArt = Child(root, "BikeArt", new Vector2(0f, AxleY));
            var frameRenderer = frameArt.AddComponent<SpriteRenderer>();
            frameRenderer.sprite = ArtKit.BikeFrame(2f * AxleX, BikeColor);
            frameRenderer.sortingOrder = 3;

            var back = Wheel(root, "BackTire", -AxleX, enemies);
            var front = Wheel(root, "FrontTire", AxleX, enemies);
            Join(root.AddComponent<WheelJoint2D>(), back, -AxleX);
            Join(root.AddComponent<WheelJoint2D>(), front, AxleX);

            var rider = Child(root, "Rider", new Vector2(-0.15f, AxleY + 2f * AxleX * 0.42f + 0.05f));
            var skeleton = rider.AddComponent<SkeletonAnimation>();
            skeleton.skeletonData = EnemySkeleton.Data();
            skeleton.startingAnimation = EnemySkeleton.Idle;
            skeleton.loop = true;
            var figure = rider.AddComponent<FigureView>();
            figure.Style = look;
            figure.Skeleton = skeleton;
            figure.SortingOrder = 4;

            // The rider's body, up to the head: what a bat and a cannon's shot touch.
            var torso = Child(root, "Torso", new Vector2(-0.15f, 0.9f));
            torso.tag = "Enemy";
            torso.layer = Layer(enemies);
            var torsoBox = torso.AddComponent<BoxCollider2D>();
            torsoBox.isTrigger = true;
            torsoBox.size = new Vector2(0.8f, 1.6f);

            var hitBox = Child(root, "HitBox", new Vector2(0f, 0.5f));
            hitBox.tag = "Rocket";
            hitBox.layer = Layer(enemies);
            var hit = hitBox.AddComponent<BoxCollider2D>();
            hit.isTrigger = true;
            hit.size = new Vector2(1.6f, 2.2f);

            // Spheres for the launcher's blast: the bike and the rider.
            Child(root, "BikeSphere", new Vector2(0f, -0.2f)).AddComponent<SphereCollider3D>().radius = 0.6f;
            Child(root, "RiderSphere", new Vector2(-0.15f, 1f)).AddComponent<SphereCollider3D>().radius = 0.5f;

            // The bat's root hangs at the rider's hand; the attack sits on a child of it.
            var batRoot = Child(root, "BatRoot", new Vector2(0.25f, 0.55f));
            var batArt = batRoot.AddComponent<SpriteRenderer>();
            batArt.sprite = WeaponArt.Bat(0.9f);
            batArt.sortingOrder = 5;
            var attack = Child(batRoot, "Bat", Vector2.Zero).AddComponent<EnemyAttack>();

            var arrival = Child(root, "Destination", Vector2.Zero);
            arrival.layer = Layer(enemies);
            var arrivalCircle = arrival.AddComponent<CircleCollider2D>();
            arrivalCircle.isTrigger = true;
            arrivalCircle.radius = 0.3f;
            arrival.AddComponent<EnemyDestination>();

            var end = new GameObject("EnemyEnd");
            end.transform.position = new Vector3(endX, endY + RideHeight, 0f);
            var endBox = end.AddComponent<BoxCollider2D>();
            endBox.isTrigger = true;
            endBox.size = new Vector2(0.5f, 4f);

            var ai = root.AddComponent<EnemyAI>();
            ai.pointB = end.transform;
            ai.tireFrb = front;
            ai.tireBrb = back;
            ai.enemyAnim = skeleton;
            // The track's ground and the bridges and pieces on the default layer.
            ai.groundLayer = 1 << 0 | 1 << LevelLayers.GroundLayer;
            ai.idleAnim = new AnimationReference(EnemySkeleton.Idle);
            ai.drivingAnim = new AnimationReference(EnemySkeleton.Riding);
            ai.stunnedAnim = new AnimationReference(EnemySkeleton.Stunned);
            ai.attackAnim = new AnimationReference(EnemySkeleton.Attack);
            ai.enemyAttack = attack;
            attack.enemy = ai;
            ai.healthBar = HealthBar(root, canvas);
            return ai;
        }

        static int Layer(int layer) => layer >= 0 ? layer : 0;

        static EnemyHealthBar HealthBar(GameObject root, GameObject? canvas)
        {
            var holder = Child(root, "HealthBar", Vector2.Zero);
            var bar = holder.AddComponent<EnemyHealthBar>();
            bar.offset = new Vector3(0f, 2.4f, 0f);
            if (canvas == null) return bar;
            var fill = UiKit.FillBar(canvas.transform, "EnemyHealth", Vector2.Zero, Vector2.Zero, new Vector2(160f, 34f), Color.FromHex(0xE53935));
            bar.HealthBar = fill;
            bar.HealthBG = fill.transform.parent!.gameObject;
            bar.originalScale = bar.HealthBG.transform.localScale;
            return bar;
        }

        static Rigidbody2D Wheel(GameObject root, string name, float x, int layer)
        {
            var go = Child(root, name, new Vector2(x, AxleY));
            go.layer = Layer(layer);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.sleepingAllowed = false;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = WheelRadius;
            circle.friction = VehicleTuning.TyreFriction;
            var art = go.AddComponent<SpriteRenderer>();
            art.sprite = ArtKit.Wheel(WheelRadius);
            art.sortingOrder = 2;
            return rb;
        }

        static void Join(WheelJoint2D joint, Rigidbody2D wheel, float x)
        {
            joint.connectedBody = wheel;
            joint.anchor = new Vector2(x, AxleY);
            joint.suspension = new JointSuspension2D(0.7f, 6f, 90f);
            joint.useMotor = false;
        }

        static GameObject Child(GameObject parent, string name, Vector2 at)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            go.transform.localPosition = new Vector3(at, 0f);
            return go;
        }
    }
}

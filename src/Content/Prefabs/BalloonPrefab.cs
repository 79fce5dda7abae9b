using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.MiniGames.BalloonPuzzle;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// One balloon as the game expects it: a floating body with a capsule, the good and the bad
    /// look with three colours each (all hidden; the balloon picks), on a layer of its own.
    /// </summary>
    public static class BalloonPrefab
    {
        public const string LayerName = "Balloons";
        /// <summary>Balloons meet only each other and the catch zone, never the track they float past.</summary>
        public const int Layer = 20;
        public const int SortingOrder = 510;

        public static readonly Prefab Prefab = new("Balloon", Build);

        public static void DefineLayer()
        {
            Layers.Define(Layer, LayerName);
            for (int i = 0; i < 32; i++)
                if (i != Layer) Physics2D.IgnoreLayerCollision(Layer, i);
        }

        static GameObject Build()
        {
            var root = new GameObject("Balloon") { tag = BalloonKillTrigger.BalloonTag, layer = Layer };
            var body = root.AddComponent<Rigidbody2D>();
            body.mass = 1f;
            body.constraints = RigidbodyConstraints2D.FreezeRotation;
            var capsule = root.AddComponent<CapsuleCollider2D>();
            capsule.size = new Vector2(BalloonArt.Width, BalloonArt.Height);
            capsule.direction = CapsuleDirection2D.Vertical;
            var balloon = root.AddComponent<Balloon>();
            balloon.goodBalloon = Look(root, "GoodBalloon", true);
            balloon.badBalloon = Look(root, "BadBalloon", false);
            root.AddComponent<BalloonFly>();
            return root;
        }

        static GameObject Look(GameObject root, string name, bool good)
        {
            var look = new GameObject(name) { layer = Layer };
            look.transform.SetParent(root.transform, false);
            for (int i = 0; i < 3; i++)
            {
                var variant = new GameObject(name + i) { layer = Layer };
                variant.transform.SetParent(look.transform, false);
                var r = variant.AddComponent<SpriteRenderer>();
                r.sprite = BalloonArt.Balloon(good, i);
                r.sortingOrder = SortingOrder;
                variant.SetActive(false);
            }
            look.SetActive(false);
            return look;
        }
    }
}

using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The physics layers a level uses.</summary>
    public static class LevelLayers
    {
        public const string Enemies = "Enemies";
        public const string EnemyGhost = "EnemyGhost";
        public const string Loop = "Loop";
        public const string Coins = "Coins";
        public const string CoinDetector = "CoinDetector";
        /// <summary>The track's ground, which the attitude probe looks for by layer.</summary>
        public const string Ground = "Ground";
        public const int GroundLayer = 13;
        public const string Vehicle = "Vehicle";
        public const int VehicleLayer = 14;
        public const int CoinLayer = 11;
        public const int LoopLayer = 10;
        public const int CoinDetectorLayer = 12;
        public const string Pickups = "Pickups";
        /// <summary>The magnet pickup and the vehicle's "TorvikCar" collider that sets it off.</summary>
        public const int PickupLayer = 15;
        public const string PlayerBubble = "PlayerBubble";
        /// <summary>The vehicle's bubble, which the track's triggers, pickups and coins know it by.</summary>
        public const int PlayerBubbleLayer = 16;

        public static void Define()
        {
            Layers.Define(8, Enemies);
            Layers.Define(9, EnemyGhost);
            Layers.Define(LoopLayer, Loop);
            Layers.Define(CoinLayer, Coins);
            Layers.Define(CoinDetectorLayer, CoinDetector);
            Layers.Define(GroundLayer, Ground);
            Layers.Define(PickupLayer, Pickups);
            // The vehicle's pickup collider is there for the magnet pickup alone.
            for (int i = 0; i < 32; i++)
                Physics2D.IgnoreLayerCollision(PickupLayer, i, i != PickupLayer);
            Layers.Define(VehicleLayer, Vehicle);
            KeepEnemiesOffTheVehicle();
            KeepBubbleOffTheGround();
        }

        /// <summary>
        /// Enemy riders ride through the bike rather than into it (a bat can only reach what is that
        /// close), and a pursuer on the ghost layer passes through the other enemies as well.
        /// </summary>
        static void KeepEnemiesOffTheVehicle()
        {
            Physics2D.IgnoreLayerCollision(8, VehicleLayer);
            Physics2D.IgnoreLayerCollision(9, VehicleLayer);
            Physics2D.IgnoreLayerCollision(9, 8);
            Physics2D.IgnoreLayerCollision(9, 9);
        }

        /// <summary>
        /// The bubble meets what any default-layer collider meets but the ground: nothing listens for the
        /// bubble on the ground, and overlapping the ground it would cost a sensor test per piece of it every step.
        /// </summary>
        static void KeepBubbleOffTheGround()
        {
            Layers.Define(PlayerBubbleLayer, PlayerBubble);
            for (int i = 0; i < 32; i++)
                Physics2D.IgnoreLayerCollision(PlayerBubbleLayer, i, Physics2D.GetIgnoreLayerCollision(0, i == PlayerBubbleLayer ? 0 : i));
            Physics2D.IgnoreLayerCollision(PlayerBubbleLayer, GroundLayer);
        }

        /// <summary>
        /// The coin detector reaches far around the bike and only coins listen for it: meeting the
        /// ground and the track pieces as well, it would cost a sensor test per piece every step.
        /// </summary>
        public static void KeepCoinDetectorToCoins()
        {
            for (int i = 0; i < 32; i++)
                Physics2D.IgnoreLayerCollision(CoinDetectorLayer, i, i != CoinLayer);
        }

        /// <summary>
        /// A loop piece is there for the bike's loop probe, a cast that finds it by its layer; touching it
        /// does nothing, so it meets no collider and costs no sensor test while the bike rides through.
        /// </summary>
        public static void KeepLoopToQueries(int loop)
        {
            for (int i = 0; i < 32; i++) Physics2D.IgnoreLayerCollision(loop, i);
        }
    }
}

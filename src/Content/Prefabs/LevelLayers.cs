using TorvikRide.Engine.Core;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The physics layers a level uses.</summary>
    public static class LevelLayers
    {
        public const string Enemies = "Enemies";
        public const string EnemyGhost = "EnemyGhost";
        public const string Loop = "Loop";

        public static void Define()
        {
            Layers.Define(8, Enemies);
            Layers.Define(9, EnemyGhost);
            Layers.Define(10, Loop);
        }
    }
}

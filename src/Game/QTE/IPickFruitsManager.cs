namespace TorvikRide.Game.QTE
{
    /// <summary>What the fruit sequence asks of the fruit-picking game on each hit.</summary>
    public interface IPickFruitsManager
    {
        /// <summary>The hero kicks the tree.</summary>
        void KickTree();

        /// <summary>A fruit drops once the tree has shaken.</summary>
        void SpawnFruits();
    }
}

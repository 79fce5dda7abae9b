using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Track
{
    /// <summary>The kit's clean-up: once enabled, it removes the pieces of its shattered sprite after a while.</summary>
    public class ShatterDestroyer : GameBehaviour
    {
        public float lifetime = 2f;

        protected override void OnEnable() => Invoke(Clear, lifetime);

        void Clear()
        {
            var shatter = GetComponent<SpriteShatter>();
            if (shatter != null)
                foreach (var piece in shatter.pieces)
                    if (piece.IsAlive()) Destroy(piece);
            Destroy(gameObject);
        }
    }
}

using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Managers;

namespace VQ.MazeGame
{
    /// <summary>The maze level screen's two button pictures, locked and unlocked, for the buttons to read.</summary>
    public class LevelManager : GameBehaviour
    {
        public static LevelManager? Instance;

        public Sprite? lockedSprite, unlockedSprite;

        protected override void Awake() => Singletons.ClaimInScene(this, ref Instance);

        protected override void OnDestroy() => Singletons.Release(this, ref Instance);

        public Sprite? GetLockedSprite() => lockedSprite;
        public Sprite? GetUnLockedSprite() => unlockedSprite;
    }
}

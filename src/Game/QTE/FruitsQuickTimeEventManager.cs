using System.Collections;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Game.QTE
{
    /// <summary>The fruit-picking sequence: every hit kicks the tree, shakes it and drops a fruit.</summary>
    public class FruitsQuickTimeEventManager : QuickTimeEventManager
    {
        public IPickFruitsManager pickFruitsManager = null!;
        public GameObject tree = null!;

        /// <summary>Shakes begun whose fruit has not dropped yet.</summary>
        public int ShakesPending { get; private set; }

        protected override void OnElementCompleted(bool success)
        {
            if (!success) return;
            ShakesPending++;
            StartCoroutine(ShakeTree());
            pickFruitsManager.KickTree();
        }

        IEnumerator ShakeTree()
        {
            // The tree shakes once the kick has landed.
            yield return new WaitForSeconds(0.35f);
            tree.transform.TweenShakePosition(0.45f, new System.Numerics.Vector3(0.5f, 0.5f, 0f), 7, 90f, true)
                .OnComplete(() =>
                {
                    ShakesPending--;
                    pickFruitsManager.SpawnFruits();
                });
        }
    }
}

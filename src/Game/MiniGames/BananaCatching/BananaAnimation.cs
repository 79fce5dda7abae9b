using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Game.MiniGames.BananaCatching
{
    /// <summary>
    /// What the banana stop's characters do around the game: the hero shakes the tree, which
    /// keeps shaking until the camera leaves, and the monkey cheers or sulks at the result.
    /// </summary>
    public class BananaAnimation : GameBehaviour
    {
        public const string PelmoIdleWithBasket = "Idle WIth Basket";
        public const string PelmoHappy = "Happy ANimation";
        public const string PelmoSad = "Pelmo Sad Idle";
        /// <summary>The monkey is drawn in front of the hero and the tree while he catches.</summary>
        public const string FrontLayer = "Player";

        /// <summary>Under the tree, where the hero runs to.</summary>
        public Transform? torvikStopPoint;
        public SkeletonAnimation? pelmo;
        public GameObject? tree;
        public float landingShakeDuration = 0.2f;
        public float landingShakeStrength = 0.5f;
        public AnimationReference? torvikShakeAnim;
        public AnimationReference? torvikWinAnim;
        public CatchBananaManager? _bananaManager;

        Vector3 _treeAt;
        bool _treeShaking;

        /// <summary>The hero takes hold of the trunk and the tree starts shaking; the game starts after.</summary>
        public IEnumerator ShakeAtTheTree(SkeletonAnimation? torvik)
        {
            if (torvik.IsAlive() && torvikShakeAnim != null) torvik!.AnimationState.SetAnimation(0, torvikShakeAnim.name, true);
            yield return new WaitForSeconds(0.25f);
            ShakeTree();
            yield return new WaitForSeconds(0.75f);
        }

        /// <summary>The tree shakes sideways, on and on, until the walk back begins.</summary>
        public void ShakeTree()
        {
            if (tree == null) return;
            if (!_treeShaking) _treeAt = tree.transform.localPosition;
            _treeShaking = true;
            tree.transform.TweenShakePosition(landingShakeDuration, new Vector3(landingShakeStrength, 0f, 0f), 10, 90f, true)
                .SetLoops(-1, LoopType.Yoyo);
        }

        public void StopShakingTree()
        {
            if (tree == null || !_treeShaking) return;
            Tweens.Kill(tree.transform);
            _treeShaking = false;
            tree.transform.localPosition = _treeAt;
        }

        public void BringPelmoForward()
        {
            var art = pelmo.IsAlive() ? pelmo!.GetComponent<SpriteRenderer>() : null;
            if (art != null) art.sortingLayerName = FrontLayer;
        }

        public void StartResultAnimation(bool success) =>
            StartCoroutine(success ? PuzzleSuccesAnimation() : PuzzleLoseAnimation());

        public IEnumerator PuzzleSuccesAnimation() => Result(PelmoHappy);

        public IEnumerator PuzzleLoseAnimation() => Result(PelmoSad);

        IEnumerator Result(string animation)
        {
            yield return new WaitForSeconds(0.5f);
            if (_bananaManager != null)
                foreach (var b in _bananaManager.banana) if (b != null) b.SetActive(false);
            if (pelmo.IsAlive()) pelmo!.AnimationState.SetAnimation(0, animation, true);
        }
    }
}

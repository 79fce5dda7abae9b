using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.MiniGames.BalloonPuzzle
{
    /// <summary>One balloon: good or bad, popped by a tap, or lost through the top of the view.</summary>
    public class Balloon : GameBehaviour, IPointerDownHandler
    {
        /// <summary>Just under half the balloons are good ones.</summary>
        public const float GoodShare = 0.49f;

        public bool isGoodBalloon;
        public GameObject? goodBalloon;
        public GameObject? badBalloon;
        public CapsuleCollider2D? _collider;

        bool _enabledOnce;

        protected override void OnEnable()
        {
            if (_enabledOnce) return;
            _enabledOnce = true;
            var manager = BalloonManager.instance;
            if (manager.IsAlive()) manager!.OnPuzzleComplete.AddListener(DestroyBalloon);
            goodBalloon?.SetActive(false);
            badBalloon?.SetActive(false);
            isGoodBalloon = GameRandom.value < GoodShare;
            var look = isGoodBalloon ? goodBalloon : badBalloon;
            if (look != null)
            {
                look.SetActive(true);
                int variant = GameRandom.Range(0, 3);
                if (variant < look.transform.childCount) look.transform.GetChild(variant).gameObject.SetActive(true);
            }
            _collider = GetComponent<CapsuleCollider2D>();
        }

        public void OnPointerDown(PointerEventData eventData)
        {
            // A balloon already popped or floating away is no longer there to tap.
            if (_collider == null || !_collider.enabled) return;
            _collider.enabled = false;
            var manager = BalloonManager.instance;
            if (manager.IsAlive()) manager!.PopBalloons(isGoodBalloon);
            Shrink();
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio.PlaySFX("balloonpop");
        }

        /// <summary>The balloon reached the catch zone: a good one is a life lost, a bad one floats on.</summary>
        public void KillBalloon()
        {
            if (!isGoodBalloon) return;
            if (_collider != null)
            {
                if (!_collider.enabled) return;
                _collider.enabled = false;
            }
            var manager = BalloonManager.instance;
            if (manager.IsAlive()) manager!.PopBalloons(false);
            var body = GetComponent<Rigidbody2D>();
            if (body != null) body.simulated = false;
            Shrink();
        }

        public void DestroyBalloon() => Destroy(gameObject);

        void Shrink()
        {
            var go = gameObject;
            transform.TweenScale(Vector3.Zero, 0.25f).SetEase(Ease.InBack).OnComplete(() => Destroy(go));
        }
    }
}

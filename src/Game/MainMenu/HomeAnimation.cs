using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>
    /// The home screen's intro, once per load of the menu: the background and logo fade in, the
    /// title pops, the two bikes drive in, the camera shakes, then the tilt parallax starts and
    /// the buttons become usable.
    /// </summary>
    public class HomeAnimation : GameBehaviour
    {
        public Transform? playerBike, enemyBike;
        public Transform? virtualCamera;
        public SpriteRenderer? bg, logo;
        /// <summary>The title name's sprite (it hides the object's name on this component only).</summary>
        public new SpriteRenderer? name;
        public CanvasGroup? canvasGroup;
        public GameObject? playbtn;
        public GyroCam? player, enemy;
        public GameObject? Gyrocam;
        public ParticleSystem? leaves, gloweffect;
        public float duration = 1.5f;
        /// <summary>Where each bike comes to rest within its own slot (each bike stands in one, either side of the play button).</summary>
        public Vector3 targetPosition = Vector3.Zero;

        /// <summary>The camera rig's size while the parallax runs.</summary>
        public const float GyroCamSize = 5f;

        protected override void Start() => StartCoroutine(Intro());

        IEnumerator Intro()
        {
            virtualCamera = Camera.main?.transform;
            SetAlpha(bg, 0f);
            SetAlpha(logo, 0f);
            var nameScale = name != null ? name.transform.localScale : Vector3.One;
            if (name != null) name.transform.localScale = Vector3.Zero;
            yield return new WaitForSeconds(0.01f);

            bg?.TweenFade(1f, duration);
            logo?.TweenFade(1f, duration);
            name?.transform.TweenScale(nameScale, duration).SetEase(Ease.OutBack).SetDelay(0.35f);
            playbtn?.transform.TweenPunchScale(new Vector3(0.02f, 0.02f, 0.02f), 0.5f, 1, 0.5f).SetLoops(-1).SetDelay(0.5f);
            enemyBike?.TweenLocalMove(targetPosition, duration).SetEase(Ease.OutBack);
            playerBike?.TweenLocalMove(targetPosition, duration).SetEase(Ease.OutBack);
            if (virtualCamera != null)
                virtualCamera.TweenShakePosition(1f, 0.8f, 10, 90f, fadeOut: true).SetDelay(duration - 0.5f).OnComplete(StartParallax);
            else StartParallax();
            if (canvasGroup != null)
            {
                var group = canvasGroup;
                group.TweenFade(1f, duration + 0.3f).OnComplete(() => group.interactable = true);
            }
        }

        void StartParallax()
        {
            if (Gyrocam.IsAlive())
            {
                Gyrocam!.SetActive(true);
                var rig = Gyrocam.GetComponent<VirtualCamera>();
                if (rig != null) rig.orthographicSize = GyroCamSize;
            }
            if (player != null && player.IsAlive()) player.enabled = true;
            if (enemy != null && enemy.IsAlive()) enemy.enabled = true;
            // A particle system's own IsAlive asks whether it has particles, not whether it exists.
            if (ObjectExtensions.IsAlive(leaves)) leaves!.Play();
            if (ObjectExtensions.IsAlive(gloweffect)) gloweffect!.Play();
        }

        static void SetAlpha(SpriteRenderer? renderer, float alpha)
        {
            if (renderer != null) renderer.color = renderer.color.WithAlpha(alpha);
        }
    }
}

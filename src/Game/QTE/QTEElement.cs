using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.QTE
{
    /// <summary>
    /// One bubble of the tap sequence: its timer ring empties over <see cref="duration"/>; one press
    /// while it is in play is a hit, the ring running out a miss.
    /// </summary>
    public class QTEElement : GameBehaviour, IPointerDownHandler
    {
        /// <summary>The ring; its parent is the bubble the player presses.</summary>
        public Image timerImage = null!;
        public float duration = 2f;
        public bool isActive;
        public float currentTimer;
        public QuickTimeEventManager manager = null!;
        public Vector3 localScale;
        /// <summary>Shown while this element is in play (the fruit on the tree).</summary>
        public GameObject? fruit;

        Transform Root => timerImage.transform.parent!;

        protected override void Awake()
        {
            var root = Root;
            int x = GameRandom.Range(300, 800);
            int y = GameRandom.Range(50, 300);
            root.TweenLocalMove(new Vector3(x, y, 0f), 0.01f);
            localScale = root.localScale;
        }

        public void Activate()
        {
            Root.gameObject.SetActive(true);
            isActive = true;
            currentTimer = duration;
            if (fruit.IsAlive()) fruit!.SetActive(true);
        }

        protected override void Update()
        {
            if (!isActive) return;
            currentTimer -= Time.deltaTime;
            UpdateTimerImage();
            if (currentTimer <= 0f) Fail();
        }

        public void UpdateTimerImage()
        {
            if (!timerImage.IsAlive() || !isActive) return;
            timerImage.fillAmount = Mathf.Clamp01(currentTimer / duration);
        }

        public void OnPointerDown(PointerEventData eventData)
        {
            if (isActive) Succeed();
        }

        public void Succeed() => Finish(true, Color.green, 0.3f, Ease.InBack);

        public void Fail() => Finish(false, Color.red, 0.5f, Ease.InBounce);

        void Finish(bool success, Color color, float shrinkTime, Ease ease)
        {
            var root = Root;
            Tweens.Kill(root);
            isActive = false;
            timerImage.fillAmount = 1f;
            timerImage.color = color;
            root.TweenScale(0f, shrinkTime).SetEase(ease).OnComplete(() =>
            {
                root.gameObject.SetActive(false);
                root.localScale = localScale;
                manager.ElementCompleted(success);
                if (fruit.IsAlive()) fruit!.SetActive(false);
            });
        }
    }
}

using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.QTE
{
    /// <summary>
    /// One gauge of the smash sequence: every click fills it a little, it drains all the while,
    /// and it must be full before <see cref="duration"/> runs out. Its colour runs from red
    /// (empty) to green (full).
    /// </summary>
    public class SmashQTEElement : GameBehaviour, IPointerClickHandler
    {
        /// <summary>The gauge; its own object is the element the player sees and clicks.</summary>
        public Image timerImage = null!;
        public float duration = 2f;
        public float fillIncreasePerClick = 0.1f;
        /// <summary>Fill lost per second.</summary>
        public float fillDecreaseRate = 0.2f;
        public float clickPunchScale = 1.2f;
        public float clickPunchDuration = 0.1f;
        public int clickPunchVibrato = 5;
        public float clickPunchElasticity = 0.5f;
        public bool isActive;
        public float currentTimer;
        public SmashQTEManager manager = null!;
        public Vector3 localScale;

        Transform Gauge => timerImage.transform;

        // The normal scale is taken here, when the element is created, because Activate() starts
        // every showing from scale 0: taken any later it would be 0 and the gauge would never grow.
        protected override void Awake()
        {
            var gauge = Gauge;
            int x = GameRandom.Range(300, 800);
            int y = GameRandom.Range(50, 300);
            gauge.TweenLocalMove(new Vector3(x, y, 0f), 0.01f);
            localScale = gauge.localScale;
        }

        public void Activate()
        {
            var gauge = Gauge;
            gauge.gameObject.SetActive(true);
            isActive = true;
            currentTimer = duration;
            timerImage.fillAmount = 0f;
            timerImage.color = Color.white;
            gauge.localScale = Vector3.Zero;
            gauge.TweenScale(localScale, 0.3f).SetEase(Ease.OutBack);
        }

        protected override void Update()
        {
            if (!isActive) return;
            float dt = Time.deltaTime;
            currentTimer -= dt;
            if (currentTimer <= 0f)
            {
                Fail();
                return;
            }
            timerImage.fillAmount = MathF.Max(0f, timerImage.fillAmount - fillDecreaseRate * dt);
            UpdateTimerImage();
        }

        public void UpdateTimerImage()
        {
            if (!timerImage.IsAlive() || !isActive) return;
            float f = Mathf.Clamp01(timerImage.fillAmount);
            timerImage.color = new Color(1f - f, f, 0f, 1f);
        }

        public void OnPointerClick(PointerEventData eventData)
        {
            if (!isActive) return;
            timerImage.fillAmount = MathF.Min(1f, timerImage.fillAmount + fillIncreasePerClick);
            UpdateTimerImage();
            AnimateClick();
            if (timerImage.fillAmount >= 1f) Succeed();
        }

        public void AnimateClick()
        {
            var gauge = Gauge;
            Tweens.Kill(gauge);
            gauge.TweenPunchScale(Vector3.One * clickPunchScale, clickPunchDuration, clickPunchVibrato, clickPunchElasticity)
                .OnComplete(() => gauge.localScale = localScale);
            timerImage.TweenColor(Color.white, clickPunchDuration * 0.5f).SetLoops(2, LoopType.Yoyo);
        }

        public void Succeed()
        {
            var gauge = Gauge;
            StopTweens();
            isActive = false;
            timerImage.fillAmount = 1f;
            timerImage.color = Color.green;
            var seq = Tweens.Sequence();
            seq.Append(gauge.TweenScale(localScale * 1.5f, 0.2f).SetEase(Ease.OutQuad));
            seq.Append(gauge.TweenScale(0f, 0.3f).SetEase(Ease.InBack));
            seq.SetTarget(gauge).OnComplete(() =>
            {
                Hide();
                // A full gauge moves the sequence on itself; the manager only hears of misses.
                manager.currentEventIndex++;
                manager.StartNextEvent();
            });
        }

        public void Fail()
        {
            var gauge = Gauge;
            StopTweens();
            isActive = false;
            timerImage.fillAmount = 1f;
            timerImage.color = Color.red;
            var seq = Tweens.Sequence();
            seq.Append(gauge.TweenShakeScale(0.5f, 0.5f, 10, 90f, true));
            seq.Append(gauge.TweenScale(0f, 0.3f).SetEase(Ease.InBack));
            seq.SetTarget(gauge).OnComplete(() =>
            {
                Hide();
                manager.ElementCompleted(false);
            });
        }

        void StopTweens()
        {
            Tweens.Kill(Gauge);
            Tweens.Kill(timerImage);
        }

        void Hide()
        {
            var gauge = Gauge;
            gauge.gameObject.SetActive(false);
            gauge.localScale = localScale;
        }
    }
}

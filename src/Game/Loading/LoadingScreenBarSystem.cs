using System;
using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Loading
{
    /// <summary>
    /// The one loading screen every scene change goes through: it loads the scene in the
    /// background, holds it back until a slowed bar has filled, and rides a bike marker along it.
    /// It lives in the persistent UI, so it outlasts the change it makes.
    /// </summary>
    public class LoadingScreenBarSystem : GameBehaviour
    {
        /// <summary>The bar's display rate: it never fills faster than this per second.</summary>
        const float DisplayRate = 0.5f;

        public Image? loadingBar;
        public AsyncOperation? async;
        public RectTransform? BikeImage;
        public RectTransform? startPosition;
        public RectTransform? endPosition;
        public Vector2 startPos;
        public Vector2 endPos;
        public bool isTestMode;
        public float testDuration = 3f;
        public float testTimer;
        public bool isTestRunning;

        protected override void Awake()
        {
            if (loadingBar != null)
            {
                loadingBar.type = Image.Type.Filled;
                loadingBar.fillMethod = Image.FillMethod.Horizontal;
                loadingBar.fillOrigin = 0;
                loadingBar.fillAmount = 0f;
            }
            if (startPosition != null && endPosition != null)
            {
                startPos = startPosition.anchoredPosition;
                endPos = endPosition.anchoredPosition;
            }
            if (BikeImage != null) BikeImage.anchoredPosition = startPos;
        }

        /// <summary>Changes scene behind the loading screen; returns at once.</summary>
        public void LoadLevel(string sceneNo)
        {
            // A name outside the build would leave the screen up for ever: refuse it and stay.
            if (string.IsNullOrEmpty(sceneNo) || !SceneManager.IsRegistered(sceneNo))
            {
                Log.Error("Cannot load scene \"" + sceneNo + "\": no scene of that name is in the build");
                return;
            }
            gameObject.SetActive(true);
            StartCoroutine(LoadAsynchronously(sceneNo));
        }

        IEnumerator LoadAsynchronously(string sceneNo)
        {
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.PlayMusic("Loading");
            if (loadingBar != null) loadingBar.fillAmount = 0f;
            if (BikeImage != null) BikeImage.anchoredPosition = startPos;
            var operation = SceneManager.LoadSceneAsync(sceneNo);
            if (operation == null) yield break;
            async = operation;
            operation.allowSceneActivation = false;
            float fakeProgress = 0f;

            // The bar moves from the frame after the call, so a scene never shows sooner than 2.5 s.
            while (true)
            {
                yield return null;
                if (operation.isDone)
                {
                    gameObject.SetActive(false);
                    yield break;
                }
                float target = Mathf.Clamp01(operation.progress / 0.9f);
                // No snapping to the target: a step that lands within rounding of full would end the fill a frame early.
                if (fakeProgress < target) fakeProgress = MathF.Min(target, fakeProgress + DisplayRate * EngineTime.deltaTime);
                UpdateProgressTween(fakeProgress);
                if (fakeProgress >= 1f && operation.progress >= 0.9f)
                {
                    yield return new WaitForSeconds(0.5f);
                    operation.allowSceneActivation = true;
                }
            }
        }

        public void UpdateProgressTween(float progress)
        {
            if (loadingBar != null)
                loadingBar.TweenFillAmount(progress, 0.5f).SetEase(Ease.OutQuad);
            if (BikeImage != null && startPosition != null && endPosition != null)
                BikeImage.TweenAnchorPos(Vector2.Lerp(startPos, endPos, Mathf.Clamp01(progress)), 0.5f).SetEase(Ease.OutQuad);
        }

        protected override void Update()
        {
            if (!isTestMode) return;
            if (isTestRunning)
            {
                testTimer += EngineTime.deltaTime;
                float p = testTimer / testDuration;
                UpdateProgressTween(Mathf.Clamp01(p));
                if (p >= 1f) isTestRunning = false;
            }
            if (Input.GetKeyDown(KeyCode.T)) StartTest();
        }

        public void StartTest()
        {
            if (isTestRunning) return;
            isTestRunning = true;
            testTimer = 0f;
            if (loadingBar != null) loadingBar.fillAmount = 0f;
            if (BikeImage != null) BikeImage.anchoredPosition = startPos;
            Tweens.KillAll();
        }
    }
}

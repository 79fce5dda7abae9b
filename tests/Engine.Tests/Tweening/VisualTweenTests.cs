/*
 * Runs fill, fade and colour tweens on one UI object with a host that steps time, and checks their
 * values midway, at the end and after a kill. Running tweens are looked up and killed through the
 * component they were started on.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using Xunit;

namespace TorvikRide.Engine.Tests.Tweening
{
    public class VisualTweenTests
    {
        [Fact]
        public void FadesAndFillsReachTheirEndAndAreKilledByTheirComponent()
        {
            using var host = new TestHost();
            Image image = null!;
            CanvasGroup group = null!;
            host.Build(() =>
            {
                var canvas = GameObject.CreateUi("Canvas");
                canvas.AddComponent<Canvas>();
                var go = GameObject.CreateUi("Bar", canvas.transform);
                image = go.AddComponent<Image>();
                group = go.AddComponent<CanvasGroup>();
            });
            image.fillAmount = 0f;
            image.TweenFillAmount(1f, 0.5f).SetEase(Ease.Linear);
            group.TweenFade(0f, 0.5f);
            image.TweenColor(Color.red, 10f);
            host.Seconds(0.25f);
            // Half of the 0.5 s linear fill gives 0.5; the margin of 0.05 absorbs the frame step.
            Assert.InRange(image.fillAmount, 0.45f, 0.55f);
            host.Seconds(0.3f);
            Assert.Equal(1f, image.fillAmount);
            Assert.Equal(0f, group.alpha);
            // After 0.55 s the fill is over, so it is the 10 s colour tween that still counts for
            // the image.
            Assert.True(Tweens.IsTweening(image));
            // With complete set, the colour jumps to its end value instead of stopping partway to
            // red.
            Tweens.Kill(image, complete: true);
            Assert.Equal(Color.red, image.color);
            Assert.False(Tweens.IsTweening(image));
        }
    }
}

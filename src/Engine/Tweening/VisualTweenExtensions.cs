/*
 * Builds ready-made tweens for visual and audio components. Each method passes Tweens.To a getter
 * and a setter that capture the component, which registers the tween, then SetTarget ties the two
 * together so Tweens.Kill, Pause and IsTweening can find it by component. The getter runs when the
 * tween reads its start, not when the method is called.
 */
using TorvikRide.Engine.Audio;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>Fades, colours, fills and volumes; each tween has the component it changes as its target.</summary>
    public static class VisualTweenExtensions
    {
        /// <summary>
        /// The setter reads the colour afresh on every write and replaces only alpha, so red, green
        /// and blue can change meanwhile.
        /// </summary>
        public static Tweener<float> TweenFade(this SpriteRenderer renderer, float endAlpha, float duration) =>
            Tweens.To(() => renderer.color.a, a => renderer.color = renderer.color.WithAlpha(a), endAlpha, duration).SetTarget(renderer);

        /// <summary>
        /// Writes all four channels, so it also overwrites the alpha set by a fade running on the
        /// same renderer.
        /// </summary>
        public static Tweener<Color> TweenColor(this SpriteRenderer renderer, Color endValue, float duration) =>
            Tweens.To(() => renderer.color, c => renderer.color = c, endValue, duration).SetTarget(renderer);

        public static Tweener<float> TweenFade(this Graphic graphic, float endAlpha, float duration) =>
            Tweens.To(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), endAlpha, duration).SetTarget(graphic);

        public static Tweener<Color> TweenColor(this Graphic graphic, Color endValue, float duration) =>
            Tweens.To(() => graphic.color, c => graphic.color = c, endValue, duration).SetTarget(graphic);

        /// <summary>
        /// CanvasGroup.alpha clamps to 0 to 1, so an ease that overshoots to 1.1 is stored as 1.
        /// </summary>
        public static Tweener<float> TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
            Tweens.To(() => group.alpha, a => group.alpha = a, endAlpha, duration).SetTarget(group);

        public static Tweener<float> TweenFillAmount(this Image image, float endValue, float duration) =>
            Tweens.To(() => image.fillAmount, f => image.fillAmount = f, endValue, duration).SetTarget(image);

        public static Tweener<float> TweenFade(this AudioSource source, float endVolume, float duration) =>
            Tweens.To(() => source.volume, v => source.volume = v, endVolume, duration).SetTarget(source);

        public static Tweener<float> TweenOrthoSize(this Camera camera, float endValue, float duration) =>
            Tweens.To(() => camera.orthographicSize, s => camera.orthographicSize = s, endValue, duration).SetTarget(camera);
    }
}

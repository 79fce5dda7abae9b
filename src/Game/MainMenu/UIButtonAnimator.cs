/*
 * Animates a button's scale in answer to pointer events and plays a sound on a click. Awake
 * records the resting scale, Update copies the button's interactable flag, and the three pointer
 * handlers return early while that flag is false. The two tag methods stand apart from this and
 * show or hide another object through its scale.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>
    /// A menu button's feel: it grows under the pointer, squeezes on a click with the click sound,
    /// and does nothing while the button cannot be pressed.
    /// </summary>
    public class UIButtonAnimator : GameBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
    {
        /// <summary>
        /// Each tween aims at a multiple of this scale rather than the current one, so repeated
        /// hovers cannot add up. From a resting 1, hover goes to 1.1 and a click dips to 0.9.
        /// </summary>
        public Vector3 originalScale;
        public float hoverScaleFactor = 1.1f;
        public float hoverDuration = 0.2f;
        public float clickScaleFactor = 0.9f;
        public float clickDuration = 0.1f;
        public Button? button;
        public bool isInteractable = true;

        protected override void Awake()
        {
            button = GetComponent<Button>();
            originalScale = transform.localScale;
        }

        protected override void Update()
        {
            // Without a Button component the flag keeps its last value, true by default, so the
            // object still animates.
            if (button != null) isInteractable = button.interactable;
        }

        public void OnPointerEnter(PointerEventData eventData)
        {
            if (!isInteractable) return;
            transform.TweenScale(originalScale * hoverScaleFactor, hoverDuration).SetEase(Ease.OutQuad);
        }

        public void OnPointerExit(PointerEventData eventData)
        {
            if (!isInteractable) return;
            transform.TweenScale(originalScale, hoverDuration).SetEase(Ease.OutQuad);
        }

        public void OnPointerClick(PointerEventData eventData)
        {
            if (!isInteractable) return;
            // The two steps run one after the other, 0.1 seconds down and 0.1 back at the default
            // duration, ending at the resting scale and not the hover scale.
            Tweens.Sequence()
                .Append(transform.TweenScale(originalScale * clickScaleFactor, clickDuration).SetEase(Ease.InQuad))
                .Append(transform.TweenScale(originalScale, clickDuration).SetEase(Ease.OutQuad));
            var audio = AudioManager.Instance;
            if (!audio.IsAlive()) return;
            string objectName = gameObject.name;
            // The sound is chosen by the object's exact name, so renaming either of these two
            // objects changes its click sound.
            audio.PlaySFX(objectName == "Level - 1" || objectName == "Level - 2" ? "levelpanel" : "uibtn");
        }

        public void EnableObjectByTag(string tag)
        {
            Log.Info("Enabling the object tagged " + tag);
            var target = GameObject.FindGameObjectWithTag(tag);
            if (target == null) { Log.Warning("No object tagged " + tag + " was found."); return; }
            // The object is shown by scale and its active flag is left alone. The scale becomes
            // exactly one, whatever it was before DisableObjectByTag set it to zero.
            target.transform.localScale = Vector3.One;
        }

        public void DisableObjectByTag(string tag)
        {
            var target = GameObject.FindGameObjectWithTag(tag);
            if (target == null) { Log.Warning("No object tagged " + tag + " was found."); return; }
            target.transform.localScale = Vector3.Zero;
        }
    }
}

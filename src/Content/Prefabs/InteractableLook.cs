using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>A button that cannot be pressed now is drawn greyed, so a child sees why a tap does nothing.</summary>
    public sealed class InteractableLook : GameBehaviour
    {
        static readonly Color Greyed = new(0.6f, 0.6f, 0.6f, 1f);

        public Selectable? target;
        public Image? image;

        protected override void LateUpdate()
        {
            if (target == null || image == null) return;
            image.color = target.interactable ? Color.white : Greyed;
        }

        public static void Add(Button button)
        {
            var look = button.gameObject.AddComponent<InteractableLook>();
            look.target = button;
            look.image = button.GetComponent<Image>();
        }
    }
}

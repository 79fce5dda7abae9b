using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.SpecialAttacks
{
    /// <summary>
    /// How every ability button shows its state: the fill drains from 1 while the ability acts, its
    /// images greying as it goes, rises again from 0 while it recharges, and a reset makes it full and white.
    /// </summary>
    public static class AbilityButtonFill
    {
        public static void Drain(Image? fill, Image? icon, Image? frame, Color start, Color end, float elapsed, float duration)
        {
            float t = elapsed / duration;
            if (fill != null) fill.fillAmount = 1f - t;
            var colour = Color.Lerp(start, end, t < 0f ? 0f : t > 1f ? 1f : t);
            if (icon != null) icon.color = colour;
            if (fill != null) fill.color = colour;
            if (frame != null) frame.color = colour;
        }

        public static void Refill(Image? fill, float elapsed, float duration)
        {
            if (fill != null) fill.fillAmount = elapsed / duration;
        }

        public static void Reset(Image? fill, Image? icon, Image? frame)
        {
            if (fill != null)
            {
                fill.fillAmount = 1f;
                fill.color = Color.white;
            }
            if (icon != null) icon.color = Color.white;
            if (frame != null) frame.color = Color.white;
        }
    }
}

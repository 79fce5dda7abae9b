using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    /// <summary>Fades, locks or lets pointers through a whole subtree of UI at once.</summary>
    public sealed class CanvasGroup : Behaviour
    {
        float _alpha = 1f;

        /// <summary>Multiplies the alpha of every graphic below; kept in [0, 1].</summary>
        public float alpha
        {
            get => _alpha;
            set => _alpha = value < 0f ? 0f : (value > 1f ? 1f : value);
        }

        /// <summary>False makes every selectable below non-interactable.</summary>
        public bool interactable { get; set; } = true;

        /// <summary>False lets pointers pass through the whole subtree.</summary>
        public bool blocksRaycasts { get; set; } = true;

        /// <summary>The product of the alphas of the enabled groups on this object and its ancestors.</summary>
        public static float GetGroupAlpha(Transform t)
        {
            float a = 1f;
            for (var x = t; x != null; x = x.parent)
                if (x.gameObject.GetComponent<CanvasGroup>() is { } g && g.isActiveAndEnabled) a *= g._alpha;
            return a;
        }

        /// <summary>Whether every enabled group on this object and its ancestors allows interaction.</summary>
        public static bool AllowsInteraction(Transform t)
        {
            for (var x = t; x != null; x = x.parent)
                if (x.gameObject.GetComponent<CanvasGroup>() is { } g && g.isActiveAndEnabled && !g.interactable) return false;
            return true;
        }

        internal static bool BlocksRaycastsAt(GameObject go) =>
            go.GetComponent<CanvasGroup>() is not { } g || !g.isActiveAndEnabled || g.blocksRaycasts;
    }
}

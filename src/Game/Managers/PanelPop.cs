using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// How the game's dialogue panels arrive and leave: a springy grow from nothing to 0.8 and a shrink back that
    /// hides the panel's root once it is gone. Any tween still running on the panel is stopped first, so a panel
    /// reopened while it closes is not hidden by the old shrink.
    /// </summary>
    public static class PanelPop
    {
        public const float Scale = 0.8f;
        public const float Duration = 0.5f;

        /// <summary>Grows the panel from nothing; the returned tween can carry what follows the arrival.</summary>
        public static Tween In(Transform panel)
        {
            Tweens.Kill(panel);
            panel.localScale = Vector3.Zero;
            return panel.TweenScale(Scale, Duration).SetEase(Ease.OutBack);
        }

        /// <summary>Shrinks the panel to nothing, then hides <paramref name="hide"/> if it still exists.</summary>
        public static Tween Out(Transform panel, GameObject? hide)
        {
            Tweens.Kill(panel);
            return panel.TweenScale(0f, Duration).SetEase(Ease.InBack).OnComplete(() =>
            {
                if (hide.IsAlive()) hide!.SetActive(false);
            });
        }

        /// <summary>Opens an offer's panel and grows its background; nothing opens when the panel is gone.</summary>
        public static void Open(GameObject? panel, GameObject? background)
        {
            if (!panel.IsAlive()) return;
            panel!.SetActive(true);
            if (background.IsAlive()) In(background!.transform);
        }

        /// <summary>
        /// Closes an offer's panel: shrinks its background, or, when the background is gone, hides the panel at once.
        /// </summary>
        public static void Close(GameObject? panel, GameObject? background)
        {
            if (background.IsAlive()) Out(background!.transform, panel);
            else if (panel.IsAlive()) panel!.SetActive(false);
        }
    }
}

using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// A dust puff swells as it shows, so it reads as a cloud kicked up by the wheel. A pooled puff shows
    /// again every second or so while the bike rides: it swells by itself (as a scale tween would, easing
    /// out over the same time) rather than making a new tween each time.
    /// </summary>
    public sealed class PuffGrow : GameBehaviour
    {
        static readonly Vector3 Small = new(0.4f, 0.4f, 1f);
        static readonly Vector3 Full = new(1.3f, 1.1f, 1f);
        const float Duration = 0.45f;
        /// <summary>Seconds since it showed; below zero once it is full.</summary>
        float _elapsed = -1f;

        protected override void OnEnable()
        {
            transform.localScale = Small;
            _elapsed = 0f;
        }

        protected override void LateUpdate()
        {
            if (_elapsed < 0f) return;
            _elapsed += EngineTime.deltaTime;
            float progress = _elapsed < Duration ? _elapsed / Duration : 1f;
            float eased = Easing.Evaluate(Ease.OutQuad, progress);
            transform.localScale = Small * (1f - eased) + Full * eased;
            if (progress >= 1f) _elapsed = -1f;
        }
    }
}

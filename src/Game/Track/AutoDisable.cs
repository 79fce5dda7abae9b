using TorvikRide.Engine.Core;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Track
{
    /// <summary>Hides its object a short while after each time it is shown (a pooled effect goes back to its pool).</summary>
    public class AutoDisable : GameBehaviour
    {
        public float timeToDestroy = 0.5f;
        float _hideAt;

        // A pooled effect is shown again and again while riding: it keeps its own time rather than
        // starting a new timer at every showing.
        protected override void OnEnable() => _hideAt = EngineTime.time + timeToDestroy;

        protected override void Update()
        {
            if (EngineTime.time >= _hideAt) Destroy();
        }

        /// <summary>Deactivates the object; it is not destroyed.</summary>
        public void Destroy() => gameObject.SetActive(false);
    }
}

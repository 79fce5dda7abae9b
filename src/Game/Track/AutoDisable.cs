using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Track
{
    /// <summary>Hides its object a short while after each time it is shown (a pooled effect goes back to its pool).</summary>
    public class AutoDisable : GameBehaviour
    {
        public float timeToDestroy = 0.5f;

        protected override void OnEnable() => Invoke(Destroy, timeToDestroy);

        /// <summary>Deactivates the object; it is not destroyed.</summary>
        public void Destroy() => gameObject.SetActive(false);
    }
}

using System;
using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Track
{
    /// <summary>Hides its object a short while after each time it is shown (a pooled effect goes back to its pool).</summary>
    public class AutoDisable : GameBehaviour
    {
        public float timeToDestroy = 0.5f;
        Action? _hide;

        // A pooled effect is shown again and again: one delegate serves every showing.
        protected override void OnEnable() => Invoke(_hide ??= Destroy, timeToDestroy);

        /// <summary>Deactivates the object; it is not destroyed.</summary>
        public void Destroy() => gameObject.SetActive(false);
    }
}

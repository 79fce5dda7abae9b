using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Engine.Tests.Physics
{
    /// <summary>On the first trigger it enters, turns every other listed collider off.</summary>
    public class Disabler : GameBehaviour
    {
        public readonly List<Collider2D> Targets = new();
        bool _done;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (_done) return;
            _done = true;
            foreach (var c in Targets)
                if (c != other) c.enabled = false;
        }
    }
}

using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Game.Collectables;

namespace TorvikRide.Game.Tests.Track
{
    /// <summary>Notes the name of every collider that enters its object's trigger, and whether it was a coin then.</summary>
    public class TriggerEnterRecorder : GameBehaviour
    {
        public readonly List<string> Coins = new();
        public readonly List<string> Others = new();

        protected override void OnTriggerEnter2D(Collider2D other) =>
            (other.GetComponent<Coin>() != null ? Coins : Others).Add(other.name);
    }
}

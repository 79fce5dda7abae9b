using TorvikRide.Engine.Core;

namespace TorvikRide.Game.Track
{
    /// <summary>Marks the hidden big ladoo of a level; no behaviour.</summary>
    public class HiddenladooCheck : GameBehaviour
    {
    }
}

using System;

namespace TorvikRide.Engine.Physics
{
    /// <summary>World axes a body may not move along (and whether it may turn).</summary>
    [Flags]
    public enum RigidbodyConstraints2D
    {
        None = 0,
        FreezePositionX = 1,
        FreezePositionY = 2,
        FreezePosition = 3,
        FreezeRotation = 4,
        FreezeAll = 7,
    }
}

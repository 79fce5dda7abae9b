/*
 * Says which callback a queued ContactEvent will deliver for its pair.
 */
namespace TorvikRide.Engine.Physics
{
    internal enum ContactEventKind
    {
        Enter,
        Stay,
        Exit,
    }
}

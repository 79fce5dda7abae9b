/*
 * Lock-screen settings for a channel; the zero value is Private.
 */
namespace TorvikRide.Platform.Notifications
{
    public enum LockScreenVisibility { Secret = -1, Private = 0, Public = 1 }
}

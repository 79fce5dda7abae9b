/*
 * Importance levels for a notification channel; the numbering skips 1.
 */
namespace TorvikRide.Platform.Notifications
{
    public enum Importance { None = 0, Low = 2, Default = 3, High = 4 }
}

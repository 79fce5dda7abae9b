/*
 * Outcomes a sign-in callback can receive; Success is the zero value.
 */
namespace TorvikRide.Platform.GamesServices
{
    public enum SignInStatus { Success, InternalError, Canceled }
}

namespace TorvikRide.Game.Managers
{
    /// <summary>The part of the time service's reply the game reads.</summary>
    public sealed class ServerTimeResponse
    {
        public string? dateTime;
    }
}

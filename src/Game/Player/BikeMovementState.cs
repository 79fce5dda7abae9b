namespace TorvikRide.Game.Player
{
    /// <summary>The states of the first bike controller.</summary>
    public enum BikeMovementState
    {
        Driving = 0,
        Stunned = 1,
        AntiGrav = 2,
    }
}

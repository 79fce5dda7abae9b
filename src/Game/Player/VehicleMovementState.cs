namespace TorvikRide.Game.Player
{
    /// <summary>An older copy of the driving states, kept for scenes that may still name it.</summary>
    public enum VehicleMovementState
    {
        Driving = 0,
        Stunned = 1,
        AntiGrav = 2,
    }
}

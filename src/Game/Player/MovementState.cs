namespace TorvikRide.Game.Player
{
    /// <summary>What the vehicle does each frame and step; everything that freezes or releases it writes this.</summary>
    public enum MovementState
    {
        Driving = 0,
        Stunned = 1,
        AntiGrav = 2,
        MiniGame = 3,
        Ad = 4,
    }
}

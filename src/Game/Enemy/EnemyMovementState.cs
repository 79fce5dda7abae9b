namespace TorvikRide.Game.Enemy
{
    /// <summary>The test pursuer's two states.</summary>
    public enum EnemyMovementState
    {
        Driving = 0,
        Stunned = 1,
    }
}

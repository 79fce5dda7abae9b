namespace TorvikRide.Content.Art
{
    /// <summary>The kinds of pose a figure knows; every animation name maps to one.</summary>
    public enum FigureAction
    {
        Idle, Ride, Run, Win, Sad, Stun, Kick, Punch, Jump,
        /// <summary>Fists up, ready to fight.</summary>
        Stance,
        /// <summary>No figure at all: the riderless bike while the hero is off on foot.</summary>
        Away,
    }
}

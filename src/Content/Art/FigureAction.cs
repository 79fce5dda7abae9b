namespace TorvikRide.Content.Art
{
    /// <summary>The kinds of pose a figure knows; every animation name maps to one.</summary>
    public enum FigureAction { Idle, Ride, Run, Win, Sad, Stun, Kick, Punch, Jump }
}

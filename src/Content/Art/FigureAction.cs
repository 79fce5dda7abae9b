namespace TorvikRide.Content.Art
{
    /// <summary>The kinds of pose a figure knows; every animation name maps to one.</summary>
    public enum FigureAction
    {
        Idle, Ride, Run, Win, Sad, Stun, Kick, Punch, Jump,
        /// <summary>Fists up, ready to fight.</summary>
        Stance,
        /// <summary>A hand up to the mouth, chewing: a ladoo going down.</summary>
        Eat,
        /// <summary>Leaning hard into a shove, both arms out front, the back leg braced.</summary>
        Push,
        /// <summary>No figure at all: the riderless bike while the hero is off on foot.</summary>
        Away,
    }
}

using TorvikRide.Engine.Events;

namespace TorvikRide.Game.Tests.QTE
{
    /// <summary>Counts the two end events of a sequence, wired as the scene wires them.</summary>
    internal sealed class Outcomes
    {
        public int Successes;
        public int Failures;

        public void Wire(GameEvent onSuccess, GameEvent onFailure)
        {
            onSuccess.AddSceneListener(() => Successes++);
            onFailure.AddSceneListener(() => Failures++);
        }

        public string Raised => (Successes, Failures) switch
        {
            (0, 0) => "none",
            (1, 0) => "onSuccess",
            (0, 1) => "onFailure",
            _ => "both or twice",
        };
    }
}

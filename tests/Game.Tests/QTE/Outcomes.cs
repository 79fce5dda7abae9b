using System.Collections.Generic;
using TorvikRide.Engine.Events;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.QTE
{
    /// <summary>Counts the two end events of a sequence, wired as the scene wires them.</summary>
    internal sealed class Outcomes
    {
        public int Successes;
        public int Failures;
        public readonly List<int> Frames = new();

        public void Wire(GameEvent onSuccess, GameEvent onFailure)
        {
            onSuccess.AddSceneListener(() => { Successes++; Frames.Add(Time.frameCount); });
            onFailure.AddSceneListener(() => { Failures++; Frames.Add(Time.frameCount); });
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

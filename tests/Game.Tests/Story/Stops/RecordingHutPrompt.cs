using System.Collections.Generic;
using TorvikRide.Engine.Core;
using TorvikRide.Game.MiniGames.HutBuilding;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.Story.Stops
{
    /// <summary>Stands in for the riding tutorial: notes when the hut game shows and hides its prompt.</summary>
    public sealed class RecordingHutPrompt : GameBehaviour, IHutTutorialPrompt
    {
        public readonly List<(string call, float at)> Calls = new();

        public void StartMimsaTutorial() => Calls.Add(("show", Time.time));
        public void StopMimsaTutorial() => Calls.Add(("hide", Time.time));
    }
}

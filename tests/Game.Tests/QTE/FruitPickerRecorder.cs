using System.Collections.Generic;
using TorvikRide.Game.QTE;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Tests.QTE
{
    /// <summary>Stands in for the fruit-picking game: notes when it was asked to kick and to drop a fruit.</summary>
    internal sealed class FruitPickerRecorder : IPickFruitsManager
    {
        public FruitsQuickTimeEventManager? Sequence;
        public readonly List<float> Kicks = new();
        public readonly List<int> HitsCountedAtKick = new();
        public readonly List<float> Spawns = new();

        public void KickTree()
        {
            Kicks.Add(Time.time);
            HitsCountedAtKick.Add(Sequence!.totalSuccess);
        }

        public void SpawnFruits() => Spawns.Add(Time.time);
    }
}

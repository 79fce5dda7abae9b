using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Kelmora's old jail: over a hill and a pit to the jail, where a blast frees the villain and
    /// the bike chases him down a long clear road to the fight; then a bridge that falls away,
    /// a last hill, and the word JAIL.
    /// </summary>
    public static class Level9
    {
        public const float JailStopAt = 112f;

        public static readonly LevelLayout Layout = new(
            "Level9",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(24f, 2f),              //  40
                TrackSegment.Flat(20f),                  //  64
                TrackSegment.Jump(12f, 1.6f),            //  84
                TrackSegment.KillPit(6f, 3f),            //  96
                TrackSegment.Flat(86f),                  // 102  the jail, the chase and the fight
                TrackSegment.Hill(30f, 3f),              // 188
                TrackSegment.Flat(20f),                  // 218
                TrackSegment.CollapsingBridge(10f, 4f),  // 238
                TrackSegment.Flat(20f),                  // 248
                TrackSegment.Hill(30f, 2f),              // 268
                TrackSegment.Flat(40f),                  // 298
            },
            // A flag after each danger; none on the chase, which has nothing to fall into.
            checkpoints: new[] { 30f, 106f, 180f, 252f, 280f },
            objects: Objects(),
            word: "JAIL")
        {
            StoryStops = new[] { StoryStop.JailEscape(JailStopAt) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 10f, 30f, 2f, 1.2f);
            o.Add(TrackObject.Letter(36f, "J"));
            Arc(o, 42f, 62f, 2.5f, 1.2f, 1.2f);
            Arc(o, 94f, 108f, 2f, 2.4f, 1.6f);
            // The chase runs from 112 to the fight at 152, clear of pickups: the bike drives itself.
            o.Add(TrackObject.Letter(172f, "A"));
            o.Add(TrackObject.FuelCan(176f));
            Arc(o, 190f, 216f, 2.5f, 1.2f, 1.4f);
            o.Add(TrackObject.BreakableProp(226f));
            o.Add(TrackObject.HiddenCoin(226.3f, 5));
            o.Add(TrackObject.Letter(258f, "I"));
            Arc(o, 270f, 296f, 2.5f, 1.2f, 1.0f);
            o.Add(TrackObject.Letter(310f, "L"));
            o.Add(TrackObject.BigCoin(322f, 5, 2.9f));
            return o.ToArray();
        }
    }
}

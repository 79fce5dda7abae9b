using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Into Brenvale: a hut to rebuild at the edge of town, time slowing before a
    /// jump, a stopping bridge, and the word CITY.
    /// </summary>
    public static class Level16
    {
        public static readonly LevelLayout Layout = new(
            "Level16",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(30f, 2.5f),            //  40
                TrackSegment.Flat(109f),                 //  70  the aunt's hut
                TrackSegment.Jump(12f, 1.7f),            // 179
                TrackSegment.KillPit(6f, 3f),            // 191
                TrackSegment.Hill(36f, 3.5f),            // 197
                TrackSegment.Flat(20f),                  // 233
                TrackSegment.StopBridge(8f, 1.2f),       // 253
                TrackSegment.Hill(38f, 3.5f),            // 261
                TrackSegment.Flat(40f),                  // 299
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 74f, 203f },
            objects: Objects(),
            word: "CITY")
        {
            StoryStops = new[] { StoryStop.HutBuilding(80f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 68f, 2.5f, 1.2f, 1.25f);
            o.Add(TrackObject.Letter(62f, "C"));
            o.Add(TrackObject.SlowdownZone(120f, 18f));
            o.Add(TrackObject.Letter(127f, "I"));
            o.Add(TrackObject.FuelCan(153f));
            Arc(o, 189f, 203f, 2f, 2.4f, 1.6f);
            Arc(o, 199f, 231f, 2.5f, 1.2f, 1.75f);
            o.Add(TrackObject.Letter(202f, "T"));
            o.Add(TrackObject.BreakableProp(237f));
            o.Add(TrackObject.HiddenCoin(237.6f, 5));
            Arc(o, 263f, 297f, 2.5f, 1.2f, 1.75f);
            o.Add(TrackObject.Letter(266f, "Y"));
            Row(o, 303f, 337f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(321f, 5, 2.9f));
            return o.ToArray();
        }
    }
}

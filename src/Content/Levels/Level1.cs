using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The first ride through Kelmora: gentle hills lined with ladoos, a bridge that stops you,
    /// a pit to jump, a round dip, a shady wood, a bridge that falls away behind you, and the word RIDE.
    /// </summary>
    public static class Level1
    {
        public static readonly LevelLayout Layout = new(
            "Level1",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(26f, 2f),              //  40
                TrackSegment.Flat(14f),                  //  66
                TrackSegment.StopBridge(8f, 1.2f),       //  80
                TrackSegment.Flat(20f),                  //  88
                TrackSegment.Hill(32f, 3f),              // 108
                TrackSegment.Flat(25f),                  // 140
                TrackSegment.Jump(12f, 1.6f),            // 165
                TrackSegment.KillPit(6f, 3f),            // 177
                TrackSegment.Flat(40f),                  // 183
                TrackSegment.Loop(18f, 3f),              // 223
                TrackSegment.Hill(22f, 1.5f),            // 241
                TrackSegment.Hill(22f, 1.5f),            // 263
                TrackSegment.Flat(20f),                  // 285
                TrackSegment.CollapsingBridge(10f, 4f),  // 305
                TrackSegment.Flat(20f),                  // 315
                TrackSegment.Hill(40f, 4f),              // 335
                TrackSegment.Flat(40f),                  // 375
            },
            // A flag after each danger, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 120f, 195f, 250f, 330f },
            objects: Objects(),
            word: "RIDE")
        {
            // On the flat after the falling bridge, where the rider rolls in slowly enough to stop.
            StoryStops = new[] { StoryStop.Balloons(320f) },
            // On the flat before the first hill: the rider stops and learns the tilt before he needs it.
            RotateLessonAt = 30f,
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 10f, 18f, 2f, 1.2f);
            Arc(o, 42f, 64f, 2.5f, 1.2f, 1.2f);
            o.Add(TrackObject.Letter(25f, "R"));
            o.Add(TrackObject.Letter(100f, "I"));
            // The magnet lies just before the ladoos over the big hill, so a child sees what it does.
            o.Add(TrackObject.MagnetPickup(104f));
            Arc(o, 110f, 138f, 2.5f, 1.2f, 1.2f);
            // Ladoos along the flight over the pit.
            Arc(o, 175f, 189f, 2f, 2.4f, 1.6f);
            // A crate with the hidden ladoo behind it, where its pieces cannot slow the run-up to a jump.
            o.Add(TrackObject.BreakableProp(200f));
            o.Add(TrackObject.HiddenCoin(200.3f, 5));
            // The can comes when a good rider has burnt a fifth of the tank.
            o.Add(TrackObject.FuelCan(208f));
            o.Add(TrackObject.Letter(216f, "D"));
            Row(o, 226f, 238f, 2f, 1.0f);
            o.Add(TrackObject.PostProcessingZone(241f, 44f));
            Arc(o, 243f, 283f, 2.5f, 1.2f, 0.6f);
            o.Add(TrackObject.Letter(325f, "E"));
            Arc(o, 337f, 373f, 2.5f, 1.2f, 1.0f);
            o.Add(TrackObject.BigCoin(355.7f, 5, 2.9f));
            return o.ToArray();
        }
    }
}

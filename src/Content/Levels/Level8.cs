using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Kelmora's village green: after a jump over a pit the twins wait with their board of
    /// shadows, a big hill on, a robber tugs at a villager's bag; then a round dip, a last hill,
    /// and the word HELP.
    /// </summary>
    public static class Level8
    {
        public const float ShadowStopAt = 118f;
        public const float RobberyStopAt = 205f;

        public static readonly LevelLayout Layout = new(
            "Level8",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(26f, 2f),              //  40
                TrackSegment.Flat(20f),                  //  66
                TrackSegment.Jump(12f, 1.6f),            //  86
                TrackSegment.KillPit(6f, 3f),            //  98
                TrackSegment.Flat(52f),                  // 104  the twins' board
                TrackSegment.Hill(28f, 3f),              // 156
                TrackSegment.Flat(64f),                  // 184  the robber
                TrackSegment.Loop(18f, 3f),              // 248
                TrackSegment.Hill(30f, 2.5f),            // 266
                TrackSegment.Flat(40f),                  // 296
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 108f, 190f, 252f, 285f },
            objects: Objects(),
            word: "HELP")
        {
            // Each on a flat the rider reaches at an easy pace, with the flat ahead empty for the walk and the coin.
            StoryStops = new[] { StoryStop.Shadows(ShadowStopAt), StoryStop.Robbery(RobberyStopAt) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 10f, 30f, 2f, 1.2f);
            o.Add(TrackObject.Letter(38f, "H"));
            Arc(o, 42f, 64f, 2.5f, 1.2f, 1.2f);
            // Ladoos along the flight over the pit.
            Arc(o, 96f, 110f, 2f, 2.4f, 1.6f);
            // The stretch from 112 to 132 stays clear: the shadow board stands over it.
            o.Add(TrackObject.Letter(140f, "E"));
            o.Add(TrackObject.FuelCan(148f));
            Arc(o, 158f, 182f, 2.5f, 1.2f, 1.4f);
            // A crate with the hidden ladoo behind it, well before the robber's flat.
            o.Add(TrackObject.BreakableProp(188f));
            o.Add(TrackObject.HiddenCoin(188.3f, 5));
            o.Add(TrackObject.Letter(232f, "L"));
            Row(o, 236f, 246f, 2f, 1.0f);
            Arc(o, 268f, 294f, 2.5f, 1.2f, 1.0f);
            o.Add(TrackObject.Letter(305f, "P"));
            o.Add(TrackObject.BigCoin(318f, 5, 2.9f));
            return o.ToArray();
        }
    }
}

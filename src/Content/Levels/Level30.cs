/*
 * Builds the data for one level once, when the class is first initialised: track segments,
 * checkpoints, story stops and pickups. Objects fills a list, with Row and Arc from LevelObjects
 * adding the runs of coins, and the layout takes the resulting array. Segments follow one another
 * by length, while everything else is placed by absolute distance. Changing a segment's length
 * therefore moves the ground under all later checkpoints, stops and objects, which must be shifted
 * by hand.
 */
using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The last ride through Brenvale: balloons, riders with rockets and bats, the
    /// robbers on the town square, and the word STAR.
    /// </summary>
    public static class Level30
    {
        public static readonly LevelLayout Layout = new(
            "Level30",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(38f, 4.5f),            //  40
                TrackSegment.Flat(69f),                  //  78  the balloons
                TrackSegment.Jump(12f, 1.8f),            // 147
                TrackSegment.KillPit(6f, 3f),            // 159
                TrackSegment.Flat(45f),                  // 165  a rocket and its rider
                TrackSegment.Hill(40f, 5f),              // 210
                TrackSegment.Flat(20f),                  // 250
                TrackSegment.Loop(18f, 3f),              // 270
                TrackSegment.Flat(20f),                  // 288
                TrackSegment.CollapsingBridge(10f, 4f),  // 308
                TrackSegment.Flat(45f),                  // 318  a bat and its rider
                TrackSegment.Hill(40f, 5f),              // 363
                TrackSegment.Flat(60f),                  // 403  the robbers
                TrackSegment.Hill(40f, 5f),              // 463
                TrackSegment.Flat(40f),                  // 503
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 82f, 171f, 206f, 324f, 359f, 417f },
            objects: Objects(),
            word: "STAR")
        {
            // Both stops stand on flats, 78 to 147 and 403 to 463, each 6 metres past its
            // checkpoint at 82 or 417.
            StoryStops = new[] { StoryStop.Balloons(88f), StoryStop.Robbery(423f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 76f, 2.5f, 1.2f, 2f);
            // The letters at 114, 204, 323 and 449 must spell the word given to the layout.
            o.Add(TrackObject.Letter(114f, "S"));
            // Starts just past the ramp's lip at 156.6 and spans the pit from 159 to 165, peaking
            // near 4.0 at 163 and 165.
            Arc(o, 157f, 171f, 2f, 2.4f, 1.6f);
            // The first rocket shares its distance with the checkpoint at 171, and all three come
            // before the rider at 185.
            o.Add(TrackObject.RocketPickup(171f));
            o.Add(TrackObject.RocketPickup(174f));
            o.Add(TrackObject.RocketPickup(177f));
            o.Add(TrackObject.EnemyRider(185f, 80f, "green"));
            o.Add(TrackObject.Letter(204f, "T"));
            Arc(o, 212f, 248f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.FuelCan(244f));
            Row(o, 272f, 284f, 2f, 1.0f);
            o.Add(TrackObject.Letter(323f, "A"));
            o.Add(TrackObject.BatPickup(324f));
            // Health is set to 1 because a single bat comes before this rider.
            o.Add(TrackObject.EnemyRider(338f, 80f, "purple", health: 1));
            Arc(o, 365f, 401f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.BreakableProp(380f));
            o.Add(TrackObject.HiddenCoin(380.4f, 5));
            o.Add(TrackObject.Letter(449f, "R"));
            Arc(o, 465f, 501f, 2.5f, 1.2f, 2f);
            Row(o, 507f, 541f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(525f, 5, 2.9f));
            return o.ToArray();
        }
    }
}

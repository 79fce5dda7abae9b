using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The town gardens' maze, a rider with a bat in the lanes, a round dip, the
    /// number board in the market square, and the word TOWN.
    /// </summary>
    public static class Level17
    {
        public static readonly LevelLayout Layout = new(
            "Level17",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(32f, 3f),              //  40
                TrackSegment.Flat(25f),                  //  72
                TrackSegment.Jump(12f, 1.7f),            //  97
                TrackSegment.KillPit(6f, 3f),            // 109
                TrackSegment.Flat(125f),                 // 115  the maze
                TrackSegment.Loop(18f, 3f),              // 240
                TrackSegment.Hill(40f, 4f),              // 258
                TrackSegment.Flat(20f),                  // 298
                TrackSegment.CollapsingBridge(10f, 4f),  // 318
                TrackSegment.Hill(36f, 3.5f),            // 328
                TrackSegment.Flat(48f),                  // 364  the number board
                TrackSegment.Flat(40f),                  // 412
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 120f, 216f, 334f, 368f },
            objects: Objects(),
            word: "TOWN")
        {
            StoryStops = new[] { StoryStop.Maze(126f), StoryStop.MathPuzzle(374f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 70f, 2.5f, 1.2f, 1.5f);
            o.Add(TrackObject.Letter(70f, "T"));
            Arc(o, 107f, 121f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.Letter(152f, "O"));
            o.Add(TrackObject.BatPickup(181f));
            o.Add(TrackObject.FuelCan(182f));
            o.Add(TrackObject.EnemyRider(195f, 80f, "purple", health: 1));
            o.Add(TrackObject.Letter(232f, "W"));
            Row(o, 242f, 254f, 2f, 1.0f);
            Arc(o, 260f, 296f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.BreakableProp(283f));
            o.Add(TrackObject.HiddenCoin(283.1f, 5));
            o.Add(TrackObject.Letter(314f, "N"));
            Arc(o, 330f, 362f, 2.5f, 1.2f, 1.75f);
            // The stretch from 374 to 412 stays clear: the hero walks to the number board.
            Row(o, 416f, 450f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(434f, 5, 2.9f));
            return o.ToArray();
        }
    }
}

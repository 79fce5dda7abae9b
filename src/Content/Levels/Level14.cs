using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Up the Kelmora ridge: the banana tree, a bubble over the river, the rock
    /// below the mountain, the twins' shadows, and the word LEAF.
    /// </summary>
    public static class Level14
    {
        public static readonly LevelLayout Layout = new(
            "Level14",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(32f, 3f),              //  40
                TrackSegment.Flat(68f),                  //  72  the banana tree
                TrackSegment.KillPit(10f, 3f),           // 140  too wide to jump: the bubble floats the bike over
                TrackSegment.Flat(36f),                  // 150  flat, so the float sets the bike down before the rock
                TrackSegment.Flat(69f),                  // 186  the rock and the mountain
                TrackSegment.Jump(12f, 1.7f),            // 255
                TrackSegment.KillPit(6f, 3f),            // 267
                TrackSegment.Flat(20f),                  // 273
                TrackSegment.Loop(18f, 3f),              // 293
                TrackSegment.Hill(34f, 3.5f),            // 311
                TrackSegment.Flat(89f),                  // 345  the twins' shadow board
                TrackSegment.Hill(40f, 4f),              // 434
                TrackSegment.Flat(40f),                  // 474
            },
            // A flag after each danger and before each stop, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 76f, 156f, 190f, 279f, 349f, 430f },
            objects: Objects(),
            word: "LEAF")
        {
            StoryStops = new[] { StoryStop.BananaCatching(82f), StoryStop.Rock(196f), StoryStop.Shadows(355f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 70f, 2.5f, 1.2f, 1.5f);
            o.Add(TrackObject.Letter(108f, "L"));
            o.Add(TrackObject.AntiGravity(132f));
            Row(o, 140f, 150f, 2f, 1.6f);
            Arc(o, 152f, 184f, 2.5f, 1.2f, 1.75f);
            o.Add(TrackObject.Letter(180f, "E"));
            o.Add(TrackObject.FuelCan(231f));
            Arc(o, 265f, 279f, 2f, 2.4f, 1.6f);
            Row(o, 295f, 307f, 2f, 1.0f);
            Arc(o, 313f, 343f, 2.5f, 1.2f, 1.75f);
            o.Add(TrackObject.Letter(316f, "A"));
            o.Add(TrackObject.BreakableProp(381f));
            o.Add(TrackObject.HiddenCoin(381.3f, 5));
            o.Add(TrackObject.CannonPickup(395f));
            o.Add(TrackObject.CannonPickup(399f));
            o.Add(TrackObject.CannonPickup(403f));
            o.Add(TrackObject.EnemyRider(409f, 90f, "purple"));
            o.Add(TrackObject.Letter(410f, "F"));
            Arc(o, 436f, 472f, 2.5f, 1.2f, 2f);
            Row(o, 478f, 512f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(496f, 5, 2.9f));
            return o.ToArray();
        }
    }
}

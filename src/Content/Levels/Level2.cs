using System.Collections.Generic;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Kelmora's second ride: a bubble that lets the bike float over a wide pit, a stretch where
    /// time slows before a jump, balloons to pop, and the word FLY.
    /// </summary>
    public static class Level2
    {
        public static readonly LevelLayout Layout = new(
            "Level2",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(30f, 2.5f),            //  40
                TrackSegment.Flat(20f),                  //  70
                // Too wide to jump from the flat: the bubble at 84 floats the bike over.
                TrackSegment.KillPit(10f, 3f),           //  90
                TrackSegment.Flat(30f),                  // 100
                TrackSegment.Hill(30f, 3f),              // 130
                TrackSegment.Flat(40f),                  // 160
                TrackSegment.Jump(12f, 1.8f),            // 200
                TrackSegment.KillPit(6f, 3f),            // 212
                TrackSegment.Flat(30f),                  // 218
                TrackSegment.Hill(40f, 3.5f),            // 248
                TrackSegment.Flat(40f),                  // 288
            },
            checkpoints: new[] { 30f, 103f, 190f, 230f },
            objects: Objects(),
            word: "FLY")
        {
            // On the flat beyond the wide pit, where the bubble carries the bike low and level.
            StoryStops = new[] { StoryStop.Balloons(108f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            for (float x = 10f; x <= 30f; x += 2f) o.Add(TrackObject.Coin(x));
            o.Add(TrackObject.Letter(55f, "F"));
            o.Add(TrackObject.AntiGravity(84f));
            // Ladoos along the float over the pit.
            for (float x = 90f; x <= 100f; x += 2f) o.Add(TrackObject.Coin(x, 1.6f));
            o.Add(TrackObject.FuelCan(120f));
            o.Add(TrackObject.Letter(145f, "L"));
            // On the flat before the jump: the game slows while the rider watches the stop point come.
            o.Add(TrackObject.SlowdownZone(166f, 18f));
            o.Add(TrackObject.BreakableProp(240f));
            o.Add(TrackObject.HiddenCoin(240.3f, 5));
            o.Add(TrackObject.Letter(268f, "Y"));
            for (float x = 292f; x <= 310f; x += 2f) o.Add(TrackObject.Coin(x));
            return o.ToArray();
        }
    }
}

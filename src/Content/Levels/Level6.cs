using System.Collections.Generic;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Kelmora's sixth ride: a round dip, a jump over a pit, the twins' mango tree on the long
    /// flat after it, a hill, a bridge that falls away behind you, and the word TREE.
    /// </summary>
    public static class Level6
    {
        public static readonly LevelLayout Layout = new(
            "Level6",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(30f, 2.5f),            //  40
                TrackSegment.Flat(20f),                  //  70
                TrackSegment.Loop(18f, 3f),              //  90
                TrackSegment.Flat(20f),                  // 108
                TrackSegment.Jump(12f, 1.8f),            // 128
                TrackSegment.KillPit(6f, 3f),            // 140
                TrackSegment.Flat(44f),                  // 146  the mango tree at 164
                TrackSegment.Hill(40f, 4f),              // 190
                TrackSegment.Flat(20f),                  // 230
                TrackSegment.CollapsingBridge(10f, 4f),  // 250
                TrackSegment.Flat(40f),                  // 260
            },
            // A flag after each danger, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 115f, 152f, 240f },
            objects: Objects(),
            word: "TREE")
        {
            // Far enough past the pit that the bike has landed and settled before it stops.
            StoryStops = new[] { StoryStop.FruitPicking(164f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            for (float x = 10f; x <= 30f; x += 2f) o.Add(TrackObject.Coin(x));
            o.Add(TrackObject.Letter(55f, "T"));
            for (float x = 92f; x <= 104f; x += 2f) o.Add(TrackObject.Coin(x, 1.0f));
            o.Add(TrackObject.Letter(118f, "R"));
            // Ladoos along the flight over the pit.
            for (float x = 138f; x <= 150f; x += 2f) o.Add(TrackObject.Coin(x, 2.6f));
            o.Add(TrackObject.FuelCan(185f));
            o.Add(TrackObject.Letter(210f, "E"));
            // A crate with the hidden ladoo behind it, on the flat before the falling bridge.
            o.Add(TrackObject.BreakableProp(238f));
            o.Add(TrackObject.HiddenCoin(238.3f, 5));
            o.Add(TrackObject.Letter(275f, "E"));
            for (float x = 280f; x <= 296f; x += 2f) o.Add(TrackObject.Coin(x));
            return o.ToArray();
        }
    }
}

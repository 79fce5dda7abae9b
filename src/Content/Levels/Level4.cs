using System.Collections.Generic;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Kelmora's fourth ride: the aunt's wrecked hut on the flat after the first hill, a pit to
    /// jump, a bridge that stops you, the monkey's banana tree beyond it, and the word HOME.
    /// </summary>
    public static class Level4
    {
        public static readonly LevelLayout Layout = new(
            "Level4",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(24f, 2f),              //  40
                TrackSegment.Flat(36f),                  //  64  the hut at 72
                TrackSegment.Jump(12f, 1.6f),            // 100
                TrackSegment.KillPit(6f, 3f),            // 112
                TrackSegment.Flat(30f),                  // 118
                TrackSegment.Hill(30f, 3f),              // 148
                TrackSegment.Flat(20f),                  // 178
                TrackSegment.StopBridge(8f, 1.2f),       // 198
                TrackSegment.Flat(40f),                  // 206  the banana tree at 214
                TrackSegment.Hill(36f, 3.5f),            // 246
                TrackSegment.Flat(40f),                  // 282
            },
            // A flag after each danger, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 125f, 190f, 260f },
            objects: Objects(),
            word: "HOME")
        {
            // Each stop stands on a flat long enough for the hero's walk and the prize beyond it.
            StoryStops = new[] { StoryStop.HutBuilding(72f), StoryStop.BananaCatching(214f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            for (float x = 10f; x <= 30f; x += 2f) o.Add(TrackObject.Coin(x));
            o.Add(TrackObject.Letter(52f, "H"));
            // Ladoos along the flight over the pit.
            for (float x = 110f; x <= 122f; x += 2f) o.Add(TrackObject.Coin(x, 2.6f));
            o.Add(TrackObject.FuelCan(135f));
            o.Add(TrackObject.Letter(163f, "O"));
            // A crate with the hidden ladoo behind it, on the flat before the bridge.
            o.Add(TrackObject.BreakableProp(185f));
            o.Add(TrackObject.HiddenCoin(185.3f, 5));
            o.Add(TrackObject.Letter(235f, "M"));
            for (float x = 250f; x <= 278f; x += 2.5f) o.Add(TrackObject.Coin(x, 1.4f));
            o.Add(TrackObject.Letter(300f, "E"));
            o.Add(TrackObject.BigCoin(310f, 5));
            return o.ToArray();
        }
    }
}

using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The town jail: a blast, the chase down the long clear high street to the
    /// fight, then the bridge that falls, and the word BRICK.
    /// </summary>
    public static class Level19
    {
        public static readonly LevelLayout Layout = new(
            "Level19",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(30f, 2.5f),            //  40
                TrackSegment.Flat(25f),                  //  70
                TrackSegment.Jump(12f, 1.7f),            //  95
                TrackSegment.KillPit(6f, 3f),            // 107
                TrackSegment.Flat(90f),                  // 113  the jail, the chase and the fight
                TrackSegment.Hill(36f, 3.5f),            // 203
                TrackSegment.Flat(20f),                  // 239
                TrackSegment.CollapsingBridge(10f, 4f),  // 259
                TrackSegment.Hill(34f, 3f),              // 269
                TrackSegment.Flat(40f),                  // 303
            },
            // A flag after each danger; none on the chase, which has nothing to fall into.
            checkpoints: new[] { 30f, 117f, 275f },
            objects: Objects(),
            word: "BRICK")
        {
            StoryStops = new[] { StoryStop.JailEscape(123f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 68f, 2.5f, 1.2f, 1.25f);
            o.Add(TrackObject.Letter(56f, "B"));
            Arc(o, 105f, 119f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.Letter(118f, "R"));
            o.Add(TrackObject.Letter(185f, "I"));
            o.Add(TrackObject.FuelCan(185f));
            Arc(o, 205f, 237f, 2.5f, 1.2f, 1.75f);
            o.Add(TrackObject.Letter(214f, "C"));
            o.Add(TrackObject.BreakableProp(240f));
            o.Add(TrackObject.HiddenCoin(240.4f, 5));
            Arc(o, 271f, 301f, 2.5f, 1.2f, 1.5f);
            o.Add(TrackObject.Letter(274f, "K"));
            Row(o, 307f, 341f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(325f, 5, 2.9f));
            return o.ToArray();
        }
    }
}

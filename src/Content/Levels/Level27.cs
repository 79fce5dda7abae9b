using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// The railway yard: the jail breakout and its chase, a magnet over the sheds,
    /// picture cards that lower a drawbridge, and the word TRAIN.
    /// </summary>
    public static class Level27
    {
        public static readonly LevelLayout Layout = new(
            "Level27",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(36f, 4f),              //  40
                TrackSegment.Flat(25f),                  //  76
                TrackSegment.Jump(12f, 1.8f),            // 101
                TrackSegment.KillPit(6f, 3f),            // 113
                TrackSegment.Flat(120f),                 // 119  the jail, the chase and the fight
                TrackSegment.Hill(40f, 5f),              // 239
                TrackSegment.Flat(20f),                  // 279
                TrackSegment.CollapsingBridge(10f, 4f),  // 299
                TrackSegment.Flat(25f),                  // 309
                TrackSegment.Jump(12f, 1.8f),            // 334
                TrackSegment.KillPit(6f, 3f),            // 346
                TrackSegment.Hill(40f, 5f),              // 352
                TrackSegment.Flat(28f),                  // 392  the card board at 402
                TrackSegment.Hill(10f, -2.2f),           // 420  the drawbridge's gully
                TrackSegment.Flat(40f),                  // 430
            },
            // A flag after each danger; none on the chase, which has nothing to fall into.
            checkpoints: new[] { 30f, 123f, 315f, 358f, 396f, 434f },
            objects: Objects(),
            word: "TRAIN")
        {
            StoryStops = new[] { StoryStop.JailEscape(129f), StoryStop.MatchImages(402f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 4f, 38f, 2f, 1.2f);
            Arc(o, 42f, 74f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(65f, "T"));
            Arc(o, 111f, 125f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.Letter(191f, "R"));
            o.Add(TrackObject.FuelCan(194f));
            o.Add(TrackObject.Letter(206f, "A"));
            o.Add(TrackObject.MagnetPickup(217f));
            Row(o, 221f, 237f, 1.5f, 2.2f);
            Arc(o, 241f, 277f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(276f, "I"));
            o.Add(TrackObject.BreakableProp(314f));
            o.Add(TrackObject.HiddenCoin(314.3f, 5));
            Arc(o, 344f, 358f, 2f, 2.4f, 1.6f);
            Arc(o, 354f, 390f, 2.5f, 1.2f, 2f);
            o.Add(TrackObject.Letter(357f, "N"));
            // The stretch from the card board to the gully stays clear for the walk and the coin.
            Row(o, 434f, 468f, 2f, 1.2f);
            o.Add(TrackObject.BigCoin(452f, 5, 2.9f));
            return o.ToArray();
        }
    }
}

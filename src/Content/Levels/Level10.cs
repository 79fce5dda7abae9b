using System.Collections.Generic;
using static TorvikRide.Content.Levels.LevelObjects;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Kelmora's fair: past a hill the bully waits at the sweet stall for an eating race, over a
    /// jump and a pit he waits again in the wrestling pit; then a loop, a last hill and the word FAIR.
    /// </summary>
    public static class Level10
    {
        public const float EatStopAt = 72f;
        public const float WrestlingStopAt = 170f;

        public static readonly LevelLayout Layout = new(
            "Level10",
            new[]
            {
                TrackSegment.Flat(36f),                  //   0
                TrackSegment.Hill(24f, 2f),              //  36
                TrackSegment.Flat(40f),                  //  60  the sweet stall
                TrackSegment.Jump(12f, 1.6f),            // 100
                TrackSegment.KillPit(6f, 3f),            // 112
                TrackSegment.Flat(20f),                  // 118
                TrackSegment.Hill(26f, 2.5f),            // 138
                TrackSegment.Flat(48f),                  // 164  the wrestling pit
                TrackSegment.Loop(18f, 3f),              // 212
                TrackSegment.Flat(20f),                  // 230
                TrackSegment.Hill(30f, 2f),              // 250
                TrackSegment.Flat(40f),                  // 280
            },
            // A flag before each stop and after each danger, so a continue goes on beyond it.
            checkpoints: new[] { 28f, 66f, 122f, 166f, 234f, 270f },
            objects: Objects(),
            word: "FAIR")
        {
            // Each on a flat with its stretch ahead clear for the walk, the view and the coin.
            StoryStops = new[] { StoryStop.TapToEat(EatStopAt), StoryStop.Wrestling(WrestlingStopAt) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 8f, 26f, 2f, 1.2f);
            o.Add(TrackObject.Letter(32f, "F"));
            Arc(o, 38f, 58f, 2.5f, 1.2f, 1.2f);
            // The stretch from 66 to 88 stays clear: the sweet stall and the race stand over it.
            o.Add(TrackObject.FuelCan(94f));
            // Ladoos along the flight over the pit.
            Arc(o, 110f, 122f, 2f, 2.4f, 1.6f);
            o.Add(TrackObject.Letter(128f, "A"));
            // A crate with the hidden ladoo behind it, at the hill's foot.
            o.Add(TrackObject.BreakableProp(134f));
            o.Add(TrackObject.HiddenCoin(134.3f, 5));
            Arc(o, 140f, 162f, 2.5f, 1.2f, 1.3f);
            // The stretch from 166 to 186 stays clear for the wrestling pit.
            o.Add(TrackObject.Letter(200f, "I"));
            Row(o, 232f, 246f, 2f, 1.0f);
            Arc(o, 252f, 278f, 2.5f, 1.2f, 1.0f);
            o.Add(TrackObject.Letter(300f, "R"));
            o.Add(TrackObject.BigCoin(310f, 5, 2.9f));
            return o.ToArray();
        }
    }
}

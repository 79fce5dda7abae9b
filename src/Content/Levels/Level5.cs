using System.Collections.Generic;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// Riders' alley in Kelmora: four enemy riders wait beside the road, each with the weapons to
    /// beat it lying just before — a bat, three cannon badges, three rockets, and a launcher on its
    /// stand with a last rocket after it — between hills, a jump over a pit and a bridge that falls;
    /// a robber on the last flat, and the word RACE.
    /// </summary>
    public static class Level5
    {
        public static readonly LevelLayout Layout = new(
            "Level5",
            new[]
            {
                TrackSegment.Flat(40f),                  //   0
                TrackSegment.Hill(30f, 2f),              //  40
                TrackSegment.Flat(45f),                  //  70  the bat and its rider
                TrackSegment.Hill(24f, 1.5f),            // 115
                TrackSegment.Flat(45f),                  // 139  the cannon badges and their rider
                TrackSegment.Jump(12f, 1.6f),            // 184
                TrackSegment.KillPit(6f, 3f),            // 196
                TrackSegment.Flat(45f),                  // 202  the rockets and their rider
                TrackSegment.Hill(26f, 2f),              // 247
                TrackSegment.Flat(50f),                  // 273  the launcher and its rider
                TrackSegment.CollapsingBridge(10f, 4f),  // 323
                TrackSegment.Flat(20f),                  // 333
                TrackSegment.Hill(30f, 3f),              // 353
                TrackSegment.Flat(40f),                  // 383
            },
            // A flag after each danger and before each rider, so a continue goes on beyond it.
            checkpoints: new[] { 30f, 135f, 210f, 268f, 338f },
            objects: Objects(),
            word: "RACE")
        {
            // The last flat: a robber at a villager's bag before the finish.
            StoryStops = new[] { StoryStop.Robbery(392f) },
        };

        static TrackObject[] Objects()
        {
            var o = new List<TrackObject>();
            Row(o, 10f, 30f, 2f, 1.2f);
            // A chaser just past the start, with no weapon before it: it gives chase as the bike
            // gets going and swings its bat if the rider dawdles, then rides off to the end of its run.
            o.Add(TrackObject.EnemyRider(24f, 96f, "green"));

            // A lone scout, knocked down by the one smash a bat gives.
            o.Add(TrackObject.BatPickup(80f));
            o.Add(TrackObject.EnemyRider(98f, 70f, "purple", health: 1));

            // Three shots for a rider of full health, waiting ahead of the badges.
            o.Add(TrackObject.CannonPickup(152f));
            o.Add(TrackObject.CannonPickup(157f));
            o.Add(TrackObject.CannonPickup(162f));
            o.Add(TrackObject.EnemyRider(172f, 90f, "green"));

            // Three rockets, each within a rocket's reach of the rider.
            o.Add(TrackObject.FuelCan(206f));
            o.Add(TrackObject.RocketPickup(222f));
            o.Add(TrackObject.RocketPickup(225f));
            o.Add(TrackObject.RocketPickup(228f));
            o.Add(TrackObject.EnemyRider(231f, 80f, "purple"));

            // The launcher's ball takes two points (the rider's bike and body are both in the blast);
            // a last rocket finishes the rider off.
            o.Add(TrackObject.Launcher(280f, 8f));
            o.Add(TrackObject.EnemyRider(288f, 60f, "green"));
            o.Add(TrackObject.RocketPickup(296f));

            o.Add(TrackObject.Letter(60f, "R"));
            o.Add(TrackObject.Letter(130f, "A"));
            o.Add(TrackObject.Letter(212f, "C"));
            Row(o, 336f, 350f, 2f, 1.2f);
            // A crate after the falling bridge, with the hidden ladoo behind it.
            o.Add(TrackObject.BreakableProp(344f));
            o.Add(TrackObject.HiddenCoin(344.3f, 5));
            o.Add(TrackObject.Letter(370f, "E"));
            Row(o, 405f, 415f, 2.5f, 1.2f);
            return o.ToArray();
        }

        static void Row(List<TrackObject> o, float from, float to, float step, float height)
        {
            for (float x = from; x <= to + 0.01f; x += step) o.Add(TrackObject.Coin(x, height));
        }
    }
}

using System.Collections.Generic;

namespace TorvikRide.Content.Levels
{
    /// <summary>The ladoo patterns the level layouts place along their tracks.</summary>
    public static class LevelObjects
    {
        /// <summary>Ladoos every <paramref name="step"/> metres at one height.</summary>
        public static void Row(List<TrackObject> o, float from, float to, float step, float height)
        {
            for (float x = from; x <= to + 0.01f; x += step) o.Add(TrackObject.Coin(x, height));
        }

        /// <summary>Ladoos over a stretch, rising to <paramref name="lift"/> above <paramref name="height"/> in the middle.</summary>
        public static void Arc(List<TrackObject> o, float from, float to, float step, float height, float lift)
        {
            for (float x = from; x <= to + 0.01f; x += step)
            {
                float t = (x - from) / (to - from);
                o.Add(TrackObject.Coin(x, height + lift * 4f * t * (1f - t)));
            }
        }
    }
}

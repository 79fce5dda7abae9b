using System;
using System.Collections.Generic;
using System.Numerics;

namespace TorvikRide.Content.Levels
{
    /// <summary>
    /// A level as data: the track's segments from the start line, the checkpoints and the finish,
    /// as distances along the track. The scene builder turns it into ground, flags and triggers.
    /// </summary>
    public sealed class LevelLayout
    {
        /// <summary>Flat ground before the start, so the camera never shows the track's end.</summary>
        public const float LeadIn = 30f;
        /// <summary>Flat ground after the finish.</summary>
        public const float RunOut = 60f;
        /// <summary>Curves are sampled this finely, in metres.</summary>
        public const float Resolution = 1f;

        public string SceneName { get; }
        public IReadOnlyList<TrackSegment> Segments { get; }
        public IReadOnlyList<float> Checkpoints { get; }
        /// <summary>Where the vehicle starts, as a distance from the start of the segments.</summary>
        public float Start { get; }
        /// <summary>The story stops along the track, each with its mini-game.</summary>
        public IReadOnlyList<StoryStop> StoryStops { get; init; } = Array.Empty<StoryStop>();
        /// <summary>Where the riding lesson stops the rider to teach the tilt, or null in a level that teaches nothing.</summary>
        public float? RotateLessonAt { get; init; }
        /// <summary>Coins, cans, letters and the other pickups and props along the track.</summary>
        public IReadOnlyList<TrackObject> Objects { get; }
        /// <summary>The word the level's letters spell, or null for a level without letters.</summary>
        public string? Word { get; }

        public LevelLayout(string sceneName, IReadOnlyList<TrackSegment> segments, IReadOnlyList<float> checkpoints, float start = 5f,
            IReadOnlyList<TrackObject>? objects = null, string? word = null)
        {
            SceneName = sceneName;
            Segments = segments;
            Checkpoints = checkpoints;
            Start = start;
            Objects = objects ?? Array.Empty<TrackObject>();
            Word = word;
        }

        /// <summary>Where each segment begins along the track.</summary>
        public float SegmentStart(int index)
        {
            float x = 0f;
            for (int i = 0; i < index && i < Segments.Count; i++) x += Segments[i].Length;
            return x;
        }

        /// <summary>The height a rider runs at: the ground's, or a bridge's deck over a pit.</summary>
        public float TrackHeightAt(float x)
        {
            float start = 0f;
            foreach (var s in Segments)
            {
                if (s.IsPit && x >= start && x <= start + s.Length) return HeightAt(start);
                start += s.Length;
            }
            return HeightAt(x);
        }

        /// <summary>The finish line stands at the end of the last segment.</summary>
        public float Finish
        {
            get
            {
                float x = 0f;
                foreach (var s in Segments) x += s.Length;
                return x;
            }
        }

        /// <summary>The ground's outline from the lead-in to the run-out, left to right.</summary>
        public List<Vector2> GroundPoints()
        {
            var points = new List<Vector2> { new(-LeadIn, 0f), new(0f, 0f) };
            float x = 0f, y = 0f;
            foreach (var s in Segments)
            {
                switch (s.Kind)
                {
                    case SegmentKind.Flat:
                        break;
                    case SegmentKind.Hill:
                        int steps = Math.Max(2, (int)MathF.Ceiling(s.Length / Resolution));
                        for (int i = 1; i < steps; i++)
                        {
                            float t = i / (float)steps;
                            points.Add(new Vector2(x + s.Length * t, y + s.Height * (1f - MathF.Cos(2f * MathF.PI * t)) * 0.5f));
                        }
                        break;
                    case SegmentKind.Jump:
                        // A straight ramp over most of the stretch, its lip, then the drop.
                        float ramp = s.Length * 0.8f;
                        points.Add(new Vector2(x + ramp, y + s.Height));
                        points.Add(new Vector2(x + ramp + 0.4f, y + s.Height));
                        points.Add(new Vector2(x + ramp + 0.45f, y));
                        break;
                    case SegmentKind.KillPit:
                    case SegmentKind.StopBridge:
                    case SegmentKind.CollapsingBridge:
                        // Nearly sheer walls, so nothing rolls out of a pit.
                        points.Add(new Vector2(x + 0.4f, y - s.Height));
                        points.Add(new Vector2(x + s.Length - 0.4f, y - s.Height));
                        break;
                    case SegmentKind.Loop:
                        int loopSteps = Math.Max(2, (int)MathF.Ceiling(s.Length / Resolution));
                        for (int i = 1; i < loopSteps; i++)
                        {
                            float t = i / (float)loopSteps;
                            points.Add(new Vector2(x + s.Length * t, y - s.Height * (1f - MathF.Cos(2f * MathF.PI * t)) * 0.5f));
                        }
                        break;
                }
                x += s.Length;
                points.Add(new Vector2(x, y));
            }
            points.Add(new Vector2(x + RunOut, y));
            return points;
        }

        /// <summary>The ground's height at a distance along the track.</summary>
        public float HeightAt(float x)
        {
            var points = GroundPoints();
            for (int i = 1; i < points.Count; i++)
            {
                var a = points[i - 1];
                var b = points[i];
                if (x <= b.X && b.X > a.X)
                {
                    float t = Math.Clamp((x - a.X) / (b.X - a.X), 0f, 1f);
                    return a.Y + (b.Y - a.Y) * t;
                }
            }
            return points[^1].Y;
        }
    }
}

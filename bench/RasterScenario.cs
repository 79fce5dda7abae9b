/*
 * Times two sprite rasterisers on one list of jobs and compares what they draw. Collect loads the
 * scenes one after another and turns the sprites found there into jobs, merged by shape at the
 * largest size asked for. Run draws the list once untimed, then times it job by job and passes
 * both pixel buffers to Look for the figures and to PictureWriter for the files. The buffers are
 * reused from job to job, so a picture must be read before the next is drawn. Look has to print
 * before its furthest jobs are asked for, because printing sorts them.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Desktop.RaylibBackend;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace TorvikRide.Bench
{
    /// <summary>
    /// Every distinct sprite of the main menu, Level1 and a Brenvale level, rasterised at the size the
    /// 1920 × 1080 window asks for it, by our own distance-field rasteriser and by Skia (the one the window uses): milliseconds per texture size and in
    /// all, and how far the two pictures lie apart. A few side-by-side pictures (ours, Skia, their
    /// difference four times over) are written to look at.
    /// </summary>
    internal static class RasterScenario
    {
        /// <summary>
        /// The callers here pass a span of exactly width * height * 4 bytes, which may still hold
        /// the pixels of an earlier job.
        /// </summary>
        delegate void Raster(Sprite sprite, int width, int height, Span<byte> pixels);

        /// <summary>A sprite at the longer side the window rasterises it for, and where it was seen.</summary>
        sealed record Job(Sprite Sprite, int Size, string Scene)
        {
            /// <summary>
            /// The longer side gets Size; the other follows the sprite's proportions, rounded up
            /// and at least 1. A sprite 2 wide and 0.5 high at Size 96 becomes 96 × 24. Both sides
            /// are computed on reading, so a copy made with another Size needs no further change.
            /// </summary>
            public int Width => Sprite.width >= Sprite.height ? Size : Math.Max(1, (int)MathF.Ceiling(Size * Sprite.width / MathF.Max(Sprite.height, 1e-6f)));
            public int Height => Sprite.width >= Sprite.height ? Math.Max(1, (int)MathF.Ceiling(Size * Sprite.height / MathF.Max(Sprite.width, 1e-6f))) : Size;
        }

        public static void Run(string outDir, string[] scenes)
        {
            var jobs = Collect(scenes);
            long pixelsInAll = 0;
            foreach (var j in jobs) pixelsInAll += (long)j.Width * j.Height;
            Console.WriteLine("scenario: sprite rasters, ours against Skia (" + jobs.Count + " distinct sprites of " + string.Join(", ", scenes) +
                " at the sizes a 1920 × 1080 window draws them; " + (pixelsInAll / 1e6).ToString("F1", Measure.Inv) + " Mpixels; best of 3, one thread)");

            var ours = new SdfSpriteRasterizer();
            using var skia = new SpriteRasterizer();
            // Order matters: index 0 is the baseline that the others are compared with, and the
            // last index is the one the slowest list, the pictures and the furthest jobs are taken
            // from.
            var contenders = new (string Name, Raster Draw)[]
            {
                ("ours", ours.Rasterize),
                ("skia", skia.Rasterize),
            };
            // Warm both up on the whole set once, so neither pays for compiling or first use inside the figures.
            var buffers = new byte[contenders.Length][];
            // This pass also grows each contender's buffer to the largest job, so the timed pass
            // reuses them without allocating new ones.
            foreach (var j in jobs)
                for (int c = 0; c < contenders.Length; c++)
                {
                    var buf = Buffer(ref buffers[c], j);
                    contenders[c].Draw(j.Sprite, j.Width, j.Height, buf);
                }

            var slowest = new List<(double Ms, double FirstMs, string Name)>();
            var buckets = new SortedDictionary<int, double[]>();
            var counts = new SortedDictionary<int, int>();
            var totals = new double[contenders.Length];
            var looks = new Look[contenders.Length];
            // Starts at 1, as the baseline is not compared with itself; looks[0] stays null and
            // the later loops skip it too.
            for (int c = 1; c < contenders.Length; c++) looks[c] = new Look(contenders[0].Name + " against " + contenders[c].Name);
            Directory.CreateDirectory(outDir);
            var pictures = new PictureWriter(outDir);
            foreach (var j in jobs)
            {
                // The row in the dictionary and the local are the same array, so adding to row
                // below updates the bucket.
                if (!buckets.TryGetValue(j.Size, out var row)) { buckets[j.Size] = row = new double[contenders.Length]; counts[j.Size] = 0; }
                counts[j.Size]++;
                double firstMs = 0;
                for (int c = 0; c < contenders.Length; c++)
                {
                    double ms = BestOf(3, contenders[c].Draw, j, Buffer(ref buffers[c], j));
                    // Remembered until the last contender has run, so that one entry of the
                    // slowest list holds both times for the job.
                    if (c == 0) firstMs = ms;
                    row[c] += ms;
                    totals[c] += ms;
                    if (c == contenders.Length - 1) slowest.Add((ms, firstMs, j.Sprite.name + " (" + j.Sprite.layers.Count + " layers) at " + j.Width + "×" + j.Height + " in " + j.Scene));
                }
                // At this point both buffers hold this job's pictures. They can be longer than the
                // job needs, so they are cut to n bytes; without that, Look would count stale
                // pixels of a larger sprite.
                int n = j.Width * j.Height * 4;
                for (int c = 1; c < contenders.Length; c++) looks[c].Add(j, buffers[0].AsSpan(0, n), buffers[c].AsSpan(0, n));
                pictures.Offer(j.Sprite, j.Width, j.Height, buffers[0].AsSpan(0, n), buffers[^1].AsSpan(0, n));
            }

            Console.WriteLine("  longer side   sprites   " + string.Join("   ", Array.ConvertAll(contenders, c => (c.Name + " ms").PadLeft(10))));
            foreach (var pair in buckets)
                Console.WriteLine("  " + pair.Key.ToString(Measure.Inv).PadLeft(8) + " px   " + counts[pair.Key].ToString(Measure.Inv).PadLeft(7) + "   " +
                    string.Join("   ", Array.ConvertAll(pair.Value, v => v.ToString("F1", Measure.Inv).PadLeft(10))));
            Console.WriteLine("  " + "in all".PadLeft(11) + "   " + jobs.Count.ToString(Measure.Inv).PadLeft(7) + "   " +
                string.Join("   ", Array.ConvertAll(totals, v => v.ToString("F1", Measure.Inv).PadLeft(10))));
            // A ratio of sums over all jobs, so large sprites weigh most; below 1 means faster
            // than the baseline.
            for (int c = 1; c < contenders.Length; c++)
                Console.WriteLine("  " + contenders[c].Name + " takes " + (totals[c] / totals[0]).ToString("F2", Measure.Inv) + " of " + contenders[0].Name + "'s time");
            slowest.Sort((x, y) => y.Ms.CompareTo(x.Ms));
            for (int i = 0; i < Math.Min(5, slowest.Count); i++)
                Console.WriteLine("    slowest for " + contenders[^1].Name + ": " + slowest[i].Name + ": " + Measure.Ms(slowest[i].Ms) +
                    " (" + contenders[0].Name + ": " + Measure.Ms(slowest[i].FirstMs) + ")");
            // Must come before Furthest below: Print sorts the jobs by mean difference, and until
            // then they lie in the order they were added.
            for (int c = 1; c < contenders.Length; c++) looks[c].Print();
            // The three sprites the first and the last draw furthest apart, to see what the difference is.
            int last = contenders.Length - 1;
            int k = 0;
            foreach (var j in looks[last].Furthest(3))
            {
                k++;
                // Drawn again because the buffers by now hold later jobs. The counter in the
                // prefix keeps these names apart from one another.
                contenders[0].Draw(j.Sprite, j.Width, j.Height, Buffer(ref buffers[0], j));
                contenders[last].Draw(j.Sprite, j.Width, j.Height, Buffer(ref buffers[last], j));
                int n = j.Width * j.Height * 4;
                pictures.Write("apart" + k + "-", j.Sprite, j.Width, j.Height, buffers[0].AsSpan(0, n), buffers[last].AsSpan(0, n));
            }
            Console.WriteLine("  side-by-side pictures (first | last | difference × 4) in " + outDir + ": " + string.Join(", ", pictures.Written));
        }

        /// <summary>
        /// Grows the buffer when it is missing or too short and never shrinks it. After a 64 × 64
        /// job (16,384 bytes) a 32 × 32 job gets the first 4,096 bytes of the same array, not
        /// cleared.
        /// </summary>
        static Span<byte> Buffer(ref byte[] buffer, Job j)
        {
            int n = j.Width * j.Height * 4;
            if (buffer == null || buffer.Length < n) buffer = new byte[n];
            return buffer.AsSpan(0, n);
        }

        /// <summary>
        /// Takes the shortest run, since other work on the machine can only lengthen one. The
        /// pixels left behind are those of the last run, which Run then compares.
        /// </summary>
        static double BestOf(int times, Raster draw, Job j, Span<byte> pixels)
        {
            double best = double.MaxValue;
            for (int i = 0; i < times; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                draw(j.Sprite, j.Width, j.Height, pixels);
                best = Math.Min(best, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            return best;
        }

        // ---- the sprites the window asks for ----

        /// <summary>The white disc the window draws figures' round parts with (never smaller than 128 pixels).</summary>
        static readonly Sprite Disc = Sprite.Circle("<disc>", 0.5f, Color.white);

        static List<Job> Collect(string[] scenes)
        {
            var jobs = new List<Job>();
            var corners = new Vector3[4];
            foreach (var scene in scenes)
            {
                // A fresh game for each scene, disposed before the next, so objects of one scene
                // are not found again in another.
                using var host = Measure.FreshGame();
                host.LoadScene(scene);
                for (int i = 0; i < 90; i++) host.Frame();
                // Checked after the 90 frames, so a scene that failed to load or moved on to
                // another one stops the bench instead of giving jobs under the wrong name.
                if (SceneManager.GetActiveScene().name != scene) throw new InvalidOperationException(scene + " did not load.");
                var cam = Camera.main;
                // Pixels per world unit: half of the 1080 pixel height over the camera's size, so
                // size 5 gives 108. Without a camera 5 is assumed, and the lower bound prevents a
                // division by zero.
                float ppu = 540f / MathF.Max(cam?.orthographicSize ?? 5f, 1e-4f);
                foreach (var sr in EngineObject.FindObjectsOfType<SpriteRenderer>(includeInactive: true))
                {
                    if (sr.sprite is not { } s || FigureView.IsMarker(s)) continue;
                    sr.GetLocalRect(out var min, out var max);
                    var m = sr.transform.localToWorld;
                    // The rectangle's edges are transformed as directions, so position plays no
                    // part and rotation does not change their length. The untransformed size is a
                    // lower bound: a 2 × 1 rectangle scaled by 0.5 is still asked for at 2 units,
                    // 216 pixels at 108 per unit.
                    var across = Vector2.TransformNormal(new Vector2(max.X - min.X, 0f), m).Length();
                    var up = Vector2.TransformNormal(new Vector2(0f, max.Y - min.Y), m).Length();
                    Add(jobs, s, MathF.Max(MathF.Max(across, up), MathF.Max(MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y))) * ppu, scene);
                }
                foreach (var view in EngineObject.FindObjectsOfType<FigureView>(includeInactive: true))
                {
                    var m = view.transform.localToWorld;
                    // The root of the determinant is the geometric mean of the two scales: 2
                    // across and 0.5 up count as 1, before the step to pixels.
                    float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21)) * ppu;
                    foreach (var part in view.CurrentPose().Parts)
                    {
                        // A sprite part is sized by Radius2 alone. For the others the sum comes to
                        // twice the larger radius: 0.2 and 0.3 give 0.6. Those all become Disc, so
                        // they end as one job at the largest size found.
                        float across = part.Kind == FigurePartKind.Sprite ? part.Radius2 : 2f * (part.Radius + MathF.Max(0f, part.Radius2 - part.Radius));
                        Add(jobs, part.Kind == FigurePartKind.Sprite ? part.Sprite! : Disc, MathF.Max(across * scale, part.Kind == FigurePartKind.Sprite ? 0f : 128f), scene);
                    }
                }
                // Only the start size counts here; the transform's scale is not applied.
                foreach (var ps in EngineObject.FindObjectsOfType<ParticleSystem>(includeInactive: true))
                    if (ps.sprite is { } s) Add(jobs, s, ps.startSize * ppu, scene);
                foreach (var image in EngineObject.FindObjectsOfType<Image>(includeInactive: true))
                {
                    if (image.sprite is not { } s) continue;
                    if (image.transform is not RectTransform rt) continue;
                    rt.GetWorldCorners(corners);
                    // Corners 0 to 3 span the width and 0 to 1 the height. Interface units are
                    // taken as pixels, so ppu is not applied; the image's own rectangle is again
                    // the lower bound.
                    float w = (corners[3] - corners[0]).Length(), h = (corners[1] - corners[0]).Length();
                    var own = rt.rect;
                    Add(jobs, s, MathF.Max(MathF.Max(w, own.width), MathF.Max(h, own.height)), scene);
                }
            }
            return jobs;
        }

        static void Add(List<Job> jobs, Sprite s, float drawnPixels, string scene)
        {
            // A sprite without width or height has no proportions to scale by, and one drawn under
            // a pixel is not worth a raster.
            if (s.width <= 0f || s.height <= 0f || drawnPixels < 1f) return;
            int size = Bucket(drawnPixels);
            for (int i = 0; i < jobs.Count; i++)
            {
                // Sprites of the same shape share one job, whichever scene they come from. It
                // keeps the sprite and scene seen first, and only its size can grow.
                if (!jobs[i].Sprite.HasSameShape(s)) continue;
                if (jobs[i].Size < size) jobs[i] = jobs[i] with { Size = size };
                return;
            }
            jobs.Add(new Job(s, size, scene));
        }

        /// <summary>The window's texture sizes: the next step of 1.5 and 2 up from 16, at most 2048.</summary>
        static int Bucket(float pixels)
        {
            // For 90 the size doubles from 16 to 64, whose half step 96 is enough. For 100 that
            // step is too small, so 64 doubles to 128. Anything above 1536 ends at 2048.
            int size = 16;
            while (size < pixels && size < 2048)
            {
                int half = size + size / 2;
                if (half >= pixels) return Math.Min(half, 2048);
                size *= 2;
            }
            return Math.Min(size, 2048);
        }

        // ---- how far the two pictures lie apart ----

        sealed class Look
        {
            readonly string _title;
            public Look(string title) { _title = title; }

            /// <summary>
            /// Sums over all sprites, so the printed mean weighs each sprite by its pixels, while
            /// _worst keeps a mean per sprite.
            /// </summary>
            long _pixels, _over8, _over32;
            double _sum;
            int _max;
            readonly List<(double Mean, int Max, long Over8, Job Job)> _worst = new();

            public void Add(Job j, ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
            {
                long over8 = 0;
                double sum = 0;
                int max = 0;
                for (int i = 0; i < a.Length; i += 4)
                {
                    int d = 0;
                    // A pixel's difference is that of its worst channel, alpha included: channels
                    // 3, 10, 0 and 1 apart give 10, which counts as over 8 but not over 32.
                    for (int k = 0; k < 4; k++) d = Math.Max(d, Math.Abs(a[i + k] - b[i + k]));
                    sum += d;
                    if (d > max) max = d;
                    if (d > 8) over8++;
                    if (d > 32) _over32++;
                }
                int n = a.Length / 4;
                _pixels += n; _sum += sum; _over8 += over8;
                _max = Math.Max(_max, max);
                _worst.Add((sum / n, max, over8, j));
            }

            public IEnumerable<Job> Furthest(int count)
            {
                // Gives fewer jobs when fewer were added. The order is whatever _worst holds, so
                // it is furthest first only once Print has run.
                for (int i = 0; i < Math.Min(count, _worst.Count); i++) yield return _worst[i].Job;
            }

            public void Print()
            {
                // Sorts the list itself, not a copy, by mean difference with the largest first;
                // Furthest relies on that order.
                _worst.Sort((x, y) => y.Mean.CompareTo(x.Mean));
                Console.WriteLine("  look, " + _title + ", per pixel, the largest channel difference (0–255): mean " + (_sum / _pixels).ToString("F3", Measure.Inv) +
                    ", max " + _max + "; pixels more than 8 apart: " + _over8 + " of " + _pixels + " (" + (100.0 * _over8 / _pixels).ToString("F3", Measure.Inv) +
                    " %), more than 32 apart: " + _over32);
                for (int i = 0; i < Math.Min(5, _worst.Count); i++)
                    Console.WriteLine("    furthest apart: " + _worst[i].Job.Sprite.name + " at " + _worst[i].Job.Width + "×" + _worst[i].Job.Height + ": mean " + _worst[i].Mean.ToString("F2", Measure.Inv) + ", max " + _worst[i].Max +
                        ", " + _worst[i].Over8 + " pixels more than 8 apart");
            }
        }
    }
}

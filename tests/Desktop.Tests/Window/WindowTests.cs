using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using TorvikRide.Content;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Rendering;
using Xunit;

namespace TorvikRide.Desktop.Tests.Window
{
    public class WindowTests
    {
        const int Frames = 240;

        /// <summary>How long a game process may take: generous, for a machine busy with other work.</summary>
        static readonly TimeSpan LoadedMachine = TimeSpan.FromMinutes(4);

        /// <summary>A world point of the demo scene as a pixel of the 1920 × 1080 picture (row 0 at the top).</summary>
        static (int x, int y) Pixel(Vector2 world)
        {
            float ppu = 540f / DemoScene.CameraSize;
            float x = 960f + (world.X - DemoScene.CameraPosition.X) * ppu;
            float yUp = 540f + (world.Y - DemoScene.CameraPosition.Y) * ppu;
            return ((int)MathF.Round(x), (int)MathF.Round(1080f - yUp));
        }

        static float Distance((byte r, byte g, byte b, byte a) p, Color c) =>
            MathF.Sqrt(Sq(p.r - c.r * 255f) + Sq(p.g - c.g * 255f) + Sq(p.b - c.b * 255f));

        static int CountOf(string text, string word)
        {
            int n = 0;
            for (int i = text.IndexOf(word, StringComparison.OrdinalIgnoreCase); i >= 0; i = text.IndexOf(word, i + 1, StringComparison.OrdinalIgnoreCase)) n++;
            return n;
        }

        static float Sq(float v) => v * v;

        /// <summary>How many pixels of a small square around the point are close to the colour.</summary>
        static int Near(PngImage png, (int x, int y) at, Color c, int half = 3, float tolerance = 36f)
        {
            int n = 0;
            for (int dy = -half; dy <= half; dy++)
                for (int dx = -half; dx <= half; dx++)
                    if (Distance(png[at.x + dx, at.y + dy], c) < tolerance) n++;
            return n;
        }

        /// <summary>The centres and sizes of the pebbles the demo scene's ground is painted with.</summary>
        static List<(Vector2 centre, Vector2 size)> DemoPebbles(ThemePalette theme)
        {
            var surface = new List<Vector2>();
            for (float x = -24f; x <= 24.001f; x += 0.5f) surface.Add(new Vector2(x, DemoScene.GroundY(x)));
            var found = new List<(Vector2, Vector2)>();
            using var host = new TorvikRide.Engine.Testing.TestHost();
            host.Build(() =>
            {
                var ground = new TorvikRide.Engine.Core.GameObject("Ground");
                foreach (var piece in TrackPainter.PaintGround(ground.transform, theme, surface, depth: 6f))
                {
                    var v = piece.mesh!.vertices; var uv = piece.mesh.uvs;
                    // A dot is the four corners of the whole round picture, lower left first.
                    for (int i = 0; i + 3 < uv.Length; i++)
                        if (uv[i] == new Vector2(0f, 1f) && uv[i + 2] == new Vector2(1f, 0f))
                            found.Add(((v[i] + v[i + 2]) * 0.5f, v[i + 2] - v[i]));
                }
            });
            return found;
        }

        [WindowFact]
        public void TheDemoSceneOpensInAWindowAndItsScreenshotShowsTheGround()
        {
            var dir = Path.Combine(Path.GetTempPath(), "torvik-window-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            try
            {
                var shot = Path.Combine(dir, "demo.png");
                var run = GameProcess.Run($"--scene Demo --frames {Frames} --screenshot \"{shot}\" --data-dir \"{Path.Combine(dir, "data")}\"",
                    LoadedMachine, window: true);
                Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + "\n" + run.Output + "\n" + run.Errors);
                Assert.Contains("summary {\"scene\":\"Demo\",\"frames\":" + Frames, run.Output);
                // Probing the sound device says at most one line, never the sound library's own errors.
                Assert.DoesNotContain("ALSA lib", run.Errors);
                Assert.True(CountOf(run.Output + run.Errors, "sound device") <= 1, run.Output + run.Errors);
                Assert.True(File.Exists(shot), "no screenshot\n" + run.Output);

                var png = PngImage.Load(shot);
                Assert.Equal(1920, png.Width);
                Assert.Equal(1080, png.Height);

                var colours = new HashSet<int>();
                for (int y = 0; y < png.Height; y += 7)
                    for (int x = 0; x < png.Width; x += 7)
                    {
                        var p = png[x, y];
                        colours.Add(p.r << 16 | p.g << 8 | p.b);
                    }
                Assert.True(colours.Count > 200, "the picture has only " + colours.Count + " colours");

                var theme = Palette.Kelmora;
                // Earth a metre and more under the surface, grass just under it, sky well above it.
                float x0 = 2.5f;
                var earth = Pixel(new Vector2(x0, DemoScene.GroundY(x0) - 1.3f));
                Assert.True(Near(png, earth, theme.Earth) >= 25, "no earth at " + earth + ": " + png[earth.x, earth.y]);
                var grass = Pixel(new Vector2(x0, DemoScene.GroundY(x0) - 0.2f));
                Assert.True(Near(png, grass, theme.Grass, half: 2) >= 12, "no grass at " + grass + ": " + png[grass.x, grass.y]);
                var sky = png[Pixel(new Vector2(-2f, 4.5f)).x, Pixel(new Vector2(-2f, 4.5f)).y];
                Assert.True(sky.b > sky.r && Distance(sky, theme.Earth) > 80f, "not sky: " + sky);

                // The earth's pebbles are round dots, not the squares their quads would show without their picture.
                int round = 0, dots = 0;
                var pebble = Color.Lerp(theme.Earth, theme.EarthDark, 0.35f);
                foreach (var (centre, size) in DemoPebbles(theme))
                {
                    var c = Pixel(centre);
                    var corner = Pixel(centre + size * 0.46f);
                    if (c.x < 20 || c.x > 1900 || corner.y < 20 || c.y > 1060) continue;
                    // Only pebbles with earth about them: the bike, the pickups and the buttons cover some.
                    if (Near(png, Pixel(centre + new Vector2(size.X * 0.9f, 0f)), theme.Earth, half: 1, tolerance: 12f) < 9) continue;
                    dots++;
                    if (Near(png, c, pebble, half: 1, tolerance: 14f) >= 9 && Near(png, corner, theme.Earth, half: 0, tolerance: 12f) == 1) round++;
                }
                Assert.True(dots >= 5, "only " + dots + " pebbles in plain view");
                Assert.True(round * 10 >= dots * 8, round + " of " + dots + " pebbles look round");

                // The title's letters cast a dark shadow over the light sky: text was drawn.
                int dark = 0;
                for (int y = 40; y < 130; y++)
                    for (int x = 700; x < 1220; x++)
                    {
                        var p = png[x, y];
                        if (p.r + p.g + p.b < 300) dark++;
                    }
                Assert.True(dark > 500, "no title text in the picture (" + dark + " dark pixels)");
            }
            finally
            {
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }

        [WindowFact]
        public void TheRiderKeepsHisRoundPartsAfterTheIdleTexturesAreLetGo()
        {
            var dir = Path.Combine(Path.GetTempPath(), "torvik-window-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            try
            {
                // The same frames twice: once before any texture can go, once with textures let go after
                // 20 idle frames, so the sweeps run many times while the rider is drawn. The bike never
                // comes to rest (it rocks in the valley), so both runs step the game by the same time each
                // frame: the last frame shows the same pose however slowly the machine drew it.
                int Orange(string name, string extra)
                {
                    var shot = Path.Combine(dir, name + ".png");
                    var run = GameProcess.Run($"--scene Demo --frames {Frames} --fixed-time --seed 1 --screenshot \"{shot}\" --data-dir \"{Path.Combine(dir, name)}\" {extra}",
                        LoadedMachine, window: true);
                    Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + "\n" + run.Output + "\n" + run.Errors);
                    var png = PngImage.Load(shot);
                    // The bike drops onto the hill at the left and rests there; the box holds it and its rider.
                    var topLeft = Pixel(new Vector2(-6.7f, 0.4f));
                    var bottomRight = Pixel(new Vector2(-2.3f, -2.9f));
                    int n = 0;
                    for (int y = topLeft.y; y <= bottomRight.y; y++)
                        for (int x = topLeft.x; x <= bottomRight.x; x++)
                            if (Distance(png[x, y], Palette.Hero) < 20f) n++;
                    return n;
                }
                int kept = Orange("kept", "");
                int swept = Orange("swept", "--texture-idle 20");
                // The helmet and the shirt are ovals; drawn from a texture that was let go they turn into
                // rectangles (about a quarter more orange) or vanish.
                Assert.True(kept > 500, "hardly any of the rider's orange in the picture: " + kept);
                Assert.InRange(swept, kept * 0.95, kept * 1.05);
            }
            finally
            {
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }

        [Fact]
        public void WithoutADisplayTheWindowIsRefusedWithAClearMessage()
        {
            if (!OperatingSystem.IsLinux()) return;
            // A folder of its own: another run of the suite on the machine holding a shared one would
            // have this run refused for the folder (exit 3) before it ever tries the window.
            var dir = Path.Combine(Path.GetTempPath(), "torvik-nodisplay-" + Guid.NewGuid().ToString("N"));
            try
            {
                var run = GameProcess.Run("--frames 5 --data-dir \"" + dir + "\"", LoadedMachine, window: false, withoutDisplay: true);
                Assert.True(run.ExitCode == 1, "exit " + run.ExitCode + "\n" + run.Output + "\n" + run.Errors);
                Assert.Contains("Cannot open a window", run.Errors);
            }
            finally
            {
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }

        [Fact]
        public void AScreenshotWithoutTheWindowIsRefusedWithExitCodeTwo()
        {
            var run = GameProcess.Run("--headless --frames 2 --screenshot /tmp/never.png", TimeSpan.FromSeconds(60), window: false);
            Assert.Equal(2, run.ExitCode);
            Assert.Contains("--screenshot", run.Errors);
        }
    }
}

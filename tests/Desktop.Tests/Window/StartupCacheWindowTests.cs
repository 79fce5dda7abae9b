/*
 * Runs the real game several times on one data folder to test its cache of pictures and font
 * sizes. Each run ends with a summary line of JSON counts, which the tests read through Int. The
 * first test needs its four starts in order: fill the cache, use it, repair damaged files, use it
 * again. The second starts in another scene and checks how little is stored.
 */
using System;
using System.IO;
using System.Text.Json;
using Xunit;

namespace TorvikRide.Desktop.Tests.Window
{
    public class StartupCacheWindowTests
    {
        static readonly TimeSpan LoadedMachine = TimeSpan.FromMinutes(4);

        /// <summary>
        /// Returns the counts from the first summary line and both output streams joined, so a
        /// message is found whichever stream it went to. The element is cloned so that it doesn't
        /// depend on its JsonDocument.
        /// </summary>
        static (JsonElement summary, string log) StartToTheMenu(string data)
        {
            var run = GameProcess.Run($"--frames 40 --fixed-time --local-time --data-dir \"{data}\"", LoadedMachine, window: true);
            Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + "\n" + run.Output + "\n" + run.Errors);
            foreach (var line in run.Output.Split('\n'))
                if (line.StartsWith("summary ", StringComparison.Ordinal))
                    return (JsonDocument.Parse(line.Substring(8)).RootElement.Clone(), run.Output + run.Errors);
            throw new Xunit.Sdk.XunitException("no summary line\n" + run.Output);
        }

        static int Int(JsonElement summary, string name) => summary.GetProperty(name).GetInt32();

        [WindowFact]
        public void TheSecondStartTakesTheMenusPicturesAndFontsFromTheDataFolderAndADamagedFileIsMadeAgain()
        {
            // A new folder name for each test means that the first start finds no cache.
            var dir = Path.Combine(Path.GetTempPath(), "torvik-startcache-" + Guid.NewGuid().ToString("N"));
            try
            {
                var (first, _) = StartToTheMenu(dir);
                Assert.Equal(0, Int(first, "picturesFromCache"));
                Assert.Equal(0, Int(first, "fontSizesFromCache"));
                int made = Int(first, "rasterized");
                // Without a fair number of pictures the equalities below would prove little.
                Assert.True(made > 10, "the menu rasterised only " + made + " pictures");

                var (second, _) = StartToTheMenu(dir);
                Assert.Equal(0, Int(second, "rasterized"));
                Assert.Equal(made, Int(second, "picturesFromCache"));
                Assert.Equal(Int(second, "fontSizesLoaded"), Int(second, "fontSizesFromCache"));

                // A picture cut short and the font atlases overwritten by hand: said, made again, and the start goes on.
                var pictures = Directory.GetFiles(Path.Combine(dir, "cache", "pictures"));
                // Only one picture is damaged but all the font files are. The third start must
                // therefore make exactly one picture, read made - 1 from the cache and take no
                // font size from it.
                using (var f = new FileStream(pictures[0], FileMode.Open)) f.SetLength(f.Length / 2);
                foreach (var font in Directory.GetFiles(Path.Combine(dir, "cache", "fonts")))
                    File.WriteAllText(font, "nothing to see here " + new string('.', 100));
                var (third, log) = StartToTheMenu(dir);
                Assert.Equal(1, Int(third, "rasterized"));
                Assert.Equal(made - 1, Int(third, "picturesFromCache"));
                Assert.Equal(0, Int(third, "fontSizesFromCache"));
                Assert.Contains("ends before its last byte", log);
                Assert.Contains(".font was not used: it is not a cache file", log);

                var (fourth, _) = StartToTheMenu(dir);
                // Nothing is made this time, which shows that the third start wrote good files
                // over the damaged ones.
                Assert.Equal(0, Int(fourth, "rasterized"));
                Assert.Equal(Int(fourth, "fontSizesLoaded"), Int(fourth, "fontSizesFromCache"));
            }
            finally
            {
                // A folder that is missing or still in use raises an IOException; it is swallowed
                // so that the clean-up doesn't hide the test's own result.
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }

        /// <summary>A run started in another scene (checks, the bench's ride) holds no faces or pictures it does not draw.</summary>
        [WindowFact]
        public void ARunStartedElsewhereMakesOnlyTheFontFacesItDrawsAndKeepsNoPictures()
        {
            var dir = Path.Combine(Path.GetTempPath(), "torvik-startcache-" + Guid.NewGuid().ToString("N"));
            try
            {
                var run = GameProcess.Run($"--scene Demo --frames 30 --fixed-time --local-time --data-dir \"{dir}\"", LoadedMachine, window: true);
                Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + "\n" + run.Output + "\n" + run.Errors);
                // If no summary line is printed this stays undefined, and the first Int call
                // throws, so the test can't pass without one.
                JsonElement summary = default;
                foreach (var line in run.Output.Split('\n'))
                    if (line.StartsWith("summary ", StringComparison.Ordinal)) summary = JsonDocument.Parse(line.Substring(8)).RootElement.Clone();
                int faces = Int(summary, "fontSizesLoaded");
                Assert.True(faces > 0, "the demo drew no text");
                // One file for each font size loaded, so a face that was stored without being
                // counted as loaded would fail here.
                Assert.Equal(faces, Directory.GetFiles(Path.Combine(dir, "cache", "fonts")).Length);
                Assert.False(Directory.Exists(Path.Combine(dir, "cache", "pictures")));
            }
            finally
            {
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }
    }
}

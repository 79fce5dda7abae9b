using System;
using System.Collections.Generic;
using System.Diagnostics;
using TorvikRide.Content;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;

namespace TorvikRide.Bench
{
    /// <summary>
    /// Start-up as a player sees it: from a fresh host to the first frame of the boot scene, and on to
    /// the first frame of the main menu, which the boot scene loads in the background. Run first in the
    /// process, so the first start pays for compiling the code as a real start does; the repeats show
    /// the start-up work alone.
    /// </summary>
    internal static class StartupScenario
    {
        public static void Run(int repeats)
        {
            var toBoot = new List<double>();
            var toMenu = new List<double>();
            int menuFrames = 0;
            double sinceProcessStart = 0;
            for (int i = 0; i < repeats; i++)
            {
                var wall = Stopwatch.StartNew();
                using var host = Measure.FreshGame();
                host.LoadScene(GameContent.FirstScene);
                host.Frame();
                toBoot.Add(wall.Elapsed.TotalMilliseconds);
                int frames = 1;
                while (SceneManager.GetActiveScene().name != "MainMenu")
                {
                    if (frames > 600) throw new InvalidOperationException("The main menu did not open within 600 frames.");
                    host.Frame();
                    frames++;
                }
                host.Frame();
                frames++;
                toMenu.Add(wall.Elapsed.TotalMilliseconds);
                if (i == 0)
                {
                    menuFrames = frames;
                    sinceProcessStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                }
            }

            Console.WriteLine("scenario: start-up from a fresh host (" + repeats + " starts; the first one cold)");
            Console.WriteLine("  to the first frame of " + GameContent.FirstScene + ": first " + Measure.Ms(toBoot[0]) +
                ", median of the next " + (repeats - 1) + ": " + Measure.Ms(Measure.Median(toBoot.GetRange(1, repeats - 1))));
            Console.WriteLine("  to the first frame of MainMenu (frame " + menuFrames + ", " +
                (menuFrames / 60.0).ToString("F2", Measure.Inv) + " s of game time at 60 fps): first " + Measure.Ms(toMenu[0]) +
                ", median of the next " + (repeats - 1) + ": " + Measure.Ms(Measure.Median(toMenu.GetRange(1, repeats - 1))));
            Console.WriteLine("  process start to the first MainMenu frame, first start: " + Measure.Ms(sinceProcessStart));
        }
    }
}

using System;
using System.IO;
using TorvikRide.Desktop.Tests.Window;
using Xunit;

namespace TorvikRide.Desktop.Tests.Launch
{
    public class CommandLineTests
    {
        [Theory]
        [InlineData("--help", 0)]
        [InlineData("--headless --scene Levle1", 2)]
        public void HelpAndAMistypedSceneBothListTheSceneNames(string arguments, int exitCode)
        {
            // A data folder of its own, so another game on the machine holding the usual one cannot
            // have this run refused for the folder (exit 3) before it reads the scene.
            var dir = Path.Combine(Path.GetTempPath(), "torvik-scenes-" + Guid.NewGuid().ToString("N"));
            try
            {
                var run = GameProcess.Run(arguments + " --data-dir \"" + dir + "\"", TimeSpan.FromMinutes(4), window: false);
                Assert.True(run.ExitCode == exitCode, "exit " + run.ExitCode + "\n" + run.Output + "\n" + run.Errors);
                string said = run.Output + run.Errors;
                foreach (var name in new[] { "MainMenu", "Loader", "Level1", "Level30", "Demo" })
                    Assert.Matches(@"Scenes:(\s+\w+)*\s+" + name + @"\b", said);
            }
            finally
            {
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }
    }
}

using System;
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
            var run = GameProcess.Run(arguments, TimeSpan.FromSeconds(60), window: false);
            Assert.Equal(exitCode, run.ExitCode);
            string said = run.Output + run.Errors;
            foreach (var name in new[] { "MainMenu", "Loader", "Level1", "Level30", "Demo" })
                Assert.Matches(@"Scenes:(\s+\w+)*\s+" + name + @"\b", said);
        }
    }
}

/*
 * Puts a named pipe where the desktop games services look for their file, then signs in and runs
 * one second of frames. The sign-in must succeed inside a time limit and log a warning that the
 * path is no regular file, without logging an error. The test does its work on Linux and returns
 * at once on other systems.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Platform;
using TorvikRide.Platform.Desktop;
using TorvikRide.Platform.GamesServices;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class DesktopGamesFileTests
    {
        [Fact]
        public async Task APipeInPlaceOfTheGamesServicesFileIsWarnedAboutAndReplacedNotWaitedOn()
        {
            if (!OperatingSystem.IsLinux()) return;
            using var host = new TestHost();
            PlatformServices.Reset();
            // The pipe has to exist before the sign-in looks at the path, hence the wait for
            // mkfifo to exit.
            using (var p = Process.Start(new ProcessStartInfo("mkfifo", DesktopGamesServices.FilePath) { UseShellExecute = false })!) p.WaitForExit();
            var services = new DesktopGamesServices();
            SignInStatus? status = null;
            services.ManuallyAuthenticate(s => status = s);

            // Frames on a worker, so a read that waits for a writer fails the test instead of hanging it.
            var frames = Task.Run(() => host.Seconds(1f));
            // WhenAny hands back whichever task ended first, so the comparison is false when the
            // 20 second delay beats the frames.
            Assert.True(await Task.WhenAny(frames, Task.Delay(TimeSpan.FromSeconds(20))) == frames, "the sign-in waited on the pipe");

            Assert.Equal(SignInStatus.Success, status);
            Assert.True(host.LogContains("Desktop games services: cannot read games-services.json: not a regular file"));
            Assert.True(File.Exists(DesktopGamesServices.FilePath));
            Assert.Equal(0, Log.ErrorCount);
        }
    }
}

using Xunit;

namespace TorvikRide.Desktop.Tests.Window
{
    /// <summary>A test that opens the real window: skipped, saying why, only where no display can be had.</summary>
    public sealed class WindowFactAttribute : FactAttribute
    {
        public WindowFactAttribute()
        {
            if (!GameProcess.CanOpenWindow)
                Skip = "No DISPLAY and no xvfb-run on this machine: the window cannot be opened (.ci/run installs xvfb).";
        }
    }
}

using Xunit;

namespace TorvikRide.Desktop.Tests.Window
{
    /// <summary>A table of cases that open the real window: skipped, saying why, only where no display can be had.</summary>
    public sealed class WindowTheoryAttribute : TheoryAttribute
    {
        public WindowTheoryAttribute() => Skip = GameProcess.NoWindowReason;
    }
}

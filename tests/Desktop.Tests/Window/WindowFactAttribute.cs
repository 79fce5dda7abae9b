using Xunit;

namespace TorvikRide.Desktop.Tests.Window
{
    /// <summary>A test that opens the real window: skipped, saying why, only where no display can be had.</summary>
    public sealed class WindowFactAttribute : FactAttribute
    {
        public WindowFactAttribute() => Skip = GameProcess.NoWindowReason;
    }
}

using TorvikRide.Engine.Core;
using TorvikRide.Platform.Device;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>The desktop has no navigation bar and does not buzz; the calls are logged and do nothing.</summary>
    public sealed class DesktopDevice : IDeviceServices
    {
        public void HideNavigationBar() => Log.Info("Desktop: navigation bar hide requested (nothing to hide).");

        public void Vibrate() => Log.Info("Desktop: vibration requested (the desktop does not vibrate).");
    }
}

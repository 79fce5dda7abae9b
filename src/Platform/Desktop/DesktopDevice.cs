using TorvikRide.Engine.Core;
using TorvikRide.Platform.Device;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>The desktop has no navigation bar; the call is logged and does nothing.</summary>
    public sealed class DesktopDevice : IDeviceServices
    {
        public void HideNavigationBar() => Log.Info("Desktop: navigation bar hide requested (nothing to hide).");
    }
}

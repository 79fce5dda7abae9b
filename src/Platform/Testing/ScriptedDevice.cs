/*
 * Counts the calls made through IDeviceServices, so a test can check how often each was asked for.
 */
using TorvikRide.Platform.Device;

namespace TorvikRide.Platform.Testing
{
    public sealed class ScriptedDevice : IDeviceServices
    {
        public int NavigationBarHides { get; private set; }
        public void HideNavigationBar() => NavigationBarHides++;
        public int Vibrations { get; private set; }
        public void Vibrate() => Vibrations++;
    }
}

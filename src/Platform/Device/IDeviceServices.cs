namespace TorvikRide.Platform.Device
{
    /// <summary>The phone's own calls that the game makes.</summary>
    public interface IDeviceServices
    {
        /// <summary>Full screen in full-screen-window mode, which hides the system navigation bar.</summary>
        void HideNavigationBar();

        /// <summary>A short buzz of the phone, as a hit is felt.</summary>
        void Vibrate();
    }
}

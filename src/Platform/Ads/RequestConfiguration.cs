using System.Collections.Generic;

namespace TorvikRide.Platform.Ads
{
    /// <summary>How every advert request is made: here only the devices that get test adverts.</summary>
    public sealed class RequestConfiguration
    {
        public List<string> TestDeviceIds { get; } = new();
    }
}

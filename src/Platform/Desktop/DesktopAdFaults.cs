namespace TorvikRide.Platform.Desktop
{
    /// <summary>
    /// Decides, load by load and show by show, whether a simulated advert fails, from the settings:
    /// every advert (<see cref="ServiceSettings.AdsFail"/>) or one kind, always or only its first time.
    /// </summary>
    public sealed class DesktopAdFaults
    {
        bool _loadFailed, _openFailed;

        public bool LoadFails(AdKind kind)
        {
            var settings = ServiceSettings.Current;
            if (settings.AdsFail) return true;
            if (settings.FailingAdKind != kind) return false;
            return settings.FailingAdMode switch
            {
                AdFailure.Load => true,
                AdFailure.LoadOnce => First(ref _loadFailed),
                _ => false,
            };
        }

        public bool OpenFails(AdKind kind)
        {
            var settings = ServiceSettings.Current;
            if (settings.FailingAdKind != kind) return false;
            return settings.FailingAdMode switch
            {
                AdFailure.Open => true,
                AdFailure.OpenOnce => First(ref _openFailed),
                _ => false,
            };
        }

        static bool First(ref bool done)
        {
            if (done) return false;
            done = true;
            return true;
        }
    }
}

using TorvikRide.Engine.Core;

namespace TorvikRide.Platform.Desktop
{
    /// <summary>Takes a notification toast away after a few real seconds.</summary>
    public sealed class DesktopToast : GameBehaviour
    {
        public const float Seconds = 3f;
        float _age;

        protected override void Update()
        {
            _age += Engine.Time.Time.unscaledDeltaTime;
            if (_age >= Seconds) Destroy(gameObject);
        }
    }
}

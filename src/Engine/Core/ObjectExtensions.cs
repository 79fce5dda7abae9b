namespace TorvikRide.Engine.Core
{
    public static class ObjectExtensions
    {
        /// <summary>False for a null reference and for an engine object that has been destroyed.</summary>
        public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj._destroyed;
    }
}

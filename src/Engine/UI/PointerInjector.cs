using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    /// <summary>
    /// Presses on a given object without a real pointer: the desktop turns the riding keys into
    /// presses on the on-screen buttons this way. The object gets enter, down, up, click and exit
    /// exactly as from a finger, at the next pointer pass.
    /// </summary>
    public static class PointerInjector
    {
        public static void PointerDown(int pointerId, GameObject target) => UiEventSystem.Inject(pointerId, target, true);

        public static void PointerUp(int pointerId) => UiEventSystem.Inject(pointerId, null, false);
    }
}

/*
 * Raises events one handler at a time, because calling the combined delegate would stop at the
 * first exception. Each Invoke overload walks the invocation list in subscription order, asks
 * IsDeadTarget just before each call and logs whatever the handler throws. The GameEvent classes
 * use the same check on their own lists.
 */
using System;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Events
{
    /// <summary>
    /// Raises plain delegate events so that a handler on a destroyed engine object is skipped and
    /// one handler's failure is logged without stopping the others.
    /// </summary>
    public static class EventUtil
    {
        /// <summary>
        /// A static handler has a null Target and a capturing lambda targets its closure object, so
        /// neither counts as dead.
        /// </summary>
        public static bool IsDeadTarget(Delegate d) => d.Target is EngineObject o && !o.IsAlive();

        public static void Invoke(Action? handlers)
        {
            if (handlers == null) return;
            foreach (Action h in handlers.GetInvocationList())
            {
                if (IsDeadTarget(h)) continue;
                try { h(); } catch (Exception ex) { Log.Exception(ex, "Event handler " + h.Method.Name); }
            }
        }

        public static void Invoke<T>(Action<T>? handlers, T arg)
        {
            if (handlers == null) return;
            foreach (Action<T> h in handlers.GetInvocationList())
            {
                if (IsDeadTarget(h)) continue;
                try { h(arg); } catch (Exception ex) { Log.Exception(ex, "Event handler " + h.Method.Name); }
            }
        }

        public static void Invoke<T1, T2>(Action<T1, T2>? handlers, T1 a, T2 b)
        {
            // Null means nobody is subscribed.
            if (handlers == null) return;
            foreach (Action<T1, T2> h in handlers.GetInvocationList())
            {
                if (IsDeadTarget(h)) continue;
                try { h(a, b); } catch (Exception ex) { Log.Exception(ex, "Event handler " + h.Method.Name); }
            }
        }
    }
}

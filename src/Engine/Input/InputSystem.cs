/*
 * Holds two sets of input state: the raw one that InputDevice writes and the polled one that Input
 * reads. Poll carries the first into the second and works out button edges, touch phases and
 * movement on the way. MousePresent, GyroSupported and TouchSupported have no raw twin, so a
 * change to them shows at once. Reset empties both sets, including what the host said the device
 * supports.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace TorvikRide.Engine.Input
{
    /// <summary>
    /// Turns the host's raw input into this frame's input state. The host (or a test) writes
    /// through <see cref="InputDevice"/> at any time; the game reads <see cref="Input"/>, which
    /// changes only at the poll at the start of each frame.
    /// </summary>
    internal static class InputSystem
    {
        internal const int MouseButtonCount = 3;

        /// <summary>
        /// Indexed by the key's numeric value, so each KeyCode value must stay below the number of
        /// members; InputButtons ignores an index outside its arrays.
        /// </summary>
        internal static readonly InputButtons Keys = new(Enum.GetValues<KeyCode>().Length);
        internal static readonly InputButtons Mouse = new(MouseButtonCount);
        internal static readonly List<RawTouch> RawTouches = new(10);
        internal static readonly List<Touch> Touches = new(10);
        internal static readonly Dictionary<string, float> RawAxes = new();
        internal static readonly Dictionary<string, float> Axes = new();
        internal static readonly Gyroscope Gyro = new();

        internal static Vector2 RawMousePosition;
        internal static Vector2 MousePosition;
        internal static bool MousePresent;
        internal static Vector3 RawGyroRate;
        internal static bool GyroSupported;
        internal static bool TouchSupported;

        internal static void Reset()
        {
            Keys.Reset();
            Mouse.Reset();
            RawTouches.Clear();
            Touches.Clear();
            RawAxes.Clear();
            Axes.Clear();
            Gyro.Reset();
            RawMousePosition = MousePosition = Vector2.Zero;
            MousePresent = false;
            RawGyroRate = Vector3.Zero;
            GyroSupported = false;
            TouchSupported = false;
        }

        internal static void Poll()
        {
            Keys.Poll();
            Mouse.Poll();
            MousePosition = RawMousePosition;
            Gyro.Rate = RawGyroRate;

            // Cleared before copying, so an axis the host removed does not linger from the last
            // frame.
            Axes.Clear();
            foreach (var pair in RawAxes) Axes[pair.Key] = pair.Value;

            Touches.Clear();
            for (int i = 0; i < RawTouches.Count; i++)
            {
                var raw = RawTouches[i];
                var touch = new Touch { fingerId = raw.Id, position = raw.Position };
                if (raw.Fresh)
                {
                    // A finger lifted in the same frame it landed is reported Began now, Ended next frame.
                    touch.phase = TouchPhase.Began;
                    raw.Fresh = false;
                    raw.LastPolledPosition = raw.Position;
                    RawTouches[i] = raw;
                }
                else
                {
                    // Movement since the last poll: from (100, 50) to (130, 50) gives (30, 0) and
                    // Moved, however many moves came between.
                    touch.deltaPosition = raw.Position - raw.LastPolledPosition;
                    if (raw.Ended)
                    {
                        touch.phase = raw.Canceled ? TouchPhase.Canceled : TouchPhase.Ended;
                        raw.EndReported = true;
                    }
                    else touch.phase = touch.deltaPosition == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                    raw.LastPolledPosition = raw.Position;
                    // RawTouch is a struct, so the changed copy must be stored back.
                    RawTouches[i] = raw;
                }
                Touches.Add(touch);
            }
            // A lifted finger leaves only after its end was reported; going backwards keeps
            // RemoveAt from shifting entries not yet checked.
            for (int i = RawTouches.Count - 1; i >= 0; i--)
            {
                if (RawTouches[i].EndReported) RawTouches.RemoveAt(i);
            }
        }

        internal static int FindActiveRawTouch(int id)
        {
            // Ended entries are passed over, so an id that lands again before the poll gets its
            // own entry and one frame can show both touches.
            for (int i = 0; i < RawTouches.Count; i++)
                if (RawTouches[i].Id == id && !RawTouches[i].Ended) return i;
            return -1;
        }
    }
}

/*
 * Copies the window's keyboard and mouse state into InputDevice each time Feed is called, and
 * turns the left button into a touch that begins, moves and ends with it. Beside this polling, an
 * optional X11 stream of button events is drained into MissedClicks, which decides whether a click
 * has to be made up because polling did not show it. IsDown reads a single key straight from
 * Raylib through a lookup array, independently of Feed. Release drops all held input, and Dispose
 * closes the stream.
 */
using System;
using System.Numerics;
using Raylib_cs;
using TorvikRide.Engine.Input;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Feeds the window's keyboard and mouse to the engine: keys by their engine codes, the mouse
    /// mapped back into the virtual 1920 × 1080 canvas (origin bottom-left, y up), and the left
    /// button also as finger 0, since the game is played by touch.
    /// </summary>
    internal sealed class RaylibInput : IDisposable
    {
        const int MouseFinger = 0;

        /// <summary>
        /// The one table of supported keys: Feed walks it in full and ByCode is built from it, so a
        /// key missing here is seen by neither.
        /// </summary>
        static readonly (KeyCode code, KeyboardKey key)[] Keys =
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.Alpha0, KeyboardKey.Zero), (KeyCode.Alpha1, KeyboardKey.One), (KeyCode.Alpha2, KeyboardKey.Two), (KeyCode.Alpha3, KeyboardKey.Three),
            (KeyCode.Alpha4, KeyboardKey.Four), (KeyCode.Alpha5, KeyboardKey.Five), (KeyCode.Alpha6, KeyboardKey.Six), (KeyCode.Alpha7, KeyboardKey.Seven),
            (KeyCode.Alpha8, KeyboardKey.Eight), (KeyCode.Alpha9, KeyboardKey.Nine),
            (KeyCode.A, KeyboardKey.A), (KeyCode.B, KeyboardKey.B), (KeyCode.C, KeyboardKey.C), (KeyCode.D, KeyboardKey.D), (KeyCode.E, KeyboardKey.E),
            (KeyCode.F, KeyboardKey.F), (KeyCode.G, KeyboardKey.G), (KeyCode.H, KeyboardKey.H), (KeyCode.I, KeyboardKey.I), (KeyCode.J, KeyboardKey.J),
            (KeyCode.K, KeyboardKey.K), (KeyCode.L, KeyboardKey.L), (KeyCode.M, KeyboardKey.M), (KeyCode.N, KeyboardKey.N), (KeyCode.O, KeyboardKey.O),
            (KeyCode.P, KeyboardKey.P), (KeyCode.Q, KeyboardKey.Q), (KeyCode.R, KeyboardKey.R), (KeyCode.S, KeyboardKey.S), (KeyCode.T, KeyboardKey.T),
            (KeyCode.U, KeyboardKey.U), (KeyCode.V, KeyboardKey.V), (KeyCode.W, KeyboardKey.W), (KeyCode.X, KeyboardKey.X), (KeyCode.Y, KeyboardKey.Y),
            (KeyCode.Z, KeyboardKey.Z),
            (KeyCode.F1, KeyboardKey.F1), (KeyCode.F2, KeyboardKey.F2), (KeyCode.F3, KeyboardKey.F3), (KeyCode.F4, KeyboardKey.F4),
            (KeyCode.F5, KeyboardKey.F5), (KeyCode.F6, KeyboardKey.F6), (KeyCode.F7, KeyboardKey.F7), (KeyCode.F8, KeyboardKey.F8),
            (KeyCode.F9, KeyboardKey.F9), (KeyCode.F10, KeyboardKey.F10), (KeyCode.F11, KeyboardKey.F11), (KeyCode.F12, KeyboardKey.F12),
            (KeyCode.Keypad0, KeyboardKey.Kp0), (KeyCode.Keypad1, KeyboardKey.Kp1), (KeyCode.Keypad2, KeyboardKey.Kp2), (KeyCode.Keypad3, KeyboardKey.Kp3),
            (KeyCode.Keypad4, KeyboardKey.Kp4), (KeyCode.Keypad5, KeyboardKey.Kp5), (KeyCode.Keypad6, KeyboardKey.Kp6), (KeyCode.Keypad7, KeyboardKey.Kp7),
            (KeyCode.Keypad8, KeyboardKey.Kp8), (KeyCode.Keypad9, KeyboardKey.Kp9),
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period),
            (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.BackQuote, KeyboardKey.Grave),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };

        /// <summary>
        /// Must stay below Keys: static initialisers run in textual order, and this one reads that
        /// table.
        /// </summary>
        static readonly KeyboardKey[] ByCode = BuildByCode();

        static KeyboardKey[] BuildByCode()
        {
            // Indexed by the numeric key code, so each code in Keys must be no greater than the
            // number of KeyCode members; a larger one would throw while the type initialises.
            // Codes not in Keys keep the default, KeyboardKey.Null.
            var map = new KeyboardKey[Enum.GetValues<KeyCode>().Length + 1];
            foreach (var (code, key) in Keys) map[(int)code] = key;
            return map;
        }

        /// <summary>
        /// Null when no stream could be opened; Feed then works from polling alone.
        /// </summary>
        readonly X11ButtonStream? _stream = X11ButtonStream.TryOpen();
        readonly MissedClicks _missed = new();
        /// <summary>
        /// Kept in a field so that draining the stream does not allocate a new delegate on each
        /// call.
        /// </summary>
        readonly Action<bool> _onStream;
        /// <summary>
        /// Whether the touch was down after the last Feed; compared with the button's present
        /// state, it tells a begin from a move and an end.
        /// </summary>
        bool _fingerDown;

        public RaylibInput()
        {
            _onStream = OnStream;
        }

        void OnStream(bool press)
        {
            // Focus and cursor are those at the time of draining, not at the moment of the press.
            if (press) _missed.StreamPress(Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen());
            else _missed.StreamRelease();
        }

        /// <summary>The window's key for an engine key, read live (the riding keys use it).</summary>
        public static bool IsDown(KeyCode code)
        {
            // Code 0, codes beyond the array and codes without a window key all count as not down.
            int i = (int)code;
            return i > 0 && i < ByCode.Length && ByCode[i] != KeyboardKey.Null && Raylib.IsKeyDown(ByCode[i]);
        }

        public void Feed(in Letterbox box)
        {
            for (int i = 0; i < Keys.Length; i++) InputDevice.SetKey(Keys[i].code, Raylib.IsKeyDown(Keys[i].key));

            var m = Raylib.GetMousePosition();
            // Mouse position and touches share this one mapped point, so both are in canvas
            // coordinates.
            var v = box.ToVirtual(m);
            InputDevice.SetMousePosition(v);
            InputDevice.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
            InputDevice.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
            InputDevice.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));

            bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
            // Drained before Frame is asked, so that its answer takes in the events that arrived
            // since the last call.
            _stream?.Drain(_onStream);
            // The arguments are: the button went down since the last call, it is down now, and a
            // click may be made up. The last holds only while button and finger are both up, so a
            // made-up click cannot cut into a real touch.
            if (_missed.Frame(down && !_fingerDown, down, canMakeUp: !down && !_fingerDown))
            {
                MissedClicks.MakeUp(MouseFinger, v);
                // The made-up click stands for this call's touch, so the polled touch steps are
                // skipped.
                return;
            }
            // For a button polled as up, down, down, up this gives nothing, begin, move, end.
            if (down && !_fingerDown) InputDevice.BeginTouch(MouseFinger, v);
            else if (down) InputDevice.MoveTouch(MouseFinger, v);
            else if (_fingerDown) InputDevice.EndTouch(MouseFinger);
            _fingerDown = down;
        }

        public void Dispose() => _stream?.Dispose();

        /// <summary>The window lost focus: let go of everything, as a phone does when a call comes in.</summary>
        public void Release()
        {
            InputDevice.Clear();
            // Without this, a button still held at the next Feed would move a touch that was
            // already cleared instead of beginning a new one.
            _fingerDown = false;
        }
    }
}

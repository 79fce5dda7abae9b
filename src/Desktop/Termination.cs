using System;
using System.Runtime.InteropServices;
using System.Threading;

namespace TorvikRide.Desktop
{
    /// <summary>
    /// A log-out or a <c>kill</c> sends SIGTERM: the game treats it as the window's close button,
    /// so the quit save and the summary line still happen. The signal only sets a flag; the main
    /// loop sees it before its next frame.
    /// </summary>
    public static class Termination
    {
        static int _requested;
        static PosixSignalRegistration? _registration;

        public static bool Requested => Volatile.Read(ref _requested) != 0;

        public static void Listen()
        {
            _registration ??= PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true; // no immediate exit: the game quits by itself
                Interlocked.Exchange(ref _requested, 1);
            });
        }
    }
}

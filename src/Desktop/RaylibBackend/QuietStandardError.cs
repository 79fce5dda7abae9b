using System;
using System.Runtime.InteropServices;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Points the process's standard error at /dev/null while a native call runs: the sound libraries
    /// print a screenful of their own errors on a machine without sound, and the game says it in one line.
    /// </summary>
    internal static class QuietStandardError
    {
        const int StandardError = 2;
        const int WriteOnly = 1;

        [DllImport("libc", SetLastError = true)] static extern int dup(int fd);
        [DllImport("libc", SetLastError = true)] static extern int dup2(int fd, int fd2);
        [DllImport("libc", SetLastError = true)] static extern int close(int fd);
        [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)] static extern int open(string path, int flags);

        public static T Run<T>(Func<T> call)
        {
            int saved = Silence();
            try { return call(); }
            finally { Restore(saved); }
        }

        /// <summary>The saved standard error, or -1 when it was left as it was.</summary>
        static int Silence()
        {
            if (!OperatingSystem.IsLinux()) return -1;
            try
            {
                int sink = open("/dev/null", WriteOnly);
                if (sink < 0) return -1;
                int saved = dup(StandardError);
                if (saved >= 0 && dup2(sink, StandardError) < 0) { close(saved); saved = -1; }
                close(sink);
                return saved;
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                return -1;
            }
        }

        static void Restore(int saved)
        {
            if (saved < 0) return;
            dup2(saved, StandardError);
            close(saved);
        }
    }
}

using System;
using System.IO;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TorvikRide.Engine.Storage
{
    /// <summary>
    /// Reads a file only when it is a plain file of bounded size. A directory, a named pipe (whose
    /// open would wait for a writer for ever), a device or a link in its place is refused, and so
    /// is a file beyond the size limit (a link to /dev/zero never ends).
    /// </summary>
    public static class RegularFile
    {
        public enum Kind { Missing, File, Directory, Link }

        /// <summary>What stands at the path, links not followed. Pipes and devices count as files here; reading refuses them.</summary>
        public static Kind KindOf(string path)
        {
            try
            {
                var info = new FileInfo(path);
                if (info.LinkTarget != null) return Kind.Link;
                if (Directory.Exists(path)) return Kind.Directory;
                return info.Exists ? Kind.File : Kind.Missing;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return Kind.File; // something is there; reading it will say what is wrong
            }
        }

        /// <summary>Reads a plain file of at most <paramref name="maxBytes"/>; otherwise says why not.</summary>
        public static bool TryRead(string path, int maxBytes, out byte[] bytes, out string problem)
        {
            bytes = Array.Empty<byte>();
            switch (KindOf(path))
            {
                case Kind.Missing: problem = "missing"; return false;
                case Kind.Directory: problem = "a directory, not a file"; return false;
                case Kind.Link: problem = "a link, not a file"; return false;
            }
            try
            {
                using var stream = OpenForReading(path);
                // Pipes and sockets cannot seek; regular files can.
                if (!stream.CanSeek) { problem = "not a regular file"; return false; }
                var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(0L, stream.Length) + 1L)];
                int total = 0;
                while (true)
                {
                    if (total == buffer.Length)
                    {
                        if (total > maxBytes) { problem = "larger than " + maxBytes + " bytes"; return false; }
                        Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                    }
                    int n = stream.Read(buffer, total, buffer.Length - total);
                    if (n == 0) break;
                    total += n;
                }
                if (total > maxBytes) { problem = "larger than " + maxBytes + " bytes"; return false; }
                bytes = total == buffer.Length ? buffer : buffer[..total];
                problem = "";
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                problem = "unreadable: " + ex.Message;
                return false;
            }
        }

        static FileStream OpenForReading(string path)
        {
            if (OperatingSystem.IsLinux())
            {
                // Non-blocking, so a named pipe opens at once instead of waiting for a writer.
                int fd = open(path, O_RDONLY | O_NONBLOCK | O_CLOEXEC);
                if (fd < 0)
                {
                    int errno = Marshal.GetLastPInvokeError();
                    if (errno == 2) throw new FileNotFoundException("No such file", path);
                    if (errno == 13 || errno == 1) throw new UnauthorizedAccessException("Permission denied: " + path);
                    throw new IOException("Cannot open " + path + " (error " + errno + ")");
                }
                return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
            }
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }

        const int O_RDONLY = 0, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;

        [DllImport("libc", SetLastError = true)]
        static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    }
}

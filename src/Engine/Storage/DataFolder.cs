using System;
using System.Collections.Generic;
using System.IO;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Storage
{
    /// <summary>Where saves and the log live: <c>--data-dir</c>, else <c>$XDG_DATA_HOME/torvik-ride</c>, else <c>~/.local/share/torvik-ride</c>.</summary>
    public static class DataFolder
    {
        public const string AppFolderName = "torvik-ride";
        public const string LogFileName = "torvik-ride.log";
        public const string ArgumentName = "--data-dir";

        /// <summary>The data folder, created when missing.</summary>
        public static string Resolve(string? dataDirArgument) =>
            Resolve(dataDirArgument,
                Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

        internal static string Resolve(string? dataDirArgument, string? xdgDataHome, string? home)
        {
            string folder;
            if (!string.IsNullOrWhiteSpace(dataDirArgument)) folder = Path.GetFullPath(dataDirArgument);
            // A relative XDG_DATA_HOME is invalid and must be ignored.
            else if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) folder = Path.Combine(xdgDataHome, AppFolderName);
            else
            {
                if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME");
                if (string.IsNullOrEmpty(home)) throw new InvalidOperationException("No home folder to keep saves in; pass " + ArgumentName + ".");
                folder = Path.Combine(home, ".local", "share", AppFolderName);
            }
            Directory.CreateDirectory(folder);
            return folder;
        }

        /// <summary>The value of <c>--data-dir PATH</c> or <c>--data-dir=PATH</c> among the arguments, else null.</summary>
        public static string? ArgumentFrom(IReadOnlyList<string> args)
        {
            string? found = null;
            for (int i = 0; i < args.Count; i++)
            {
                string arg = args[i];
                if (arg == ArgumentName && i + 1 < args.Count) found = args[++i];
                else if (arg.StartsWith(ArgumentName + "=", StringComparison.Ordinal)) found = arg.Substring(ArgumentName.Length + 1);
            }
            return found;
        }

        /// <summary>Sends the log to <c>torvik-ride.log</c> in the data folder as well.</summary>
        public static void OpenLogFile(string dataDir) => Log.OpenFile(Path.Combine(dataDir, LogFileName));
    }
}

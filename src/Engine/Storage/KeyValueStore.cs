using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Threading;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Storage
{
    /// <summary>
    /// The player's saved values: ints, floats and strings under string keys, held in memory and
    /// written to <c>prefs.json</c> in the data folder. Every change of a frame is written once at
    /// the end of that frame (so a stream of pickups costs one disk flush, and a crash loses at
    /// most the last moment); <see cref="Save"/> between frames writes at once. In the game the
    /// write leaves the main thread and reaches the disk within one write's time, in order.
    /// Writes are atomic and keep the previous file as a backup; an unreadable file (or anything
    /// that is not a plain file) is set aside and the store falls back to the backup, else starts empty.
    /// </summary>
    public static class KeyValueStore
    {
        public const string FileName = "prefs.json";
        const int FormatVersion = 1;
        /// <summary>Far beyond any real save; a larger file is not ours.</summary>
        public const int MaxFileBytes = 8 * 1024 * 1024;
        /// <summary>How long the quit waits for the last write.</summary>
        static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(10);

        static readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
        static readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
        static readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

        // Save() was called and the write has not happened yet.
        static bool _savePending;
        // Something changed since the file was last handed to be written.
        static bool _changed;
        // The last write failed: the quit tries again even when nothing changed since.
        static volatile bool _lastWriteFailed;
        // Writes off the main thread when the store was opened for that; else null and writes are inline.
        static StoreWriter? _writer;

        /// <summary>The file operations; tests put a failing one in their place.</summary>
        internal static StoreFiles Files { get; set; } = StoreFiles.Disk;

        /// <summary>The live file, or null while no data folder is open (values then live in memory only).</summary>
        public static string? FilePath
        {
            get => _filePath;
            private set
            {
                _filePath = value;
                _backupPath = value == null ? null : value + ".bak";
                _tempPath = value == null ? null : value + ".tmp";
            }
        }

        static string? _filePath, _backupPath, _tempPath;

        // A save comes with every ladoo taken, so the file is built in the same buffer and key list each time.
        static readonly ArrayBufferWriter<byte> _buffer = new(1024);
        static Utf8JsonWriter? _json;
        static readonly List<string> _keys = new();

        static int _writeCount;

        /// <summary>How many times the file was written since the store was opened.</summary>
        internal static int WriteCount => Volatile.Read(ref _writeCount);

        /// <summary>The last write failed (the disk is full, the folder went away); cleared by the next that succeeds.</summary>
        public static bool LastWriteFailed => _lastWriteFailed;

        /// <summary>True when writes go to the disk from a thread of their own.</summary>
        public static bool WritesInBackground => _writer != null;

        internal static string? BackupPath => _backupPath;
        internal static string? TempPath => _tempPath;

        // ---- values ----

        public static int GetInt(string key, int defaultValue = 0) =>
            _ints.TryGetValue(key, out int value) ? value : defaultValue;

        public static float GetFloat(string key, float defaultValue = 0f) =>
            _floats.TryGetValue(key, out float value) ? value : defaultValue;

        public static string GetString(string key, string defaultValue = "") =>
            _strings.TryGetValue(key, out string? value) ? value : defaultValue;

        public static void SetInt(string key, int value)
        {
            CheckKey(key);
            _floats.Remove(key);
            _strings.Remove(key);
            _ints[key] = value;
            _changed = true;
        }

        public static void SetFloat(string key, float value)
        {
            CheckKey(key);
            _ints.Remove(key);
            _strings.Remove(key);
            _floats[key] = value;
            _changed = true;
        }

        public static void SetString(string key, string value)
        {
            CheckKey(key);
            _ints.Remove(key);
            _floats.Remove(key);
            _strings[key] = WellFormed(value ?? string.Empty, key);
            _changed = true;
        }

        // Half of a surrogate pair cannot be written as UTF-8: the whole save would fail at every
        // frame from then on. It is kept as the replacement character instead.
        static string WellFormed(string value, string key)
        {
            if (!HasLoneSurrogate(value)) return value;
            var chars = value.ToCharArray();
            for (int i = 0; i < chars.Length; i++)
            {
                if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])) { i++; continue; }
                if (char.IsSurrogate(chars[i])) chars[i] = '\uFFFD';
            }
            Log.Warning("Key-value store: the string " + key + " held half of a character; kept with a replacement character");
            return new string(chars);
        }

        static bool HasLoneSurrogate(string value)
        {
            for (int i = 0; i < value.Length; i++)
            {
                char c = value[i];
                if (!char.IsSurrogate(c)) continue;
                if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) { i++; continue; }
                return true;
            }
            return false;
        }

        public static bool HasKey(string key) =>
            key != null && (_ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key));

        public static void DeleteKey(string key)
        {
            if (key == null) return;
            if (_ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key)) _changed = true;
        }

        public static void DeleteAll()
        {
            if (_ints.Count + _floats.Count + _strings.Count == 0) return;
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            _changed = true;
        }

        /// <summary>
        /// Writes the values to disk: at the end of the current frame when called during one,
        /// else at once (waiting for it). Nothing is written when nothing changed since the last write.
        /// </summary>
        public static void Save()
        {
            if (EngineRuntime.InFrame) _savePending = true;
            else
            {
                WriteIfChanged();
                Flush();
            }
        }

        /// <summary>Waits until every change handed to the writer is on the disk (or its write failed).</summary>
        public static bool Flush() => _writer == null || _writer.Flush(QuitWait);

        static void CheckKey(string key)
        {
            if (key == null) throw new ArgumentNullException(nameof(key));
        }

        // ---- opening and closing ----

        /// <summary>
        /// Opens the store in a data folder (created when missing) and loads its file. With
        /// <paramref name="writeInBackground"/> the writes leave the main thread.
        /// </summary>
        public static void Open(string dataDir, bool writeInBackground = false)
        {
            if (string.IsNullOrEmpty(dataDir)) throw new ArgumentException("A data folder is needed.", nameof(dataDir));
            Close();
            Directory.CreateDirectory(dataDir);
            FilePath = Path.Combine(Path.GetFullPath(dataDir), FileName);
            _writeCount = 0;
            Load();
            if (writeInBackground)
            {
                string live = FilePath, temp = TempPath!, backup = BackupPath!;
                _writer = new StoreWriter((bytes, length) => WriteFile(live, temp, backup, bytes.AsSpan(0, length)));
            }
        }

        /// <summary>Writes a save still waiting for the end of the frame, then forgets every value.</summary>
        public static void Close()
        {
            if (_savePending) WriteIfChanged();
            Forget();
        }

        /// <summary>Forgets the values; writes already handed over still finish first.</summary>
        internal static void CloseWithoutWriting() => Forget();

        /// <summary>Every change of the frame goes to the disk now.</summary>
        internal static void EndOfFrame() => WriteIfChanged();

        /// <summary>The engine saves at quit, also what failed to save before, and waits for the disk.</summary>
        internal static void Quit()
        {
            if (_lastWriteFailed) _changed = true;
            WriteIfChanged();
            Flush();
        }

        static void Forget()
        {
            var writer = _writer;
            _writer = null;
            writer?.Stop();
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            _savePending = false;
            _changed = false;
            _lastWriteFailed = false;
            FilePath = null;
            _writeCount = 0;
        }

        // ---- loading ----

        static void Load()
        {
            string live = FilePath!;
            string backup = BackupPath!;
            string temp = TempPath!;

            // A temporary file is only ever half of an interrupted save: the live file is still whole.
            TryDelete(temp);

            if (!Files.Exists(live))
            {
                // A save can be interrupted after the backup was made and before the new file took its place.
                if (Files.Exists(backup))
                {
                    string? backupProblem = TryLoad(backup);
                    if (backupProblem == null) return;
                    string aside = SetAside(backup);
                    Log.Error($"Key-value store: cannot read the backup {Path.GetFileName(backup)} ({backupProblem}); kept it as {aside}; starting empty.");
                }
                return;
            }

            string? problem = TryLoad(live);
            if (problem == null) return;

            string liveAside = SetAside(live);
            string message = $"Key-value store: cannot read {Path.GetFileName(live)} ({problem}); kept it as {liveAside}; ";
            if (!Files.Exists(backup))
            {
                Log.Error(message + "no backup, starting empty.");
                return;
            }
            string? backupError = TryLoad(backup);
            if (backupError == null)
            {
                Log.Error(message + "loaded the backup.");
                return;
            }
            string backupAside = SetAside(backup);
            Log.Error(message + $"the backup cannot be read either ({backupError}), kept it as {backupAside}; starting empty.");
        }

        /// <summary>Loads a file into memory; on failure leaves memory empty and says why.</summary>
        static string? TryLoad(string path)
        {
            if (!Files.TryRead(path, MaxFileBytes, out var bytes, out string problem)) return problem;
            try
            {
                Parse(bytes);
                return null;
            }
            // Whatever a damaged file makes the reader throw, it stays inside the store.
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                _ints.Clear();
                _floats.Clear();
                _strings.Clear();
                return bytes.Length == 0 ? "empty file" : ex.Message;
            }
        }

        static ReadOnlySpan<byte> ByteOrderMark => new byte[] { 0xEF, 0xBB, 0xBF };

        static void Parse(byte[] bytes)
        {
            // An editor may have saved it with a byte-order mark; the JSON reader refuses one.
            var json = bytes.AsMemory();
            if (json.Span.StartsWith(ByteOrderMark)) json = json[3..];
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out int version) || version != FormatVersion)
                throw new FormatException("unknown format");

            foreach (var entry in Section(root, "ints").EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
                    throw new FormatException("the int " + entry.Name + " is not an int");
                _ints[entry.Name] = value;
            }
            foreach (var entry in Section(root, "floats").EnumerateObject())
                _floats[entry.Name] = ReadFloat(entry);
            foreach (var entry in Section(root, "strings").EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    throw new FormatException("the string " + entry.Name + " is not a string");
                _strings[entry.Name] = entry.Value.GetString()!;
            }
        }

        static JsonElement Section(JsonElement root, string name)
        {
            if (!root.TryGetProperty(name, out var section) || section.ValueKind != JsonValueKind.Object)
                throw new FormatException("the section " + name + " is missing");
            return section;
        }

        static float ReadFloat(JsonProperty entry)
        {
            var value = entry.Value;
            if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f)) return f;
            if (value.ValueKind == JsonValueKind.String)
            {
                // JSON has no numbers for these; they are stored as words.
                switch (value.GetString())
                {
                    case "NaN": return float.NaN;
                    case "Infinity": return float.PositiveInfinity;
                    case "-Infinity": return float.NegativeInfinity;
                }
            }
            throw new FormatException("the float " + entry.Name + " is not a float");
        }

        /// <summary>Moves an unreadable file out of the way under a dated name; returns that name.</summary>
        static string SetAside(string path)
        {
            string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            string target = path + ".corrupt-" + stamp;
            for (int n = 1; Files.Exists(target); n++) target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            try
            {
                Files.MoveAside(path, target);
                return Path.GetFileName(target);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return "nothing (cannot move it: " + ex.Message + ")";
            }
        }

        // ---- writing ----

        static void WriteIfChanged()
        {
            _savePending = false;
            if (!_changed || FilePath == null) return;
            _changed = false;
            var bytes = Serialize();
            if (_writer != null) _writer.HandOver(bytes);
            else WriteFile(FilePath, TempPath!, BackupPath!, bytes);
        }

        /// <summary>One whole save: the temporary file flushed to the disk, then put in place of the live one.</summary>
        static void WriteFile(string live, string temp, string backup, ReadOnlySpan<byte> bytes)
        {
            try
            {
                Files.WriteDurably(temp, bytes);
                if (Files.Exists(live)) Files.Replace(temp, live, backup);
                else Files.Move(temp, live);
                Interlocked.Increment(ref _writeCount);
                _lastWriteFailed = false;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                TryDelete(temp);
                // The first failure of a run of them is an error; the rest (a full disk fails every frame) are counted.
                if (!_lastWriteFailed) Log.Error($"Key-value store: cannot save {Path.GetFileName(live)}: {ex.Message}");
                else WriteFailures.Report(Path.GetFileName(live) + " (again)", ex);
                _lastWriteFailed = true;
            }
        }

        /// <summary>The file's bytes, valid until the next call.</summary>
        static ReadOnlySpan<byte> Serialize()
        {
            _buffer.ResetWrittenCount();
            var writer = _json ??= new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });
            writer.Reset(_buffer);
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);

            writer.WriteStartObject("ints");
            foreach (string key in SortedKeys(_ints.Keys)) writer.WriteNumber(key, _ints[key]);
            writer.WriteEndObject();

            writer.WriteStartObject("floats");
            foreach (string key in SortedKeys(_floats.Keys))
            {
                float value = _floats[key];
                if (float.IsNaN(value)) writer.WriteString(key, "NaN");
                else if (float.IsPositiveInfinity(value)) writer.WriteString(key, "Infinity");
                else if (float.IsNegativeInfinity(value)) writer.WriteString(key, "-Infinity");
                else writer.WriteNumber(key, value);
            }
            writer.WriteEndObject();

            writer.WriteStartObject("strings");
            foreach (string key in SortedKeys(_strings.Keys)) writer.WriteString(key, _strings[key]);
            writer.WriteEndObject();

            writer.WriteEndObject();
            writer.Flush();
            return _buffer.WrittenSpan;
        }

        // The same values give the same file.
        static List<string> SortedKeys(ICollection<string> keys)
        {
            _keys.Clear();
            _keys.AddRange(keys);
            _keys.Sort(StringComparer.Ordinal);
            return _keys;
        }

        static void TryDelete(string path)
        {
            try { if (Files.Exists(path)) Files.Delete(path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }
}

using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Storage
{
    /// <summary>
    /// The player's saved values: ints, floats and strings under string keys, held in memory and
    /// written to <c>prefs.json</c> in the data folder on <see cref="Save"/>. A save during a frame
    /// is written once at the end of that frame, so a stream of pickups costs one disk flush.
    /// Writes are atomic and keep the previous file as a backup; an unreadable file is set aside
    /// and the store falls back to the backup, else starts empty.
    /// </summary>
    public static class KeyValueStore
    {
        public const string FileName = "prefs.json";
        const int FormatVersion = 1;

        static readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
        static readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
        static readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

        // Save() was called and the write has not happened yet.
        static bool _savePending;
        // Something changed since the file was last written.
        static bool _changed;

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
        static Utf8JsonWriter? _writer;
        static readonly List<string> _keys = new();

        /// <summary>How many times the file was written since the store was opened.</summary>
        internal static int WriteCount { get; private set; }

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
            _strings[key] = value ?? string.Empty;
            _changed = true;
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
        /// else at once. Nothing is written when nothing changed since the last write.
        /// </summary>
        public static void Save()
        {
            if (EngineRuntime.InFrame) _savePending = true;
            else WriteIfChanged();
        }

        static void CheckKey(string key)
        {
            if (key == null) throw new ArgumentNullException(nameof(key));
        }

        // ---- opening and closing ----

        /// <summary>Opens the store in a data folder (created when missing) and loads its file.</summary>
        public static void Open(string dataDir)
        {
            if (string.IsNullOrEmpty(dataDir)) throw new ArgumentException("A data folder is needed.", nameof(dataDir));
            Close();
            Directory.CreateDirectory(dataDir);
            FilePath = Path.Combine(Path.GetFullPath(dataDir), FileName);
            WriteCount = 0;
            Load();
        }

        /// <summary>Writes a save still waiting for the end of the frame, then forgets every value.</summary>
        public static void Close()
        {
            if (_savePending) WriteIfChanged();
            Forget();
        }

        internal static void CloseWithoutWriting() => Forget();

        internal static void EndOfFrame()
        {
            if (_savePending) WriteIfChanged();
        }

        /// <summary>The engine saves at quit, also changes the game never asked to save.</summary>
        internal static void Quit() => WriteIfChanged();

        static void Forget()
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            _savePending = false;
            _changed = false;
            FilePath = null;
            WriteCount = 0;
        }

        // ---- loading ----

        static void Load()
        {
            string live = FilePath!;
            string backup = BackupPath!;
            string temp = TempPath!;

            // A temporary file is only ever half of an interrupted save: the live file is still whole.
            TryDelete(temp);

            if (!File.Exists(live))
            {
                // A save can be interrupted after the backup was made and before the new file took its place.
                if (File.Exists(backup))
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
            if (!File.Exists(backup))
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
            byte[] bytes;
            try { bytes = File.ReadAllBytes(path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return "unreadable: " + ex.Message;
            }
            try
            {
                Parse(bytes);
                return null;
            }
            catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
            {
                _ints.Clear();
                _floats.Clear();
                _strings.Clear();
                return bytes.Length == 0 ? "empty file" : ex.Message;
            }
        }

        static void Parse(byte[] bytes)
        {
            using var doc = JsonDocument.Parse(bytes);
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
            for (int n = 1; File.Exists(target); n++) target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            try
            {
                File.Move(path, target);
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
            Write();
        }

        static void Write()
        {
            string live = FilePath!;
            string temp = TempPath!;
            try
            {
                var bytes = Serialize();
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
                {
                    stream.Write(bytes);
                    // On the disk before it replaces the live file, or a power cut could leave an empty file.
                    stream.Flush(true);
                }
                if (File.Exists(live)) File.Replace(temp, live, BackupPath!, ignoreMetadataErrors: true);
                else File.Move(temp, live);
                _changed = false;
                WriteCount++;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                TryDelete(temp);
                Log.Error($"Key-value store: cannot save {Path.GetFileName(live)}: {ex.Message}");
            }
        }

        /// <summary>The file's bytes, valid until the next call.</summary>
        static ReadOnlySpan<byte> Serialize()
        {
            _buffer.ResetWrittenCount();
            var writer = _writer ??= new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });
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
            try { if (File.Exists(path)) File.Delete(path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }
}

/*
 * Collects named facts as callbacks and writes them, after the built-in scene, frame and time
 * values, into one JSON object. Add only stores a callback; ToJson evaluates it, so a fact shows
 * the state at that moment. A callback that throws becomes an error string, so the rest of the
 * line still comes out.
 */
using System;
using System.Collections.Generic;
using System.Text;
using System.Text.Json;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// The facts of a run that the host prints at exit as one JSON line, so scripts and
    /// benchmarks can read it. The game adds its own facts by name.
    /// </summary>
    public static class RunSummary
    {
        static readonly List<(string key, Func<object?> value)> _facts = new();

        public static void Add(string key, Func<object?> value)
        {
            // Dropping the old entry first keeps a key from appearing twice in the JSON; the new
            // one goes to the end.
            _facts.RemoveAll(f => f.key == key);
            _facts.Add((key, value));
        }

        public static void Clear() => _facts.Clear();

        public static string ToJson(double wallSeconds)
        {
            var buffer = new System.IO.MemoryStream();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("scene", SceneManager.GetActiveScene().name);
                w.WriteNumber("frames", Time.Time.frameCount);
                w.WriteNumber("simulatedSeconds", Math.Round(Time.Time.FrameTime, 3));
                w.WriteNumber("wallSeconds", Math.Round(wallSeconds, 3));
                foreach (var (key, value) in _facts)
                {
                    w.WritePropertyName(key);
                    object? v;
                    try { v = value(); }
                    catch (Exception ex) { v = "error: " + ex.Message; }
                    switch (v)
                    {
                        case null: w.WriteNullValue(); break;
                        case bool b: w.WriteBooleanValue(b); break;
                        case int i: w.WriteNumberValue(i); break;
                        case long l: w.WriteNumberValue(l); break;
                        // The float widens to double here, so 0.1f would print as
                        // 0.10000000149011612; rounded it prints 0.1.
                        case float f: w.WriteNumberValue(Math.Round(f, 3)); break;
                        case double d: w.WriteNumberValue(Math.Round(d, 3)); break;
                        default: w.WriteStringValue(v.ToString()); break;
                    }
                }
                w.WriteEndObject();
            }
            // Disposing the writer flushes it, so the buffer is complete only after the using
            // block.
            return Encoding.UTF8.GetString(buffer.ToArray());
        }
    }
}

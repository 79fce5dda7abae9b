using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// One on-screen hold button and the keys that press it. The button is the first active object
    /// whose tag, or else whose name, is one of <see cref="Targets"/>.
    /// </summary>
    public sealed class RidingBinding
    {
        public string[] Targets { get; }
        public KeyCode[] Keys { get; }

        internal bool Held;
        internal GameObject? Pressed;
        internal int PointerId;

        public RidingBinding(string[] targets, params KeyCode[] keys)
        {
            Targets = targets;
            Keys = keys;
        }

        /// <summary>Whether the binding's press is on a button right now.</summary>
        public bool IsPressing => Pressed != null;

        public GameObject? FindTarget()
        {
            for (int i = 0; i < Targets.Length; i++)
            {
                var go = GameObject.FindGameObjectWithTag(Targets[i]) ?? GameObject.Find(Targets[i]);
                if (go != null) return go;
            }
            return null;
        }
    }
}

/*
 * Gives lifecycle tests a component whose callbacks leave a trace such as "X.OnDestroy", so that
 * call order can be compared as a list of strings.
 */
using System.Collections.Generic;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Tests.Core
{
    /// <summary>Writes every lifecycle callback it gets into a shared list, prefixed by its object's name.</summary>
    public class Recorder : GameBehaviour
    {
        /// <summary>
        /// Static, so entries outlive a test and its host; clear it before the events to be
        /// compared.
        /// </summary>
        public static readonly List<string> Events = new();

        /// <summary>
        /// Reads the name at the time of the call.
        /// </summary>
        void Note(string what) => Events.Add(name + "." + what);

        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void Update() => Note("Update");
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }
}

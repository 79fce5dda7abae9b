using System.Collections;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Coroutines
{
    internal enum WaitKind { None, NextFrame, Seconds, Realtime, Custom, FixedStep, EndOfFrame, Child }

    /// <summary>The handle of a running timed step list; wait on it to wait for the list's end.</summary>
    public sealed class Coroutine : YieldInstruction
    {
        internal readonly GameBehaviour Owner;
        internal readonly IEnumerator Routine;
        internal WaitKind Kind;
        internal double Until;
        internal long Mark;
        internal CustomYieldInstruction? Custom;
        internal Coroutine? Child;
        internal Coroutine? Parent;
        internal bool Done;
        internal bool Running;
        internal string? InvokeName;
        /// <summary>The method a delayed call runs; its name is read only when a call is looked up by name.</summary>
        internal System.Action? InvokeMethod;

        internal bool IsInvoke => InvokeName != null || InvokeMethod != null;

        /// <summary>Reading a delegate's method by reflection allocates, so it waits for a lookup by name.</summary>
        internal bool IsInvokeOf(string name) => IsInvoke && (InvokeName ??= InvokeMethod!.Method.Name) == name;

        internal Coroutine(GameBehaviour owner, IEnumerator routine)
        {
            Owner = owner;
            Routine = routine;
        }

        /// <summary>True until the list has ended or was stopped.</summary>
        public bool isRunning => !Done;
    }
}

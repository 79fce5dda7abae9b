/*
 * Decides when components wake, go live, start, run per frame and are destroyed, and calls their
 * callbacks at those points. A component passes from ComponentAdded or EndBuild to Awaken, then to
 * Refresh, which enables it and queues a behaviour for RunStarts; the frame passes then call
 * behaviours that have started. Destroy requests wait in a queue until ProcessDestroys, while
 * DestroyImmediate acts at once. Callbacks run in their own try blocks, so an exception is logged
 * and the rest go on. Destroyed objects stay listed until Compact sweeps them, so readers must
 * test the flag.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Engine.Coroutines;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// Calls the components' lifecycle callbacks at the defined points. Lists touched during a
    /// pass (objects created, destroyed, enabled) are only read by index up to the count at the
    /// start of the pass, and compacted at the end of the frame.
    /// </summary>
    internal static class Lifecycle
    {
        /// <summary>
        /// Appended on creation and swept by RemoveAll, which keeps the order, so searches see
        /// objects in creation order.
        /// </summary>
        static readonly List<GameObject> _objects = new();
        static readonly List<Component> _pendingAwake = new();
        static readonly List<GameBehaviour> _all = new();
        static readonly PassList _fixed = new(), _update = new(), _late = new();
        static long _woken;
        static readonly List<GameBehaviour> _startQueue = new();
        static readonly List<(EngineObject obj, double at, bool timed)> _destroyQueue = new();
        /// <summary>
        /// Holds the entries due now, apart from the queue, because a callback may queue further
        /// destroys while these run.
        /// </summary>
        static readonly List<(EngineObject obj, double at, bool timed)> _destroyNow = new();
        static long _nextId;
        static int _buildDepth;
        static int _destroysSinceSweep;

        public static List<GameObject> Objects => _objects;
        public static bool Building => _buildDepth > 0;

        public static void Reset()
        {
            // Objects of the old world must test as gone, or a singleton's static instance
            // from the last run would make the next run's manager destroy itself.
            foreach (var go in _objects)
            {
                // The flags are set without any disable or destroy callback.
                go._destroyed = true;
                foreach (var c in go._components) c._destroyed = true;
            }
            _objects.Clear();
            _pendingAwake.Clear();
            _fixed.Clear(); _update.Clear(); _late.Clear(); _all.Clear();
            _woken = 0;
            _startQueue.Clear();
            _destroyQueue.Clear();
            _nextId = 0;
            _buildDepth = 0;
            _destroysSinceSweep = 0;
        }

        public static long Register(GameObject go)
        {
            _objects.Add(go);
            return _nextId++;
        }

        // ---- building: objects made inside a build get their Awake when the build ends ----

        public static void BeginBuild() => _buildDepth++;

        public static void EndBuild()
        {
            if (_buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild.");
            // Builds nest; only the outermost end wakes components.
            if (--_buildDepth > 0) return;
            // The depth is zero by now, so components added from an Awake wake at once instead of
            // joining this list. An Awake that opens its own build walks this list from the start
            // in its EndBuild, wakes what is left and clears it, which ends this loop; the _awoken
            // test prevents a second Awake.
            for (int i = 0; i < _pendingAwake.Count; i++)
            {
                var c = _pendingAwake[i];
                // A component on an inactive object is dropped here and wakes from Propagate when
                // its object is first shown.
                if (!c._destroyed && !c._awoken && c.gameObject.activeInHierarchy) Awaken(c);
            }
            _pendingAwake.Clear();
        }

        public static void ComponentAdded(Component c)
        {
            if (_buildDepth > 0) _pendingAwake.Add(c);
            else if (c.gameObject.activeInHierarchy) Awaken(c);
        }

        static void Awaken(Component c)
        {
            // Set before the callbacks, so an Awake that changes the hierarchy does not cause a
            // second Awake for this component.
            c._awoken = true;
            if (c is GameBehaviour b)
            {
                _all.Add(b);
                b._wokeOrder = ++_woken;
            }
            try { c.EngineAwake(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + " (engine awake)"); }
            try { c.InvokeAwake(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + ".Awake"); }
            // An Awake may destroy its own component, which then gets no OnEnable.
            if (!c._destroyed) Refresh(c);
        }

        /// <summary>Brings a component's enabled notifications in line with its flags.</summary>
        public static void Refresh(Component c)
        {
            if (!c._awoken) return;
            // Live means not destroyed, enabled, and on an object active under all its ancestors.
            // Comparing with _live makes repeated calls harmless: callbacks fire on a change only.
            bool on = !c._destroyed && c.EnabledFlag && c.gameObject.activeInHierarchy;
            if (on == c._live) return;
            // The state is switched before the callbacks, so a nested Refresh from one of them
            // compares with the new value.
            SetLive(c, on);
            if (on)
            {
                try { c.EngineEnable(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + " (engine enable)"); }
                try { c.InvokeEnable(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + ".OnEnable"); }
                // OnEnable may have disabled the behaviour again, hence the _live test. One that
                // has started is not queued on later enables.
                if (c is GameBehaviour b && !b._started && !b._startQueued && b._live)
                {
                    b._startQueued = true;
                    _startQueue.Add(b);
                }
            }
            else
            {
                try { c.InvokeDisable(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + ".OnDisable"); }
                try { c.EngineDisable(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + " (engine disable)"); }
            }
        }

        /// <summary>Only behaviours that are live take part in the per-frame passes.</summary>
        static void SetLive(Component c, bool live)
        {
            c._live = live;
            if (c is not GameBehaviour b) return;
            var kind = b.Kind;
            if (live)
            {
                if (kind.HasFixedUpdate) _fixed.Add(b);
                if (kind.HasUpdate) _update.Add(b);
                if (kind.HasLateUpdate) _late.Add(b);
            }
            else
            {
                if (kind.HasFixedUpdate) _fixed.Remove(b);
                if (kind.HasUpdate) _update.Remove(b);
                if (kind.HasLateUpdate) _late.Remove(b);
            }
        }

        /// <summary>The object's active flag or parent changed: update the subtree's flags and notifications.</summary>
        public static void HierarchyChanged(GameObject go)
        {
            bool now = go.ComputeActiveInHierarchy();
            // An unchanged combined flag leaves the descendants unchanged too, so the walk is
            // skipped.
            if (now == go.ActiveInHierarchyFlag) return;
            Propagate(go, now);
        }

        static void Propagate(GameObject go, bool active)
        {
            if (go._destroyed) return;
            bool was = go.ActiveInHierarchyFlag;
            // Showing a parent whose child has its own flag off gives was false and now false for
            // the child, so the child gets no callbacks and passes false further down.
            bool now = active && go.activeSelf;
            if (was != now)
            {
                go.SetActiveInHierarchyFlag(now);
                var comps = go._components;
                for (int i = 0; i < comps.Count; i++)
                {
                    var c = comps[i];
                    if (c._destroyed) continue;
                    if (now && !c._awoken)
                    {
                        // The component may already be pending from ComponentAdded, hence the
                        // check for a duplicate.
                        if (_buildDepth > 0) { if (!_pendingAwake.Contains(c)) _pendingAwake.Add(c); }
                        else Awaken(c);
                    }
                    else Refresh(c);
                    // Hiding an object ends its timed step lists for good.
                    if (!now && c is GameBehaviour b) CoroutineScheduler.StopAll(b);
                }
            }
            var children = go.transform._children;
            for (int i = 0; i < children.Count; i++) Propagate(children[i].gameObject, now);
        }

        // ---- per-frame passes ----

        public static void RunStarts()
        {
            // The count is read again each turn, so a Start that enables other behaviours has
            // theirs run in this same pass.
            for (int i = 0; i < _startQueue.Count; i++)
            {
                var b = _startQueue[i];
                b._startQueued = false;
                // A behaviour that is not live loses its place here and is queued again by Refresh
                // when it next goes live.
                if (b._destroyed || b._started || !b._live || IsDoomed(b)) continue;
                b._started = true;
                try { b.RunStart(); } catch (Exception ex) { Log.Exception(ex, b.GetType().Name + ".Start"); }
            }
            _startQueue.Clear();
        }

        /// <summary>A component already marked for destruction this frame (itself or an ancestor) gets no Start.</summary>
        static bool IsDoomed(Component c)
        {
            // Only destroys without a delay set this flag, so a timed destroy that is pending does
            // not hold back Start.
            if (c._destroyScheduled) return true;
            for (var t = c.transform; t != null; t = t.parent)
                if (t.gameObject._destroyScheduled) return true;
            return false;
        }

        public static void RunFixedUpdate()
        {
            // With 5 behaviours woken so far, Begin gets 6, the number the next one to wake will
            // take.
            _fixed.Begin(_woken + 1);
            while (_fixed.Next(out var b))
            {
                // Going live puts a behaviour in the list before its Start, so _started has to be
                // checked; it first takes part after the next RunStarts.
                if (!b._started || !b._live || b._destroyed) continue;
                try { b.RunFixedUpdate(); } catch (Exception ex) { Log.Exception(ex, b.GetType().Name + ".FixedUpdate"); }
            }
        }

        public static void RunUpdate()
        {
            _update.Begin(_woken + 1);
            while (_update.Next(out var b))
            {
                if (!b._started || !b._live || b._destroyed) continue;
                try { b.RunUpdate(); } catch (Exception ex) { Log.Exception(ex, b.GetType().Name + ".Update"); }
            }
        }

        public static void RunLateUpdate()
        {
            _late.Begin(_woken + 1);
            while (_late.Next(out var b))
            {
                if (!b._started || !b._live || b._destroyed) continue;
                try { b.RunLateUpdate(); } catch (Exception ex) { Log.Exception(ex, b.GetType().Name + ".LateUpdate"); }
            }
        }

        public static void ApplicationQuit()
        {
            // The count is fixed up front, so a behaviour woken by one of these callbacks is not
            // told. Disabled behaviours are told too, unlike in ApplicationPause.
            int n = _all.Count;
            for (int i = 0; i < n; i++)
            {
                var b = _all[i];
                if (b._destroyed) continue;
                try { b.RunApplicationQuit(); } catch (Exception ex) { Log.Exception(ex, b.GetType().Name + ".OnApplicationQuit"); }
            }
        }

        public static void ApplicationPause(bool paused)
        {
            int n = _all.Count;
            for (int i = 0; i < n; i++)
            {
                var b = _all[i];
                if (b._destroyed || !b._live) continue;
                try { b.RunApplicationPause(paused); } catch (Exception ex) { Log.Exception(ex, b.GetType().Name + ".OnApplicationPause"); }
            }
        }

        // ---- destroying ----

        public static void ScheduleDestroy(EngineObject? obj, float delay)
        {
            if (obj is null || obj._destroyed) return;
            if (obj is Transform)
            {
                Log.Error("Destroying the transform component is not permitted; destroy the game object instead.");
                return;
            }
            // A delay of zero or less means the next ProcessDestroys. Timed requests leave
            // _destroyScheduled unset, so a plain Destroy can still overtake one; the later entry
            // then finds the object destroyed and does nothing.
            bool timed = delay > 0f;
            if (!timed)
            {
                if (obj._destroyScheduled) return;
                obj._destroyScheduled = true;
            }
            _destroyQueue.Add((obj, timed ? Time.Time.TimeAsDouble + delay : 0d, timed));
        }

        public static void DestroyImmediate(EngineObject? obj)
        {
            if (obj is null || obj._destroyed) return;
            if (obj is Transform)
            {
                Log.Error("Destroying the transform component is not permitted; destroy the game object instead.");
                return;
            }
            // The passes read their lists by index and skip destroyed entries; the lists are swept at the end of the frame.
            DestroyNow(obj);
        }

        /// <summary>Destroys what is due; runs at the end of the frame.</summary>
        public static void ProcessDestroys()
        {
            if (_destroyQueue.Count > 0)
            {
                double now = Time.Time.TimeAsDouble;
                _destroyNow.Clear();
                // The queue is scanned backwards so RemoveAt does not skip entries, which collects
                // the due ones in reverse; the second loop also runs backwards and so destroys in
                // the order requested.
                for (int i = _destroyQueue.Count - 1; i >= 0; i--)
                {
                    var e = _destroyQueue[i];
                    if (!e.timed || now >= e.at) { _destroyNow.Add(e); _destroyQueue.RemoveAt(i); }
                }
                for (int i = _destroyNow.Count - 1; i >= 0; i--) DestroyNow(_destroyNow[i].obj);
                _destroyNow.Clear();
            }
            // The lists are swept once a number of destroys has gathered, not after every coin taken: every
            // reader skips destroyed entries, and a sweep walks every object of the level.
            if (_destroysSinceSweep >= DestroysPerSweep) Compact();
        }

        /// <summary>
        /// Counted in calls to DestroyNow, so a tree destroyed through its top object adds one
        /// however many children it has.
        /// </summary>
        const int DestroysPerSweep = 64;

        /// <summary>Sweeps the destroyed entries out now (a census that counts the objects).</summary>
        public static void SweepDestroyed()
        {
            if (_destroysSinceSweep > 0) Compact();
        }

        public static void DestroyNow(EngineObject obj)
        {
            if (obj._destroyed) return;
            if (obj is GameObject go)
            {
                // The whole tree is disabled before any of it is destroyed, so an OnDisable can
                // still use the other objects in the tree.
                DisableTree(go);
                DestroyTree(go);
                go.transform.parent?._children.Remove(go.transform);
                SceneManager.Removed(go);
            }
            else if (obj is Component c)
            {
                if (c._live)
                {
                    SetLive(c, false);
                    try { c.InvokeDisable(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + ".OnDisable"); }
                    try { c.EngineDisable(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + " (engine disable)"); }
                }
                if (c is GameBehaviour b) CoroutineScheduler.StopAll(b);
                // The component is still in its object's list during OnDestroy; RemoveComponent
                // then also rebuilds the contact mask.
                DestroyComponent(c);
                c.gameObject.RemoveComponent(c);
            }
            _destroysSinceSweep++;
        }

        static void DisableTree(GameObject go)
        {
            var comps = go._components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c._live)
                {
                    // Done directly, since Refresh judges by the enabled and active flags, which
                    // can still be set here.
                    SetLive(c, false);
                    try { c.InvokeDisable(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + ".OnDisable"); }
                    try { c.EngineDisable(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + " (engine disable)"); }
                }
                if (c is GameBehaviour b) CoroutineScheduler.StopAll(b);
            }
            var children = go.transform._children;
            for (int i = 0; i < children.Count; i++) DisableTree(children[i].gameObject);
        }

        static void DestroyTree(GameObject go)
        {
            var comps = go._components;
            for (int i = 0; i < comps.Count; i++) DestroyComponent(comps[i]);
            var children = go.transform._children;
            for (int i = 0; i < children.Count; i++) DestroyTree(children[i].gameObject);
            go.SetActiveInHierarchyFlag(false);
            // A parent's components get OnDestroy before its children's, and the object itself is
            // marked destroyed after its whole subtree.
            go._destroyed = true;
        }

        static void DestroyComponent(Component c)
        {
            if (c._destroyed) return;
            // OnDestroy pairs with Awake, so a component that has not woken gets the engine
            // cleanup alone.
            if (c._awoken)
            {
                try { c.InvokeDestroy(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + ".OnDestroy"); }
            }
            try { c.EngineDestroy(); } catch (Exception ex) { Log.Exception(ex, c.GetType().Name + " (engine destroy)"); }
            // Set last, so the component still tests as alive in its own OnDestroy.
            c._destroyed = true;
        }

        static void Compact()
        {
            // RemoveAll shifts the entries, so this must not run while one of the lists is being
            // walked by index.
            _destroysSinceSweep = 0;
            _objects.RemoveAll(static o => o._destroyed);
            _all.RemoveAll(static b => b._destroyed);
            _fixed.RemoveDestroyed();
            _update.RemoveDestroyed();
            _late.RemoveDestroyed();
        }
    }
}

/*
 * Keeps a registry of named builders and switches scenes by destroying the old roots and running
 * the new builder. LoadScene loads at once or leaves a pending name, while LoadSceneAsync queues
 * an operation that AdvanceAsync ages and ProcessLoads activates. Both ways end in DoLoad, which
 * swaps the active scene. The persistent scene is separate, so its objects are not among the roots
 * DoLoad destroys.
 */
using System;
using System.Collections.Generic;
using TorvikRide.Engine.Events;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// Scenes are builders registered by name; the build index is the order of registration.
    /// Loading destroys every object of the previous scene except the persistent ones.
    /// </summary>
    public static class SceneManager
    {
        static readonly List<(string name, Action build)> _registry = new();
        static readonly List<AsyncOperation> _asyncLoads = new();
        static Scene _active = new("Untitled", -1) { isLoaded = true };
        static Scene _persistent = new("DontDestroyOnLoad", -1) { isLoaded = true };
        static Scene? _building;
        /// <summary>
        /// Holds a single name, so the last of several LoadScene calls in one frame wins.
        /// </summary>
        static string? _pendingLoad;

        /// <summary>How many frames an asynchronous load takes before it can activate.</summary>
        public static int AsyncLoadFrames { get; set; } = 6;

        public static event Action<Scene, LoadSceneMode>? sceneLoaded;
        public static event Action<Scene>? sceneUnloaded;

        internal static void Reset()
        {
            _registry.Clear();
            _asyncLoads.Clear();
            _active = new Scene("Untitled", -1) { isLoaded = true };
            _persistent = new Scene("DontDestroyOnLoad", -1) { isLoaded = true };
            _building = null;
            _pendingLoad = null;
            // Setting the events to null drops their subscribers, so handlers added before the
            // reset are not called after it.
            sceneLoaded = null;
            sceneUnloaded = null;
            AsyncLoadFrames = 6;
        }

        public static int Register(string name, Action build)
        {
            if (string.IsNullOrEmpty(name)) throw new ArgumentException("A scene needs a name.", nameof(name));
            // IndexOf returns the first match, so a second entry of the same name could never be
            // reached by name.
            if (IndexOf(name) >= 0) throw new InvalidOperationException("Scene already registered: " + name);
            // The null check throws before Add runs, so a failed call leaves the registry and its
            // indices unchanged.
            _registry.Add((name, build ?? throw new ArgumentNullException(nameof(build))));
            return _registry.Count - 1;
        }

        public static bool IsRegistered(string name) => IndexOf(name) >= 0;
        public static int sceneCountInBuildSettings => _registry.Count;
        public static string? GetSceneNameByBuildIndex(int index) => index >= 0 && index < _registry.Count ? _registry[index].name : null;
        public static Scene GetActiveScene() => _active;
        public static Scene PersistentScene => _persistent;

        static int IndexOf(string name)
        {
            for (int i = 0; i < _registry.Count; i++) if (_registry[i].name == name) return i;
            return -1;
        }

        /// <summary>Loads a scene at the end of the current frame (at once when called between frames).</summary>
        public static void LoadScene(string name)
        {
            if (!CheckKnown(name)) return;
            if (EngineRuntime.InFrame) _pendingLoad = name;
            else DoLoad(name);
        }

        public static void LoadScene(int buildIndex)
        {
            var name = GetSceneNameByBuildIndex(buildIndex);
            if (name == null) { Log.Error("Scene with build index " + buildIndex + " couldn't be loaded: no such index."); return; }
            LoadScene(name);
        }

        /// <summary>Starts an asynchronous load; null (with an error line) for an unknown scene.</summary>
        public static AsyncOperation? LoadSceneAsync(string name)
        {
            if (!CheckKnown(name)) return null;
            // The operation takes the frame count now; changing AsyncLoadFrames later affects only
            // loads started after that.
            var op = new AsyncOperation(name, AsyncLoadFrames);
            _asyncLoads.Add(op);
            return op;
        }

        static bool CheckKnown(string name)
        {
            if (name != null && IndexOf(name) >= 0) return true;
            Log.Error("Scene '" + name + "' couldn't be loaded because it has not been added to the build settings.");
            return false;
        }

        /// <summary>Advances asynchronous loads once a frame.</summary>
        internal static void AdvanceAsync()
        {
            for (int i = 0; i < _asyncLoads.Count; i++)
            {
                var op = _asyncLoads[i];
                if (op.FramesLoaded < op.FramesNeeded)
                {
                    // Counts up to FramesNeeded and stops there. With 6 frames needed, the third
                    // call gives a progress of 0.9 * 3 / 6 = 0.45.
                    op.FramesLoaded++;
                    // Exactly 0.9 once loaded: the rounded product can fall just short, and a held load would never look ready.
                    op.progress = op.FramesLoaded >= op.FramesNeeded ? 0.9f : 0.9f * op.FramesLoaded / op.FramesNeeded;
                }
            }
        }

        /// <summary>Carries out the loads that are due; runs at the end of the frame, after destroys.</summary>
        internal static void ProcessLoads()
        {
            for (int i = 0; i < _asyncLoads.Count; i++)
            {
                var op = _asyncLoads[i];
                // A load held back by allowSceneActivation is passed over and stays queued,
                // without blocking those behind it.
                if (op.FramesLoaded < op.FramesNeeded || !op.allowSceneActivation) continue;
                // Leaves the list before DoLoad, because the builder and the event handlers run in
                // there and may queue further loads.
                _asyncLoads.RemoveAt(i);
                DoLoad(op.SceneName);
                op.Complete();
                return; // one activation per frame
            }
            // Reached only when no asynchronous load was activated; otherwise the pending name
            // waits for the next call.
            if (_pendingLoad != null)
            {
                var name = _pendingLoad;
                // Cleared before DoLoad, so a name set by a LoadScene call from the builder
                // survives.
                _pendingLoad = null;
                DoLoad(name);
            }
        }

        static void DoLoad(string name)
        {
            int index = IndexOf(name);
            var old = _active;
            // The loop runs over a copy, so destroying a root may remove it from Roots meanwhile.
            foreach (var root in old.GetRootGameObjects()) Lifecycle.DestroyNow(root);
            old.Roots.Clear();
            old.isLoaded = false;
            // The initial "Untitled" scene has index -1, so leaving it raises no event.
            if (old.buildIndex >= 0) EventUtil.Invoke(sceneUnloaded, old);
            Lifecycle.ProcessDestroys();

            var scene = new Scene(name, index);
            // Made active before the builder runs, so code called from the builder already gets
            // the new scene, with isLoaded still false.
            _active = scene;
            _building = scene;
            Time.Time.LevelLoadTime = Time.Time.FrameTime;
            Lifecycle.BeginBuild();
            // A builder that throws is logged, and the scene then counts as loaded with whatever
            // was built so far. The finally block pairs BeginBuild with EndBuild in either case.
            try { _registry[index].build(); }
            catch (Exception ex) { Log.Exception(ex, "Building scene " + name); }
            finally
            {
                _building = null;
                Lifecycle.EndBuild();
            }
            scene.isLoaded = true;
            EventUtil.Invoke(sceneLoaded, scene, LoadSceneMode.Single);
        }

        // ---- scene membership of objects ----

        internal static void AdoptNew(GameObject go)
        {
            var scene = _building ?? _active;
            go._scene = scene;
            scene.Roots.Add(go);
        }

        internal static void Reparented(GameObject go)
        {
            var parent = go.transform.parent;
            if (parent == null)
            {
                // Without a parent the object becomes a root of the scene it is already in, so one
                // detached from a persistent parent stays persistent. The check keeps it from
                // being listed twice.
                if (!go._scene!.Roots.Contains(go)) go._scene.Roots.Add(go);
            }
            else
            {
                // Roots holds only objects without a parent, so a new child leaves the list and
                // its whole subtree takes the parent's scene.
                go._scene?.Roots.Remove(go);
                SetSceneOfTree(go, parent.gameObject._scene!);
            }
        }

        internal static void MoveToPersistent(GameObject root)
        {
            if (root._scene == _persistent) return;
            root._scene?.Roots.Remove(root);
            _persistent.Roots.Add(root);
            SetSceneOfTree(root, _persistent);
        }

        internal static void Removed(GameObject go) => go._scene?.Roots.Remove(go);

        static void SetSceneOfTree(GameObject go, Scene scene)
        {
            go._scene = scene;
            foreach (var child in go.transform._children) SetSceneOfTree(child.gameObject, scene);
        }
    }
}

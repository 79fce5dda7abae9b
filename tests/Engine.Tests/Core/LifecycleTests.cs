/*
 * Pins down when the engine calls a component's lifecycle methods and when objects appear, hide
 * and die. Objects are mostly made inside a host.Build or scene callback, and their waking is held
 * back until that callback has finished wiring them; frames are then stepped by hand.
 * Recorder.Events holds the calls in order, so tests compare it with an exact list and clear it
 * first because it is static. Further tests cover scene changes, tag lookups, a singleton that
 * survives loads, and prefabs that are instantiated or only inspected.
 */
using System.Linq;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Core
{
    public class LifecycleTests
    {
        /// <summary>
        /// Filters by suffix, so "FixedUpdate" removes the physics steps but keeps Update and
        /// LateUpdate. Steps follow a 0.02 s clock and not the frame rate, so how many fall in a
        /// given frame is not something these lists should depend on.
        /// </summary>
        static string[] Without(string kind) => Recorder.Events.Where(e => !e.EndsWith(kind)).ToArray();

        [Fact]
        public void SceneLoadRunsAwakeAndEnableForAllThenLoadedThenStartBeforeUpdate()
        {
            using var host = new TestHost();
            Recorder.Events.Clear();
            host.RegisterScene("S", () =>
            {
                new GameObject("A").AddComponent<Recorder>();
                var b = new GameObject("B");
                b.AddComponent<Recorder>();
                // Fields wired after AddComponent are in place before Awake runs.
                Recorder.Events.Add("built");
            });
            // Recorded through the same list, which places the event exactly between the last
            // OnEnable and the first Start.
            SceneManager.sceneLoaded += (scene, _) => Recorder.Events.Add("loaded " + scene.name);
            host.LoadScene("S");
            host.Frame();

            Assert.Equal(new[]
            {
                "built", "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "loaded S",
                "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
            }, Without("FixedUpdate"));
        }

        [Fact]
        public void HiddenObjectWakesInsideSetActiveAndStartsBeforeItsFirstUpdate()
        {
            using var host = new TestHost();
            Recorder.Events.Clear();
            GameObject hidden = null!;
            host.Build(() =>
            {
                hidden = new GameObject("H");
                // Hidden before the component is added, so the object is inactive by the time
                // waking would happen.
                hidden.SetActive(false);
                hidden.AddComponent<Recorder>();
            });
            host.Frames(2);
            Assert.Empty(Recorder.Events);

            hidden.SetActive(true);
            // Read without stepping a frame: Awake and OnEnable must have run before SetActive
            // returned.
            Assert.Equal(new[] { "H.Awake", "H.OnEnable" }, Recorder.Events);
            host.Frame();
            Assert.Equal(new[] { "H.Awake", "H.OnEnable", "H.Start", "H.Update", "H.LateUpdate" }, Without("FixedUpdate"));

            // Hiding and showing again repeats OnEnable, which brings its count to 2, but not
            // Awake.
            hidden.SetActive(false);
            hidden.SetActive(true);
            Assert.Equal(1, Recorder.Events.Count(e => e == "H.Awake"));
            Assert.Equal(1, Recorder.Events.Count(e => e == "H.Start"));
            Assert.Equal(2, Recorder.Events.Count(e => e == "H.OnEnable"));
        }

        [Fact]
        public void ChildOfHiddenParentWakesWhenTheParentIsShown()
        {
            using var host = new TestHost();
            Recorder.Events.Clear();
            GameObject parent = null!;
            host.Build(() =>
            {
                parent = new GameObject("P");
                var child = new GameObject("C");
                child.transform.SetParent(parent.transform);
                child.AddComponent<Recorder>();
                // The child itself stays active; only its parent is hidden. It must still not
                // wake, because being awake depends on the whole chain of parents.
                parent.SetActive(false);
            });
            Assert.Empty(Recorder.Events);
            parent.SetActive(true);
            Assert.Equal(new[] { "C.Awake", "C.OnEnable" }, Recorder.Events);
        }

        [Fact]
        public void DisabledComponentStillWakesButIsNotEnabledOrStarted()
        {
            using var host = new TestHost();
            Recorder.Events.Clear();
            Recorder r = null!;
            host.Build(() =>
            {
                r = new GameObject("D").AddComponent<Recorder>();
                // Set after AddComponent yet still before waking, since Awake and OnEnable wait
                // for the build callback to end. Awake then runs because the object is active,
                // while OnEnable and Start wait for enabled.
                r.enabled = false;
            });
            host.Frame();
            Assert.Equal(new[] { "D.Awake" }, Recorder.Events);
            r.enabled = true;
            host.Frame();
            Assert.Equal(new[] { "D.Awake", "D.OnEnable", "D.Start", "D.Update", "D.LateUpdate" }, Without("FixedUpdate"));
        }

        [Fact]
        public void DestroyTakesEffectAtEndOfFrameAndNothingIsCalledAfter()
        {
            using var host = new TestHost();
            Recorder.Events.Clear();
            Recorder r = null!;
            host.Build(() =>
            {
                var go = new GameObject("X");
                r = go.AddComponent<Recorder>();
                var child = new GameObject("Y");
                // Makes Y part of X's tree, so destroying X alone must also bring Y its OnDestroy.
                child.transform.SetParent(go.transform);
                child.AddComponent<Recorder>();
            });
            host.Frame();
            Recorder.Events.Clear();

            EngineObject.Destroy(r.gameObject);
            // Destroy only queues the object. It stays alive here, gets one more Update in the
            // next frame and is gone when that frame ends.
            Assert.True(r.IsAlive());
            host.Frame();
            Assert.False(r.IsAlive());
            Assert.False(r.gameObject.IsAlive());
            Assert.Contains("X.Update", Recorder.Events);
            Assert.Contains("X.OnDisable", Recorder.Events);
            Assert.Contains("Y.OnDestroy", Recorder.Events);
            Assert.True(Recorder.Events.IndexOf("X.OnDisable") < Recorder.Events.IndexOf("X.OnDestroy"));

            Recorder.Events.Clear();
            host.Frames(3);
            Assert.Empty(Recorder.Events);
            Assert.Null(GameObject.Find("X"));
            // The managed object outlives its destruction, so its name can still be read.
            Assert.Equal("X", r.name);
            // IsAlive accepts null and answers false, so callers need no separate null check.
            Assert.False(((Recorder?)null).IsAlive());
        }

        [Fact]
        public void DelayedDestroyWaitsForScaledTime()
        {
            using var host = new TestHost();
            GameObject go = null!;
            host.Build(() => go = new GameObject("Later"));
            EngineObject.Destroy(go, 0.5f);
            // At 0.45 s the 0.5 s delay is still running; the further 0.1 s brings the total to
            // 0.55 s and past it.
            host.Seconds(0.45f);
            Assert.True(go.IsAlive());
            host.Seconds(0.1f);
            Assert.False(go.IsAlive());
        }

        /// <summary>
        /// Keeps one live instance across scene loads. The first to wake claims the static field,
        /// and a later one destroys itself without touching it.
        /// </summary>
        public sealed class Singleton : GameBehaviour
        {
            public static Singleton? Instance;
            public int Updates;
            public bool Started;

            protected override void Awake()
            {
                // Tests for life and not just for null, so a reference to an already destroyed
                // instance does not block a new one from taking over.
                if (Instance.IsAlive() && Instance != this)
                {
                    Destroy(gameObject);
                    // Destroy does not stop this method, so without the return the duplicate would
                    // go on to claim Instance.
                    return;
                }
                Instance = this;
                DontDestroyOnLoad(gameObject);
            }

            protected override void Start() => Started = true;
            protected override void Update() => Updates++;
            protected override void OnDestroy()
            {
                // A duplicate also gets here when it dies, and must not clear the survivor's
                // claim.
                if (Instance == this) Instance = null;
            }
        }

        [Fact]
        public void DuplicateSingletonDestroysItselfAndTheSurvivorStaysAcrossLoads()
        {
            using var host = new TestHost();
            // The field is static and may still hold an instance from an earlier test.
            Singleton.Instance = null;
            host.RegisterScene("A", () => new GameObject("Manager").AddComponent<Singleton>());
            host.RegisterScene("B", () => new GameObject("Plain"));
            host.LoadScene("A");
            var first = Singleton.Instance!;
            host.Frames(2);

            host.LoadScene("A");
            // Fetched before a frame is stepped, while the duplicate can still be found. Single
            // throws unless exactly one other instance exists.
            var duplicate = EngineObject.FindObjectsOfType<Singleton>(includeInactive: true).Single(s => s != first);
            host.Frames(2);
            Assert.Same(first, Singleton.Instance);
            Assert.False(duplicate.IsAlive());
            // An object destroyed in its own Awake must get neither Start nor Update, unlike one
            // already running, which is still updated in its last frame.
            Assert.False(duplicate.Started);
            Assert.Equal(0, duplicate.Updates);

            host.LoadScene("B");
            host.Frame();
            Assert.Same(first, Singleton.Instance);
            Assert.True(first.IsAlive());
            Assert.Equal("B", SceneManager.GetActiveScene().name);
            Assert.NotNull(GameObject.Find("Plain"));
        }

        [Fact]
        public void LoadingASceneDestroysThePreviousScenesObjects()
        {
            using var host = new TestHost();
            host.RegisterScene("One", () => new GameObject("OnlyInOne").tag = "Checkpoint");
            host.RegisterScene("Two", () => new GameObject("OnlyInTwo"));
            host.LoadScene("One");
            var one = GameObject.Find("OnlyInOne");
            Assert.NotNull(GameObject.FindWithTag("Checkpoint"));
            host.LoadScene("Two");
            // No frame is stepped after the load, so the old scene's objects must be gone when
            // LoadScene returns.
            Assert.False(one.IsAlive());
            Assert.Null(GameObject.FindWithTag("Checkpoint"));
            // Build indices count from zero in order of registration, so the second scene has 1.
            Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        }

        [Fact]
        public void UnknownSceneLogsAnErrorAndChangesNothing()
        {
            using var host = new TestHost();
            host.RegisterScene("Known", () => new GameObject("K"));
            host.LoadScene("Known");
            host.LoadScene("Level31");
            Assert.Equal("Known", SceneManager.GetActiveScene().name);
            // An unknown name gives null here instead of an exception, so a caller must be ready
            // for it. This and the failed LoadScene above make the two errors counted below.
            Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
            Assert.Equal(2, Log.ErrorCount);
        }

        [Fact]
        public void FindsByTagSeeActiveObjectsInCreationOrder()
        {
            using var host = new TestHost();
            GameObject a = null!, b = null!, c = null!;
            host.Build(() =>
            {
                a = new GameObject("a") { tag = "Checkpoint" };
                b = new GameObject("b") { tag = "Checkpoint" };
                c = new GameObject("c") { tag = "Checkpoint" };
                // Hidden after being tagged, so b drops out of the results while a and c keep
                // their order.
                b.SetActive(false);
            });
            Assert.Equal(new[] { a, c }, GameObject.FindGameObjectsWithTag("Checkpoint"));
            // Retagging takes effect at once; the next search no longer finds c.
            c.tag = "Untagged";
            Assert.Equal(new[] { a }, GameObject.FindGameObjectsWithTag("Checkpoint"));
        }

        [Fact]
        public void PrefabInstancesWakeAfterTheFactoryWiredThem()
        {
            using var host = new TestHost();
            Recorder.Events.Clear();
            var prefab = new Prefab("Coin", () =>
            {
                var go = new GameObject("Coin");
                go.AddComponent<Recorder>();
                Recorder.Events.Add("wired");
                return go;
            });
            // No build callback surrounds this call, so the copy must be awake when Instantiate
            // returns. The "(Clone)" suffix is in the events, which shows that the name is set
            // before Awake runs.
            var instance = EngineObject.Instantiate(prefab, new System.Numerics.Vector3(3, 4, 0));
            Assert.Equal(new[] { "wired", "Coin(Clone).Awake", "Coin(Clone).OnEnable" }, Recorder.Events);
            Assert.Equal(new System.Numerics.Vector3(3, 4, 0), instance.transform.position);
        }

        [Fact]
        public void AnInspectedPrefabShowsItsTreeButNeverWakesDrawsOrCollidesAndIsGoneAfter()
        {
            using var host = new TestHost();
            host.RegisterScene("S", () => new GameObject("Ground"));
            host.LoadScene("S");
            host.Frame();
            Recorder.Events.Clear();
            var picture = TorvikRide.Engine.Rendering.Sprite.Circle("ball", 0.5f, TorvikRide.Engine.Rendering.Color.white);
            var prefab = new Prefab("Ball", () =>
            {
                var go = new GameObject("Ball");
                go.AddComponent<Recorder>();
                go.AddComponent<TorvikRide.Engine.Physics.Rigidbody2D>();
                go.AddComponent<TorvikRide.Engine.Physics.CircleCollider2D>();
                var art = new GameObject("Art");
                art.transform.SetParent(go.transform, false);
                art.AddComponent<TorvikRide.Engine.Rendering.SpriteRenderer>().sprite = picture;
                art.AddComponent<Recorder>();
                return go;
            });
            // Baselines taken before the inspection, so the test compares with what the scene
            // already holds and not with zero.
            int bodies = TorvikRide.Engine.Physics.PhysicsSystem.World.BodyList.Count;
            int drawn = TorvikRide.Engine.Rendering.RenderWorld.Renderers.Length;
            int roots = SceneManager.GetActiveScene().rootCount;

            TorvikRide.Engine.Rendering.Sprite? seen = null;
            prefab.Inspect(go =>
            {
                // Includes inactive objects, so the lookup does not depend on the inspected copy
                // being active.
                seen = go.GetComponentInChildren<TorvikRide.Engine.Rendering.SpriteRenderer>(includeInactive: true)?.sprite;
                // Checked inside the callback, while the copy exists: its body and renderer must
                // not be registered even for that time.
                Assert.Equal(bodies, TorvikRide.Engine.Physics.PhysicsSystem.World.BodyList.Count);
                Assert.Equal(drawn, TorvikRide.Engine.Rendering.RenderWorld.Renderers.Length);
            });
            host.Frame();

            // The variable starts as null, so this also proves that the callback ran.
            Assert.Same(picture, seen);
            // Woken, enabled, started, updated or destroyed with callbacks, a copy would play its part in the game.
            Assert.Empty(Recorder.Events);
            Assert.Equal(roots, SceneManager.GetActiveScene().rootCount);
            Assert.Equal(bodies, TorvikRide.Engine.Physics.PhysicsSystem.World.BodyList.Count);
            Assert.Null(GameObject.Find("Ball(Inspected)"));
        }
    }
}

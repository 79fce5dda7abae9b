using System.Collections;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Player.Camera
{
    /// <summary>
    /// The camera rig of a level: follows its target a little behind, zooms out while the rider
    /// rides, and glides to another target for the story stops.
    /// </summary>
    public class CameraFollowV2 : GameBehaviour
    {
        public static CameraFollowV2? Instance;
        public Vector2 offset = Vector2.Zero;
        public float smoothTime = 0.1f;
        public float zoomOutSize = 7f;
        public float zoomInSize = 5f;
        public float zoomDuration = 0.5f;
        public Transform? target;
        public TorvikRide.Engine.Rendering.Camera? mainCamera;
        public bool isFollowing = true;
        public VehicleController? vehicleController;
        public bool hasInitialized;

        Tween? _switchZoom;

        protected override void Awake()
        {
            if (!Instance.IsAlive()) Instance = this;
            else
            {
                Destroy(gameObject);
                return;
            }
            mainCamera = TorvikRide.Engine.Rendering.Camera.main;
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        protected override void Start()
        {
            vehicleController = FindObjectOfType<VehicleController>();
            if (vehicleController != null) target = vehicleController.transform;
            if (target == null) return;
            var goal = Goal(target, offset);
            transform.position = goal;
            transform.TweenMove(goal, smoothTime).SetEase(Ease.InOutQuad).OnComplete(() => hasInitialized = true);
        }

        Vector3 Goal(Transform t, Vector2 off)
        {
            var p = t.position;
            return new Vector3(p.X + off.X, p.Y + off.Y, transform.position.Z);
        }

        // The rig starts each frame toward where the target is now, over smoothTime, as if a fresh
        // out-quad tween replaced the last one: it stays about smoothTime behind without a tween per frame.
        protected override void LateUpdate()
        {
            if (!hasInitialized || !isFollowing || !target.IsAlive()) return;
            float dt = EngineTime.deltaTime;
            var now = transform.position;
            transform.position = Vector3.Lerp(now, Goal(target!, offset), Step(dt, smoothTime));

            if (mainCamera.IsAlive())
            {
                float size = vehicleController.IsAlive() && vehicleController!.IsMoving() ? zoomOutSize : zoomInSize;
                mainCamera!.orthographicSize += (size - mainCamera.orthographicSize) * Step(dt, zoomDuration);
            }
        }

        /// <summary>The share of the way a fresh out-quad tween of this duration covers in one frame.</summary>
        static float Step(float dt, float duration)
        {
            if (duration <= 0f) return 1f;
            float t = Mathf.Clamp01(dt / duration);
            return 1f - (1f - t) * (1f - t);
        }

        public void SwitchToCamera(Transform newTarget, Vector2 newOffset, float switchDuration, bool zoomOut)
        {
            StartCoroutine(Switch(newTarget, newOffset, switchDuration));
            if (zoomOut) ZoomTo(zoomOutSize);
        }

        IEnumerator Switch(Transform newTarget, Vector2 newOffset, float duration)
        {
            isFollowing = false;
            var start = transform.position;
            var end = Goal(newTarget, newOffset);
            float elapsed = 0f;
            while (elapsed < duration)
            {
                transform.position = start + (end - start) * Mathf.Clamp01(elapsed / duration);
                elapsed += EngineTime.deltaTime;
                yield return null;
            }
            transform.position = end;
            target = newTarget;
            isFollowing = true;
            offset = newOffset;
            // Following again: the rider's state chooses the zoom from now on.
            if (_switchZoom != null && _switchZoom.IsActive()) _switchZoom.Kill();
        }

        public void ZoomOut() => ZoomTo(zoomOutSize);
        public void ZoomIn() => ZoomTo(zoomInSize);

        void ZoomTo(float size)
        {
            var cam = mainCamera;
            if (!cam.IsAlive()) return;
            _switchZoom = Tweens.To(() => cam!.orthographicSize, v => cam!.orthographicSize = v, size, zoomDuration);
        }
    }
}

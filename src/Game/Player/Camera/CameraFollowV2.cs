using System;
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

        // A critically damped follow instead of a fresh tween every frame: it trails a steadily
        // moving target by smoothTime, allocating nothing. The zoom is one eased zoomDuration
        // zoom, begun afresh from the size it finds whenever the rider starts or stops riding.
        // A shake rides on top of the followed position, so the follow never pulls against it.
        protected override void LateUpdate()
        {
            var now = transform.position;
            // Someone else placed the camera (a switch, a teleport): that place is the one followed.
            if (now != _shown) _appliedShake = Vector3.Zero;
            now -= _appliedShake;
            if (hasInitialized && isFollowing && target.IsAlive())
            {
                float dt = EngineTime.deltaTime;
                var goal = Goal(target!, offset);
                float omega = smoothTime > 0f ? 2f / smoothTime : float.PositiveInfinity;
                float x = Follow(now.X, goal.X, ref _velocityX, omega, dt);
                float y = Follow(now.Y, goal.Y, ref _velocityY, omega, dt);
                now = new Vector3(x, y, now.Z);

                if (mainCamera.IsAlive())
                {
                    float size = vehicleController.IsAlive() && vehicleController!.IsMoving() ? zoomOutSize : zoomInSize;
                    if (size != _zoomGoal)
                    {
                        _zoomGoal = size;
                        _zoomFrom = mainCamera!.orthographicSize;
                        _zoomElapsed = 0f;
                    }
                    _zoomElapsed += dt;
                    float t = zoomDuration > 0f ? Math.Clamp(_zoomElapsed / zoomDuration, 0f, 1f) : 1f;
                    mainCamera!.orthographicSize = _zoomFrom + (size - _zoomFrom) * Easing.Evaluate(Ease.OutQuad, t);
                }
            }
            _appliedShake = new Vector3(_shake.X, _shake.Y, 0f);
            if (_appliedShake == Vector3.Zero && now == transform.position) return;
            transform.position = _shown = now + _appliedShake;
        }

        /// <summary>Shakes the view around wherever the follow puts it, for the given time.</summary>
        public Tween Shake(float duration, float strength, int vibrato, float randomness, bool fadeOut)
        {
            if (_shakeTween != null && _shakeTween.IsActive()) _shakeTween.Kill();
            _shake = Vector3.Zero;
            return _shakeTween = TweenExtensions.Shake(() => _shake, v => _shake = v, duration, strength, vibrato, randomness, fadeOut)
                .SetTarget(this).OnKill(() => _shake = Vector3.Zero);
        }

        /// <summary>The shake's offset now, added to the followed position.</summary>
        public Vector3 ShakeOffset => _shake;

        Vector3 _shake, _appliedShake, _shown;
        Tween? _shakeTween;

        float _zoomGoal = float.NaN, _zoomFrom, _zoomElapsed;
        float _velocityX, _velocityY;

        /// <summary>One frame of a critically damped spring of rate omega pulling value toward goal.</summary>
        static float Follow(float value, float goal, ref float velocity, float omega, float dt)
        {
            if (float.IsPositiveInfinity(omega) || dt <= 0f)
            {
                if (float.IsPositiveInfinity(omega)) velocity = 0f;
                return float.IsPositiveInfinity(omega) ? goal : value;
            }
            float x0 = value - goal;
            float k = velocity + omega * x0;
            float decay = MathF.Exp(-omega * dt);
            velocity = (velocity - omega * k * dt) * decay;
            return goal + (x0 + k * dt) * decay;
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
            // Summed in double like the engine's clock, so a switch of n frames' time ends on its n-th frame with the waits beside it.
            double elapsed = 0d;
            while (elapsed < duration)
            {
                transform.position = start + (end - start) * Mathf.Clamp01((float)(elapsed / duration));
                elapsed += EngineTime.deltaTime;
                yield return null;
            }
            transform.position = end;
            target = newTarget;
            isFollowing = true;
            offset = newOffset;
            _velocityX = _velocityY = 0f;
            // Following again: the rider's state chooses the zoom from now on, from the size the glide left.
            _zoomGoal = float.NaN;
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

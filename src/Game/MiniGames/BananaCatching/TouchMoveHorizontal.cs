/*
 * Splits a drag between two callbacks: Update reads the input, FixedUpdate moves the body, and
 * isDragging and targetPosition carry the state across. Begin starts a drag only when the press
 * lands on this object, and Move then shifts the target's x. Releasing clears the flag, after
 * which no further moves are issued.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Physics;
using EngineCamera = TorvikRide.Engine.Rendering.Camera;

namespace TorvikRide.Game.MiniGames.BananaCatching
{
    /// <summary>
    /// Drag an object sideways with a finger (or the mouse): pressed on it, it follows the
    /// finger's x, closing a fifth of the gap each physics step.
    /// </summary>
    public class TouchMoveHorizontal : GameBehaviour
    {
        public const float Follow = 0.2f;

        public Vector3 touchOffset;
        public bool isDragging;
        public Rigidbody2D? rb;
        public Vector3 targetPosition;

        protected override void Awake() => rb ??= GetComponent<Rigidbody2D>();

        protected override void Update()
        {
            if (Input.touchCount > 0)
            {
                var touch = Input.GetTouch(0);
                switch (touch.phase)
                {
                    case TouchPhase.Began: Begin(touch.position); break;
                    case TouchPhase.Moved: Move(touch.position); break;
                    case TouchPhase.Ended: isDragging = false; break;
                }
                // Touch wins over the mouse: while any touch exists, the mouse code below is not
                // reached.
                return;
            }
            var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            if (Input.GetMouseButtonDown(0)) Begin(mouse);
            else if (Input.GetMouseButton(0)) Move(mouse);
            if (Input.GetMouseButtonUp(0)) isDragging = false;
        }

        void Begin(Vector2 screen)
        {
            var point = World(screen);
            var hit = Physics2D.OverlapPoint(new Vector2(point.X, point.Y));
            if (hit == null || hit.gameObject != gameObject) return;
            isDragging = true;
            var p = transform.position;
            // Keeps the grab point under the finger: standing at x 3 and grabbed at 2, the offset
            // is 1, so a finger at 5 sets the target to 6.
            touchOffset = new Vector3(p.X - point.X, p.Y - point.Y, 0f);
            // Held still, the object stays put: the target starts where it already is.
            targetPosition = p;
        }

        void Move(Vector2 screen)
        {
            if (!isDragging) return;
            var point = World(screen);
            var p = transform.position;
            // Only x comes from the finger; y and z are re-read from the transform.
            targetPosition = new Vector3(point.X + touchOffset.X, p.Y, p.Z);
        }

        protected override void FixedUpdate()
        {
            if (!isDragging || rb == null) return;
            var at = rb.position;
            var gap = new Vector2(targetPosition.X, targetPosition.Y) - at;
            // The step shrinks with the gap: 10 units left become 8, then 6.4.
            rb.MovePosition(at + gap * Follow);
        }

        static Vector3 World(Vector2 screen)
        {
            var cam = EngineCamera.main;
            // Without a main camera, screen coordinates are used as world ones.
            if (cam == null) return new Vector3(screen, 0f);
            var w = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
            return new Vector3(w.X, w.Y, 0f);
        }
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.UI
{
    using Input = TorvikRide.Engine.Input.Input;
    using TouchPhase = TorvikRide.Engine.Input.TouchPhase;

    /// <summary>
    /// Sends pointer events to UI elements and world objects once a frame, after the fixed steps
    /// and before Update. Pointers are the mouse's left button (when no finger is down), each
    /// touch, and the synthetic presses of <see cref="PointerInjector"/>.
    /// </summary>
    internal static class UiEventSystem
    {
        public const int MousePointerId = -1;

        /// <summary>Canvas pixels a press must travel before it becomes a drag.</summary>
        public const float DragThreshold = 10f;

        const float MultiClickTime = 0.3f;

        /// <summary>
        /// The world object under a screen point (canvas pixels), asked when no UI element is hit:
        /// the collider under that point through the main camera (tests may replace it).
        /// </summary>
        internal static Func<Vector2, GameObject?>? WorldHitTest = HitWorldCollider;

        static GameObject? HitWorldCollider(Vector2 screen)
        {
            var cam = TorvikRide.Engine.Rendering.Camera.main;
            if (cam == null) return null;
            var world = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
            var hit = TorvikRide.Engine.Physics.Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
            return hit != null ? hit.gameObject : null;
        }

        static readonly List<PointerState> _pointers = new();
        static readonly List<(int id, GameObject? target, bool down)> _injected = new();

        internal static void Reset()
        {
            _pointers.Clear();
            _injected.Clear();
            Canvas.ResetAll();
        }

        internal static void Inject(int pointerId, GameObject? target, bool down) => _injected.Add((pointerId, target, down));

        internal static void Process()
        {
            ProcessInjected();
            if (Input.touchCount > 0) ProcessTouches();
            else
            {
                ReleaseUnseenTouches();
                if (Input.mousePresent) ProcessMouse();
            }
        }

        // ---- pointer sources ----

        static void ProcessInjected()
        {
            for (int i = 0; i < _injected.Count; i++)
            {
                var (id, target, down) = _injected[i];
                var st = GetState(PointerKind.Synthetic, id);
                if (st.Pressed) Release(st, exit: true);
                if (!down || !target.IsAlive() || !target!.activeInHierarchy) continue;
                var pos = PositionOf(target);
                st.Data.delta = Vector2.Zero;
                st.Data.position = pos;
                st.CurrentHit = target;
                UpdateHover(st, target);
                BeginPress(st, target, pos);
            }
            _injected.Clear();
        }

        static void ProcessTouches()
        {
            for (int i = 0; i < _pointers.Count; i++) _pointers[i].SeenThisFrame = false;
            int n = Input.touchCount;
            for (int i = 0; i < n; i++)
            {
                var t = Input.GetTouch(i);
                var st = GetState(PointerKind.Touch, t.fingerId);
                st.SeenThisFrame = true;
                if (t.phase == TouchPhase.Began)
                {
                    if (st.Pressed) Release(st, exit: true);
                    Press(st, t.position);
                }
                else
                {
                    Move(st, t.position);
                    if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) Release(st, exit: true);
                }
            }
            ReleaseUnseenTouches();
        }

        /// <summary>A finger that vanished without an end (input cleared) lets go like an ended one.</summary>
        static void ReleaseUnseenTouches()
        {
            for (int i = 0; i < _pointers.Count; i++)
            {
                var st = _pointers[i];
                if (st.Kind != PointerKind.Touch || st.SeenThisFrame) continue;
                if (st.Pressed) Release(st, exit: true);
                else if (st.Data.pointerEnter != null) UpdateHover(st, null);
            }
            for (int i = 0; i < _pointers.Count; i++) _pointers[i].SeenThisFrame = false;
        }

        static void ProcessMouse()
        {
            var st = GetState(PointerKind.Mouse, MousePointerId);
            var m = Input.mousePosition;
            var pos = new Vector2(m.X, m.Y);
            if (!st.Pressed && Input.GetMouseButtonDown(0)) Press(st, pos);
            else
            {
                Move(st, pos);
                // The mouse stays where it is after a release, so it keeps its hover.
                if (st.Pressed && !Input.GetMouseButton(0)) Release(st, exit: false);
            }
        }

        static PointerState GetState(PointerKind kind, int id)
        {
            for (int i = 0; i < _pointers.Count; i++)
                if (_pointers[i].Kind == kind && _pointers[i].Data.pointerId == id) return _pointers[i];
            var st = new PointerState(kind, id);
            _pointers.Add(st);
            return st;
        }

        static Vector2 PositionOf(GameObject target)
        {
            if (target.transform is RectTransform rt)
            {
                var c = rt.rect.center;
                var p = rt.TransformPoint(new Vector3(c.X, c.Y, 0f));
                return new Vector2(p.X, p.Y);
            }
            var w = target.transform.position;
            return new Vector2(w.X, w.Y);
        }

        // ---- the pointer rules ----

        static void Press(PointerState st, Vector2 pos)
        {
            var d = st.Data;
            d.delta = Vector2.Zero;
            d.position = pos;
            var hit = Raycast(pos);
            st.CurrentHit = hit;
            UpdateHover(st, hit);
            BeginPress(st, hit, pos);
        }

        static void BeginPress(PointerState st, GameObject? hit, Vector2 pos)
        {
            var d = st.Data;
            d.pressPosition = pos;
            d.dragging = false;
            st.Pressed = true;
            st.UpSent = false;
            st.EligibleForClick = true;
            st.PressHit = hit;
            var downTarget = FindHandler(hit, EventTriggerType.PointerDown);
            st.ClickTarget = FindHandler(hit, EventTriggerType.PointerClick);
            st.DragTarget = FindDragHandler(hit);
            var pressTarget = downTarget ?? st.ClickTarget;

            double now = Time.Time.UnscaledTimeAsDouble;
            d.clickCount = pressTarget != null && pressTarget == st.LastPress && now - st.LastPressTime < MultiClickTime ? d.clickCount + 1 : 1;
            st.LastPress = pressTarget;
            st.LastPressTime = now;
            d.pointerPress = pressTarget;

            if (downTarget != null) Execute(downTarget, EventTriggerType.PointerDown, d);
        }

        static void Move(PointerState st, Vector2 pos)
        {
            var d = st.Data;
            d.delta = pos - d.position;
            d.position = pos;
            var hit = Raycast(pos);
            st.CurrentHit = hit;
            // Enter and exit follow the pointer also while pressed: wires are drawn across cells that way.
            UpdateHover(st, hit);
            if (st.Pressed) ProcessDrag(st);
        }

        static void ProcessDrag(PointerState st)
        {
            var d = st.Data;
            var target = st.DragTarget;
            if (!target.IsAlive()) return;
            if (!d.dragging && (d.position - d.pressPosition).Length() > DragThreshold)
            {
                d.dragging = true;
                Execute(target!, EventTriggerType.BeginDrag, d);
                if (d.pointerPress != target)
                {
                    // A drag taken by a parent (a page swipe) releases the button it started on, unclicked.
                    SendUp(st);
                    st.EligibleForClick = false;
                    d.pointerPress = null;
                }
            }
            if (d.dragging && d.delta != Vector2.Zero) Execute(target!, EventTriggerType.Drag, d);
        }

        static void Release(PointerState st, bool exit)
        {
            var d = st.Data;
            SendUp(st);
            // A click needs the release over the same element that took the press.
            if (st.EligibleForClick && st.ClickTarget != null && FindHandler(st.CurrentHit, EventTriggerType.PointerClick) == st.ClickTarget)
                Execute(st.ClickTarget, EventTriggerType.PointerClick, d);
            if (d.dragging && st.DragTarget.IsAlive()) Execute(st.DragTarget!, EventTriggerType.EndDrag, d);
            d.dragging = false;
            d.pointerPress = null;
            st.Pressed = false;
            st.PressHit = st.ClickTarget = st.DragTarget = null;
            st.EligibleForClick = false;
            if (exit)
            {
                // A lifted finger is over nothing any more.
                st.CurrentHit = null;
                UpdateHover(st, null);
            }
        }

        static void SendUp(PointerState st)
        {
            if (st.UpSent) return;
            st.UpSent = true;
            var up = FindHandler(st.PressHit, EventTriggerType.PointerUp);
            if (up != null) Execute(up, EventTriggerType.PointerUp, st.Data);
        }

        /// <summary>Exit to the old object and its parents, then enter to the new one and its parents, up to what they share.</summary>
        static void UpdateHover(PointerState st, GameObject? hit)
        {
            var d = st.Data;
            var old = d.pointerEnter;
            if (old == hit) return;
            var common = CommonAncestor(old, hit);
            for (var t = old?.transform; t != null && t.gameObject != common; t = t.parent)
                Execute(t.gameObject, EventTriggerType.PointerExit, d);
            d.pointerEnter = hit;
            for (var t = hit?.transform; t != null && t.gameObject != common; t = t.parent)
                Execute(t.gameObject, EventTriggerType.PointerEnter, d);
        }

        static GameObject? CommonAncestor(GameObject? a, GameObject? b)
        {
            if (a == null || b == null) return null;
            for (var x = a.transform; x != null; x = x.parent)
                for (var y = b.transform; y != null; y = y.parent)
                    if (x == y) return x.gameObject;
            return null;
        }

        // ---- hit testing ----

        /// <summary>The topmost UI element under the point, else the world object the host finds there.</summary>
        internal static GameObject? Raycast(Vector2 pos)
        {
            var canvases = Canvas.activeCanvases;
            for (int i = canvases.Count - 1; i >= 0; i--)
            {
                var c = canvases[i];
                if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
                var hit = RaycastTree(c.transform, pos);
                if (hit != null) return hit;
            }
            return WorldHitTest?.Invoke(pos);
        }

        static GameObject? RaycastTree(Transform t, Vector2 pos)
        {
            var go = t.gameObject;
            if (!go.activeInHierarchy || !CanvasGroup.BlocksRaycastsAt(go)) return null;
            // Later siblings draw over earlier ones, and children over their parent.
            var children = t._children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var hit = RaycastTree(children[i], pos);
                if (hit != null) return hit;
            }
            var comps = go._components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Graphic g && g.raycastTarget && g.isActiveAndEnabled &&
                    g.transform is RectTransform rt && rt.ContainsScreenPoint(pos))
                    return go;
            }
            return null;
        }

        // ---- handlers ----

        static GameObject? FindHandler(GameObject? start, EventTriggerType kind)
        {
            for (var t = start?.transform; t != null; t = t.parent)
                if (HasHandler(t.gameObject, kind)) return t.gameObject;
            return null;
        }

        static GameObject? FindDragHandler(GameObject? start)
        {
            for (var t = start?.transform; t != null; t = t.parent)
            {
                var go = t.gameObject;
                if (HasHandler(go, EventTriggerType.Drag) || HasHandler(go, EventTriggerType.BeginDrag) || HasHandler(go, EventTriggerType.EndDrag))
                    return go;
            }
            return null;
        }

        static bool HasHandler(GameObject go, EventTriggerType kind)
        {
            if (go._destroyed) return false;
            var comps = go._components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (Usable(c) && Handles(c, kind)) return true;
            }
            return false;
        }

        static bool Usable(Component c) => !c._destroyed && (c is not Behaviour b || b.isActiveAndEnabled);

        static bool Handles(Component c, EventTriggerType kind)
        {
            // A plain trigger answers only the events it has entries for, so a trigger that
            // listens for presses does not take drags away from a page control above it.
            if (c is EventTrigger trigger && trigger.GetType() == typeof(EventTrigger)) return trigger.HasEntries(kind);
            return kind switch
            {
                EventTriggerType.PointerEnter => c is IPointerEnterHandler,
                EventTriggerType.PointerExit => c is IPointerExitHandler,
                EventTriggerType.PointerDown => c is IPointerDownHandler,
                EventTriggerType.PointerUp => c is IPointerUpHandler,
                EventTriggerType.PointerClick => c is IPointerClickHandler,
                EventTriggerType.BeginDrag => c is IBeginDragHandler,
                EventTriggerType.Drag => c is IDragHandler,
                EventTriggerType.EndDrag => c is IEndDragHandler,
                _ => false,
            };
        }

        /// <summary>Calls the handlers of one kind on every usable component of the object.</summary>
        static void Execute(GameObject go, EventTriggerType kind, PointerEventData data)
        {
            if (go._destroyed) return;
            var comps = go._components;
            int n = comps.Count;
            for (int i = 0; i < n && i < comps.Count; i++)
            {
                var c = comps[i];
                if (!Usable(c)) continue;
                try
                {
                    switch (kind)
                    {
                        case EventTriggerType.PointerEnter: (c as IPointerEnterHandler)?.OnPointerEnter(data); break;
                        case EventTriggerType.PointerExit: (c as IPointerExitHandler)?.OnPointerExit(data); break;
                        case EventTriggerType.PointerDown: (c as IPointerDownHandler)?.OnPointerDown(data); break;
                        case EventTriggerType.PointerUp: (c as IPointerUpHandler)?.OnPointerUp(data); break;
                        case EventTriggerType.PointerClick: (c as IPointerClickHandler)?.OnPointerClick(data); break;
                        case EventTriggerType.BeginDrag: (c as IBeginDragHandler)?.OnBeginDrag(data); break;
                        case EventTriggerType.Drag: (c as IDragHandler)?.OnDrag(data); break;
                        case EventTriggerType.EndDrag: (c as IEndDragHandler)?.OnEndDrag(data); break;
                    }
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, c.GetType().Name + " pointer " + kind);
                }
            }
        }
    }
}

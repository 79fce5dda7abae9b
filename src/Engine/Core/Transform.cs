/*
 * Stores local position, angles and scale, and derives the world values from them on demand. The
 * setters end in MarkDirty, which flags the whole subtree and notifies physics and rendering. The
 * world getters call Refresh, which brings the parent up to date before combining it with the
 * local values. World setters go the other way, converting into the parent's space and storing
 * local values. SetParent changes the tree and can recompute the local values from the world pose
 * it read beforehand.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace TorvikRide.Engine.Core
{
    /// <summary>
    /// Position, rotation about z (degrees) and scale, in a parent-child tree. z of a position
    /// orders drawing only. World values are cached and recomputed when an ancestor moves.
    /// </summary>
    public class Transform : Component
    {
        Transform? _parent;
        internal readonly List<Transform> _children = new();
        Vector3 _localPosition;
        Vector3 _localEuler;
        Vector3 _localScale = Vector3.One;

        /// <summary>
        /// While this is true the cached world fields below are stale, so code must call Refresh
        /// before reading them.
        /// </summary>
        bool _dirty = true;
        Matrix3x2 _world = Matrix3x2.Identity;
        Vector3 _worldPosition;
        float _worldRotation;
        Vector3 _lossyScale = Vector3.One;

        /// <summary>Changes whenever this transform's world pose may have changed; the physics reads it to spot teleports.</summary>
        internal uint ChangeStamp;
        /// <summary>How many registered colliders sit on this object: only those are told when it moves.</summary>
        internal int _colliderCount;
        /// <summary>How many drawn renderers sit on this object: only those are told when it moves.</summary>
        internal int _rendererCount;
        /// <summary>Counts every change of parent anywhere, so the physics re-sorts its bodies by depth only after one.</summary>
        internal static uint HierarchyVersion;

        public Transform? parent
        {
            get => _parent;
            set => SetParent(value, true);
        }

        public Transform root
        {
            get
            {
                var t = this;
                while (t._parent != null) t = t._parent;
                return t;
            }
        }

        public int childCount => _children.Count;
        public Transform GetChild(int index) => _children[index];
        public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

        public Vector3 localPosition
        {
            get => _localPosition;
            set { _localPosition = value; MarkDirty(); }
        }

        public Vector3 localEulerAngles
        {
            // Only the z angle is wrapped, and only for the reader: a stored -90 reads as 270 but
            // stays -90.
            get => new(_localEuler.X, _localEuler.Y, Normalize(_localEuler.Z));
            set { _localEuler = value; MarkDirty(); }
        }

        public Quaternion localRotation
        {
            get => QuaternionUtil.FromZDegrees(_localEuler.Z);
            // Resets the x and y angles to 0, unlike rotationZ, which keeps them.
            set { _localEuler = new Vector3(0, 0, QuaternionUtil.ZDegrees(value)); MarkDirty(); }
        }

        public Vector3 localScale
        {
            get => _localScale;
            set { _localScale = value; MarkDirty(); }
        }

        public Vector3 position
        {
            get { Refresh(); return _worldPosition; }
            set
            {
                if (_parent == null) localPosition = value;
                else
                {
                    var p = _parent.InverseTransformPoint(value);
                    // Depth is a plain offset that the parent's scale doesn't touch: z 5 under a
                    // parent at z 2 is stored as 3.
                    localPosition = new Vector3(p.X, p.Y, value.Z - _parent.position.Z);
                }
            }
        }

        /// <summary>The world rotation about z in degrees, unnormalised.</summary>
        public float rotationZ
        {
            get { Refresh(); return _worldRotation; }
            set
            {
                float parentRotation = _parent == null ? 0f : _parent.rotationZ;
                // Inverts the rule in Refresh, where a mirrored parent turns the child the other
                // way. For a parent at 30 and a wanted 50 it stores 20, or -20 under a mirrored
                // parent, since 30 - (-20) is 50.
                _localEuler = new Vector3(_localEuler.X, _localEuler.Y, (value - parentRotation) * (_parent != null && _parent.IsFlipped ? -1f : 1f));
                MarkDirty();
            }
        }

        public Vector3 eulerAngles
        {
            get => new(0f, 0f, Normalize(rotationZ));
            set => rotationZ = value.Z;
        }

        public Quaternion rotation
        {
            get => QuaternionUtil.FromZDegrees(rotationZ);
            set => rotationZ = QuaternionUtil.ZDegrees(value);
        }

        public Vector3 lossyScale
        {
            get { Refresh(); return _lossyScale; }
        }

        public Vector3 right
        {
            get { float r = rotationZ * Mathf.Deg2Rad; return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f); }
            // Only the direction counts, not the length: (0, 2) gives 90 degrees.
            set => rotationZ = MathF.Atan2(value.Y, value.X) * Mathf.Rad2Deg;
        }

        public Vector3 up
        {
            get { float r = rotationZ * Mathf.Deg2Rad; return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f); }
            // The up axis runs 90 degrees ahead of the right axis, so (0, 1) gives 90 - 90 = 0.
            set => rotationZ = MathF.Atan2(value.Y, value.X) * Mathf.Rad2Deg - 90f;
        }

        /// <summary>The local-to-world matrix of the plane (x, y).</summary>
        public Matrix3x2 localToWorld
        {
            get { Refresh(); return _world; }
        }

        bool IsFlipped
        {
            // A negative product means exactly one of the two axes is mirrored. Two negative
            // scales amount to a half turn and are no flip.
            get { var s = lossyScale; return s.X * s.Y < 0f; }
        }

        public Vector3 TransformPoint(Vector3 local)
        {
            Refresh();
            var p = Vector2.Transform(new Vector2(local.X, local.Y), _world);
            // x and y go through the matrix, while z is only added to the world depth, unscaled.
            return new Vector3(p.X, p.Y, _worldPosition.Z + local.Z);
        }

        public Vector3 TransformPoint(float x, float y, float z = 0f) => TransformPoint(new Vector3(x, y, z));

        public Vector3 InverseTransformPoint(Vector3 world)
        {
            Refresh();
            // A scale of zero on x or y leaves the matrix without an inverse; the identity then
            // passes the world x and y through unchanged.
            if (!Matrix3x2.Invert(_world, out var inv)) inv = Matrix3x2.Identity;
            var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
            return new Vector3(p.X, p.Y, world.Z - _worldPosition.Z);
        }

        public Vector3 TransformDirection(Vector3 local)
        {
            // Uses the rotation alone, so position and scale have no effect and the vector keeps
            // its length.
            float r = rotationZ * Mathf.Deg2Rad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            return new Vector3(local.X * c - local.Y * s, local.X * s + local.Y * c, local.Z);
        }

        public Vector3 InverseTransformDirection(Vector3 world)
        {
            float r = -rotationZ * Mathf.Deg2Rad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            return new Vector3(world.X * c - world.Y * s, world.X * s + world.Y * c, world.Z);
        }

        public void Translate(Vector3 delta) => position += delta;
        public void Translate(float x, float y, float z = 0f) => position += new Vector3(x, y, z);
        /// <summary>
        /// Adds to the stored angle rather than the wrapped one: 350 plus 20 is kept as 370 and
        /// reads as 10.
        /// </summary>
        public void Rotate(Vector3 euler) => localEulerAngles = _localEuler + euler;
        public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

        public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
        {
            this.position = position;
            this.rotation = rotation;
        }

        public void SetParent(Transform? newParent) => SetParent(newParent, true);

        public void SetParent(Transform? newParent, bool worldPositionStays)
        {
            if (newParent == _parent) return;
            // Walking up from the new parent meets this transform if it is the new parent or one
            // of its ancestors. Such a cycle would make the walks in root and Refresh endless, so
            // it is refused before anything changes.
            for (var t = newParent; t != null; t = t._parent)
                if (t == this) throw new InvalidOperationException("A transform cannot be parented under itself.");

            Vector3 worldPos = default, worldScale = default;
            float worldRot = 0f;
            // The world pose has to be read before the tree changes; afterwards Refresh would work
            // with the new parent.
            if (worldPositionStays) { worldPos = position; worldRot = rotationZ; worldScale = lossyScale; }

            _parent?._children.Remove(this);
            _parent = newParent;
            newParent?._children.Add(this);
            HierarchyVersion++;

            // Writes the fields directly instead of using the setters, so that the single
            // MarkDirty below covers all of them.
            if (worldPositionStays)
            {
                if (newParent == null)
                {
                    _localPosition = worldPos;
                    _localEuler = new Vector3(_localEuler.X, _localEuler.Y, worldRot);
                    _localScale = worldScale;
                }
                else
                {
                    var ps = newParent.lossyScale;
                    // Dividing by the parent's scale undoes the multiplication in Refresh: a world
                    // scale of 6 under a parent of 2 is stored as 3.
                    _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
                    var lp = newParent.InverseTransformPoint(worldPos);
                    _localPosition = new Vector3(lp.X, lp.Y, worldPos.Z - newParent.position.Z);
                    _localEuler = new Vector3(_localEuler.X, _localEuler.Y, worldRot - newParent.rotationZ);
                }
            }
            MarkDirty();
            // Both notifications come after the local values are written and marked, so what they
            // read is the new pose.
            ParentSet(worldPositionStays);
            gameObject.OnParentChanged();
        }

        /// <summary>The parent was just replaced; a UI rectangle re-anchors itself in the new parent.</summary>
        internal virtual void ParentSet(bool worldPositionStays) { }

        /// <summary>
        /// A parent scale of zero would give infinity or NaN, so the undivided value is used
        /// instead.
        /// </summary>
        static float Div(float a, float b) => b == 0f ? a : a / b;

        /// <summary>
        /// Walks down one level for each part of the path: "a/b" takes the first live child named
        /// a, then looks for b among its children. It commits to that first match and doesn't try a
        /// later sibling of the same name.
        /// </summary>
        public Transform? Find(string path)
        {
            var current = this;
            foreach (var part in path.Split('/'))
            {
                Transform? next = null;
                foreach (var c in current._children)
                    if (!c._destroyed && c.gameObject.name == part) { next = c; break; }
                if (next == null) return null;
                current = next;
            }
            return current;
        }

        /// <summary>
        /// The walk starts at this transform itself, so it counts as its own child.
        /// </summary>
        public bool IsChildOf(Transform other)
        {
            for (var t = this; t != null; t = t._parent)
                if (t == other) return true;
            return false;
        }

        public int GetSiblingIndex() => _parent == null ? gameObject.SceneRootIndex : _parent._children.IndexOf(this);

        public void SetSiblingIndex(int index)
        {
            if (_parent == null) return;
            _parent._children.Remove(this);
            // Clamped after the removal, so the upper limit is the last slot. Among three siblings
            // int.MaxValue becomes 2, which SetAsLastSibling relies on.
            index = Math.Clamp(index, 0, _parent._children.Count);
            _parent._children.Insert(index, this);
        }

        public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
        public void SetAsFirstSibling() => SetSiblingIndex(0);

        public void DetachChildren()
        {
            // Each SetParent call removes the child from this list, so going backwards keeps the
            // remaining indices valid.
            for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null, true);
        }

        /// <summary>
        /// Doesn't stop at a transform that is already dirty: each move must still change
        /// ChangeStamp and reach the colliders and renderers further down.
        /// </summary>
        internal void MarkDirty()
        {
            _dirty = true;
            ChangeStamp++;
            // Poses written by the physics itself are not queued for it again.
            if (_colliderCount > 0 && !Physics.PhysicsSystem.WritingPoses) Physics.PhysicsSystem.QueueSync(gameObject);
            if (_rendererCount > 0) Rendering.RenderWorld.Moved(gameObject);
            for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
        }

        void Refresh()
        {
            if (!_dirty) return;
            float r = _localEuler.Z * Mathf.Deg2Rad;
            // Numerics treats points as row vectors, so the leftmost matrix applies first: scale,
            // then rotation, then translation. For the same reason the local matrix stands before
            // the parent's below.
            var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y) * Matrix3x2.CreateRotation(r) *
                        Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            if (_parent == null)
            {
                _world = local;
                _worldPosition = _localPosition;
                _worldRotation = _localEuler.Z;
                _lossyScale = _localScale;
            }
            else
            {
                _parent.Refresh();
                _world = local * _parent._world;
                _worldPosition = new Vector3(_world.M31, _world.M32, _parent._worldPosition.Z + _localPosition.Z);
                var ps = _parent._lossyScale;
                // Under a mirrored parent the local angle runs backwards: a parent at 30 with a
                // local 20 gives 10 instead of 50.
                _worldRotation = _parent._worldRotation + (ps.X * ps.Y < 0f ? -_localEuler.Z : _localEuler.Z);
                // Multiplied axis by axis, so the skew of a rotated child under an unevenly scaled
                // parent shows in the matrix but not here.
                _lossyScale = new Vector3(ps.X * _localScale.X, ps.Y * _localScale.Y, ps.Z * _localScale.Z);
            }
            _dirty = false;
        }

        static float Normalize(float degrees)
        {
            // The remainder keeps the sign of its input: -450 gives -90, and adding 360 makes it
            // 270.
            float d = degrees % 360f;
            if (d < 0f) d += 360f;
            // A tiny negative angle plus 360 can round to exactly 360 in a float, which would fall
            // outside the range of 0 up to but not including 360.
            return d >= 360f ? 0f : d;
        }
    }
}

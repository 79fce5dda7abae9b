using System;
using System.Numerics;
using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// An orthographic view of the world onto the 1920 × 1080 virtual screen. Screen points are
    /// virtual pixels from the lower-left corner, y up; viewport points run from 0 to 1.
    /// The camera's position is the view's centre and its rotation about z turns the view.
    /// </summary>
    public sealed class Camera : Behaviour
    {
        public const int VirtualWidth = 1920;
        public const int VirtualHeight = 1080;

        public bool orthographic { get; set; } = true;

        /// <summary>Half the view's height in world units.</summary>
        public float orthographicSize { get; set; } = 5f;

        public Color backgroundColor { get; set; } = new(0.192f, 0.302f, 0.475f, 1f);

        public int pixelWidth => VirtualWidth;
        public int pixelHeight => VirtualHeight;
        public float aspect => (float)VirtualWidth / VirtualHeight;

        /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
        public static Camera? main => RenderWorld.MainCamera;

        float HalfHeight => MathF.Max(orthographicSize, 1e-6f);
        float HalfWidth => HalfHeight * aspect;

        public Vector3 ViewportToWorldPoint(Vector3 viewport)
        {
            var t = transform;
            var local = new Vector2((viewport.X - 0.5f) * 2f * HalfWidth, (viewport.Y - 0.5f) * 2f * HalfHeight);
            var w = Rotate(local, t.rotationZ);
            var p = t.position;
            return new Vector3(p.X + w.X, p.Y + w.Y, p.Z + viewport.Z);
        }

        public Vector3 WorldToViewportPoint(Vector3 world)
        {
            var t = transform;
            var p = t.position;
            var local = Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -t.rotationZ);
            return new Vector3(local.X / (2f * HalfWidth) + 0.5f, local.Y / (2f * HalfHeight) + 0.5f, world.Z - p.Z);
        }

        public Vector3 ScreenToWorldPoint(Vector3 screen) =>
            ViewportToWorldPoint(new Vector3(screen.X / VirtualWidth, screen.Y / VirtualHeight, screen.Z));

        public Vector3 WorldToScreenPoint(Vector3 world)
        {
            var v = WorldToViewportPoint(world);
            return new Vector3(v.X * VirtualWidth, v.Y * VirtualHeight, v.Z);
        }

        /// <summary>The world rectangle the camera shows (for a turned camera, the box around it).</summary>
        public Bounds visibleBounds
        {
            get
            {
                var t = transform;
                var p = t.position;
                float hw = HalfWidth, hh = HalfHeight;
                float r = t.rotationZ * Mathf.Deg2Rad;
                float c = MathF.Abs(MathF.Cos(r)), s = MathF.Abs(MathF.Sin(r));
                return new Bounds(p, new Vector3(2f * (hw * c + hh * s), 2f * (hw * s + hh * c), 0f));
            }
        }

        static Vector2 Rotate(Vector2 v, float degrees)
        {
            if (degrees == 0f) return v;
            float r = degrees * Mathf.Deg2Rad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
        }

        internal override void EngineEnable() => RenderWorld.Register(this);
        internal override void EngineDisable() => RenderWorld.Unregister(this);
    }
}

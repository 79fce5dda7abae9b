using System;
using System.Numerics;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>Where the 1920 × 1080 picture sits in the window, scaled to fit with bars on two sides.</summary>
    public readonly struct Letterbox
    {
        public const float VirtualWidth = 1920f;
        public const float VirtualHeight = 1080f;

        public float Scale { get; }
        public float X { get; }
        public float Y { get; }

        public Letterbox(float windowWidth, float windowHeight)
        {
            Scale = MathF.Max(1e-4f, MathF.Min(windowWidth / VirtualWidth, windowHeight / VirtualHeight));
            X = (windowWidth - VirtualWidth * Scale) * 0.5f;
            Y = (windowHeight - VirtualHeight * Scale) * 0.5f;
        }

        public float Width => VirtualWidth * Scale;
        public float Height => VirtualHeight * Scale;

        /// <summary>A window point (origin top-left, y down) in virtual pixels (origin bottom-left, y up).</summary>
        public Vector2 ToVirtual(Vector2 window) =>
            new((window.X - X) / Scale, VirtualHeight - (window.Y - Y) / Scale);
    }
}

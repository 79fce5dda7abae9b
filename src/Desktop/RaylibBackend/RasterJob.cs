using TorvikRide.Engine.Rendering;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>One picture to rasterise away from the window's thread: what, at which size, and for which texture.</summary>
    internal sealed class RasterJob
    {
        public SpriteTextures.Entry Entry = null!;
        public Sprite Sprite = null!;
        public int Size, Width, Height;
        /// <summary>The picture, filled by a worker; null until then, or when it failed.</summary>
        public byte[]? Pixels;
    }
}

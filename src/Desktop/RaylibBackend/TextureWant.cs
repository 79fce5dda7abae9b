using TorvikRide.Engine.Rendering;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>A sprite asked for ahead of its drawing, at the most pixels across its longer side it will be drawn.</summary>
    internal readonly record struct TextureWant(Sprite Sprite, float Pixels);
}

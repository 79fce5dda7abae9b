namespace TorvikRide.Engine.Rendering
{
    /// <summary>Placeholder for the rendering model's sprite, so images can hold one.</summary>
    public sealed class Sprite
    {
        public string name = string.Empty;
    }
}

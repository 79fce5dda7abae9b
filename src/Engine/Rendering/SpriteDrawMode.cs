namespace TorvikRide.Engine.Rendering
{
    /// <summary>Simple draws the sprite at its own size; the others stretch its shape to the renderer's size.</summary>
    public enum SpriteDrawMode { Simple, Sliced, Tiled }
}

namespace TorvikRide.Engine.Rendering
{
    /// <summary>The procedural shapes Content draws every object from.</summary>
    public enum SpriteShape { Rectangle, RoundedRectangle, Circle, Ellipse, Polygon, Composite }
}

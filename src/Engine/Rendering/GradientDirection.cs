namespace TorvikRide.Engine.Rendering
{
    /// <summary>
    /// How a shape blends from its colour to its gradient colour: bottom to top (vertical),
    /// left to right (horizontal) or centre to rim (radial).
    /// </summary>
    public enum GradientDirection { None, Vertical, Horizontal, Radial }
}

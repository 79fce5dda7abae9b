namespace TorvikRide.Content.Art
{
    /// <summary>Disc: a circle. Capsule: a limb from A to B with round ends. Oval: a turned ellipse. Sprite: a picture.</summary>
    public enum FigurePartKind { Disc, Capsule, Oval, Sprite }
}

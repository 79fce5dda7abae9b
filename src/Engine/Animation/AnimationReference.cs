namespace TorvikRide.Engine.Animation
{
    /// <summary>A named animation of a skeleton, usable wherever an animation name is.</summary>
    public sealed class AnimationReference
    {
        public string name { get; }

        public AnimationReference(string name) { this.name = name ?? string.Empty; }

        public static implicit operator string(AnimationReference? reference) => reference?.name ?? string.Empty;

        public override string ToString() => name;
    }
}

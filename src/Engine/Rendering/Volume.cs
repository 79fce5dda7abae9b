using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Rendering
{
    /// <summary>A post-processing effect over the whole view: a colour tint blended in by <see cref="weight"/>.</summary>
    public sealed class Volume : Behaviour
    {
        float _weight = 1f;

        /// <summary>How strongly the effect applies, from 0 (not at all) to 1.</summary>
        public float weight
        {
            get => _weight;
            set => _weight = Mathf.Clamp01(value);
        }

        public Color tint { get; set; } = Color.white;

        /// <summary>Only global volumes tint the view; the game has no local volume shapes.</summary>
        public bool isGlobal { get; set; } = true;

        internal override void EngineEnable() => RenderWorld.Register(this);
        internal override void EngineDisable() => RenderWorld.Unregister(this);
    }
}

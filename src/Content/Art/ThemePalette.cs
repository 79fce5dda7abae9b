using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>The colours of one theme's world: sky, ground, plants and buildings.</summary>
    public sealed class ThemePalette
    {
        public string Name { get; init; } = string.Empty;
        /// <summary>The sky runs from <see cref="SkyBottom"/> at the horizon to <see cref="SkyTop"/>.</summary>
        public Color SkyTop { get; init; }
        public Color SkyBottom { get; init; }
        /// <summary>The farthest parallax layer: lightest and bluest.</summary>
        public Color Far { get; init; }
        /// <summary>The nearer parallax layer.</summary>
        public Color Near { get; init; }
        public Color Grass { get; init; }
        public Color GrassDark { get; init; }
        public Color Earth { get; init; }
        public Color EarthDark { get; init; }
        public Color Stone { get; init; }
        public Color StoneDark { get; init; }
        public Color TreeLight { get; init; }
        public Color TreeDark { get; init; }
        public Color Trunk { get; init; }
        public Color Roof { get; init; }
        public Color RoofDark { get; init; }
        public Color Wall { get; init; }
        public Color Door { get; init; }
        public Color Cloud { get; init; }
        /// <summary>A town's roadside is houses and towers; a village's is trees.</summary>
        public bool Buildings { get; init; }

        public override string ToString() => Name;
    }
}

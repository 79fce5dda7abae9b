using System;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// A posed figure: its parts back to front and the outline drawn behind them all, so the
    /// figure reads as one silhouette. Reused every frame: posing allocates nothing.
    /// </summary>
    public sealed class FigurePose
    {
        FigurePart[] _parts = new FigurePart[24];

        public int Count { get; private set; }
        public float OutlineWidth { get; set; }
        public TorvikRide.Engine.Rendering.Color OutlineColor { get; set; }

        public ReadOnlySpan<FigurePart> Parts => new(_parts, 0, Count);

        public void Clear() => Count = 0;

        public void Add(in FigurePart part)
        {
            if (Count == _parts.Length) Array.Resize(ref _parts, _parts.Length * 2);
            _parts[Count++] = part;
        }
    }
}

/*
 * Holds one set of interface colours that can be given only while the object is being built, since
 * each property is init-only. UiKit reads such a set through Palette.UI and compares its chosen
 * ink with TextLight to decide whether words get a shadow.
 */
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>The colours of panels, buttons, bars and text.</summary>
    public sealed class UiPalette
    {
        public Color Panel { get; init; }
        public Color PanelOutline { get; init; }
        public Color Header { get; init; }
        public Color ButtonGreen { get; init; }
        public Color ButtonBlue { get; init; }
        public Color ButtonRed { get; init; }
        public Color ButtonYellow { get; init; }
        public Color ButtonGrey { get; init; }
        public Color ButtonOutline { get; init; }
        public Color Icon { get; init; }
        public Color Text { get; init; }
        public Color TextLight { get; init; }
        public Color Shadow { get; init; }
        public Color BarBack { get; init; }
        public Color BarFill { get; init; }
        public Color KeyLabel { get; init; }
    }
}

namespace TorvikRide.Engine.UI
{
    /// <summary>A label drawn from the font atlas inside its rectangle.</summary>
    public class Text : Graphic
    {
        string _text = string.Empty;

        public string text
        {
            get => _text;
            set => _text = value ?? string.Empty;
        }

        /// <summary>Canvas pixels.</summary>
        public int fontSize { get; set; } = 36;

        public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

        public FontStyle fontStyle { get; set; } = FontStyle.Normal;

        /// <summary>A dark drop shadow under the letters, for text over busy art.</summary>
        public bool shadow { get; set; }
    }
}

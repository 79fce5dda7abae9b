/*
 * Names the colours as fixed values, each made once from a hex number when the class is
 * initialised. No colour is computed from another, so changing a base shade leaves its darker
 * partner as it was, and the two must be adjusted together.
 */
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The Kelmora colours of the first levels and the HUD, until the art kit takes them over.</summary>
    public static class Palette
    {
        /// <summary>
        /// The hex digits read as red, green and blue pairs: 0x8FD3F4 is 143, 211, 244.
        /// </summary>
        public static readonly Color SkyTop = Color.FromHex(0x8FD3F4);
        public static readonly Color SkyBottom = Color.FromHex(0xFFF4C2);
        public static readonly Color FarHill = Color.FromHex(0xB9DDB0);
        public static readonly Color NearHill = Color.FromHex(0x8CC97A);
        public static readonly Color Grass = Color.FromHex(0x5DBB3F);
        /// <summary>
        /// Darker than Grass in each channel: 93, 187, 63 becomes 62, 142, 42. A new grass colour
        /// needs a new dark one to match.
        /// </summary>
        public static readonly Color GrassDark = Color.FromHex(0x3E8E2A);
        public static readonly Color Earth = Color.FromHex(0xC8893A);
        public static readonly Color EarthDark = Color.FromHex(0x9A6226);
        public static readonly Color Sandstone = Color.FromHex(0xE8C98A);
        public static readonly Color TreeLight = Color.FromHex(0x66C25A);
        public static readonly Color TreeDark = Color.FromHex(0x2F8F4E);
        public static readonly Color Trunk = Color.FromHex(0x8A5A2B);
        /// <summary>
        /// Same value as White below but a separate field, so clouds can be tinted without touching
        /// whatever uses White.
        /// </summary>
        public static readonly Color Cloud = Color.FromHex(0xFFFFFF);

        /// <summary>The hero's one strong colour, which no enemy wears.</summary>
        public static readonly Color Hero = Color.FromHex(0x1E7FE0);
        public static readonly Color HeroDark = Color.FromHex(0x0F4C8A);
        public static readonly Color Skin = Color.FromHex(0xF5C9A0);
        public static readonly Color Hair = Color.FromHex(0x3B2A1E);
        public static readonly Color Tyre = Color.FromHex(0x2B2B2B);
        public static readonly Color Rim = Color.FromHex(0xC9CED6);
        /// <summary>
        /// A very dark brown, 31, 26, 23, rather than pure black.
        /// </summary>
        public static readonly Color Outline = Color.FromHex(0x1F1A17);

        public static readonly Color Flag = Color.FromHex(0xB048E0);
        public static readonly Color Pole = Color.FromHex(0xF2F2F2);

        public static readonly Color PanelCream = Color.FromHex(0xFFF6E0);
        public static readonly Color PanelHeader = Color.FromHex(0xFF8A3D);
        public static readonly Color ButtonGreen = Color.FromHex(0x4CC35A);
        public static readonly Color ButtonRed = Color.FromHex(0xF0524A);
        public static readonly Color ButtonBlue = Color.FromHex(0x3AA0F0);
        public static readonly Color ButtonYellow = Color.FromHex(0xFFC93C);
        public static readonly Color Coin = Color.FromHex(0xFFC61A);
        /// <summary>
        /// The darker partner of Coin: red drops from 255 to 201, green from 198 to 138 and blue
        /// from 26 to 0.
        /// </summary>
        public static readonly Color CoinRim = Color.FromHex(0xC98A00);
        public static readonly Color Heart = Color.FromHex(0xF0405A);
        public static readonly Color White = Color.FromHex(0xFFFFFF);
    }
}

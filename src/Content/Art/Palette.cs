/*
 * Keeps the colours in two ways. The two themes and the UI set are objects built once, when the
 * class is first set up, and every reader gets the same instance; the single colours below them
 * are worked out from their hex number at each read. Drawing code takes a theme as a ThemePalette
 * and asks for a role such as Roof or Near, so one routine can paint either place. Brenvale alone
 * sets Buildings; Kelmora leaves it at its default. Hex values are red, green, blue, and
 * transparency is added by the drawing code or, for Shadow, by the Color constructor.
 */
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// Every colour the game draws with. The object colours (coin gold, fuel red, letter white,
    /// flag blue, kill-zone dark) belong to those objects alone: nothing else on the track uses them.
    /// </summary>
    public static class Palette
    {
        /// <summary>Levels 1–15: a warm village and forest.</summary>
        public static ThemePalette Kelmora { get; } = new()
        {
            Name = "Kelmora",
            SkyTop = Color.FromHex(0x7CC6F2),
            SkyBottom = Color.FromHex(0xFFF1BE),
            Far = Color.FromHex(0xB5DCC8),
            Near = Color.FromHex(0x8CCB7E),
            Grass = Color.FromHex(0x6CC43F),
            GrassDark = Color.FromHex(0x3F8F2A),
            Earth = Color.FromHex(0xC98A3E),
            EarthDark = Color.FromHex(0x8A5527),
            Stone = Color.FromHex(0xE3C58D),
            StoneDark = Color.FromHex(0xB8955C),
            TreeLight = Color.FromHex(0x7ACB4C),
            TreeDark = Color.FromHex(0x3E9440),
            Trunk = Color.FromHex(0x8B5A33),
            Roof = Color.FromHex(0xE8BE55),
            RoofDark = Color.FromHex(0xB38A2E),
            Wall = Color.FromHex(0xF3DFB2),
            Door = Color.FromHex(0x9A5B34),
            Cloud = Color.FromHex(0xFFFFFF),
        };

        /// <summary>Levels 16–30: a cooler hill town and city.</summary>
        public static ThemePalette Brenvale { get; } = new()
        {
            Name = "Brenvale",
            SkyTop = Color.FromHex(0x5F9BE6),
            SkyBottom = Color.FromHex(0xDCC9F2),
            Far = Color.FromHex(0xB9BEDC),
            Near = Color.FromHex(0x8E9CC4),
            Grass = Color.FromHex(0x62B36C),
            GrassDark = Color.FromHex(0x357A4E),
            Earth = Color.FromHex(0x5D7090),
            EarthDark = Color.FromHex(0x3A4763),
            Stone = Color.FromHex(0xA7AFBB),
            StoneDark = Color.FromHex(0x6E7786),
            TreeLight = Color.FromHex(0x69B58C),
            TreeDark = Color.FromHex(0x3B7C60),
            Trunk = Color.FromHex(0x6B4A3A),
            Roof = Color.FromHex(0xBC4A3B),
            RoofDark = Color.FromHex(0x86302A),
            Wall = Color.FromHex(0xCDD2DA),
            Door = Color.FromHex(0x4B3A5A),
            Cloud = Color.FromHex(0xF6F2FF),
            Buildings = true,
        };

        /// <summary>
        /// ButtonOutline, Text and KeyLabel have the same value here, and so do LetterEdge and
        /// Outline below, but each is a number of its own: changing one leaves the others as they
        /// were. HomeArt paints the gear's hole with ButtonBlue, so that picture follows a change
        /// of the button colour.
        /// </summary>
        public static UiPalette UI { get; } = new()
        {
            Panel = Color.FromHex(0xFFF4DA),
            PanelOutline = Color.FromHex(0x3A2E2C),
            Header = Color.FromHex(0xFF8A3D),
            ButtonGreen = Color.FromHex(0x4CBF50),
            ButtonBlue = Color.FromHex(0x2F9BEA),
            ButtonRed = Color.FromHex(0xEE5A4C),
            ButtonYellow = Color.FromHex(0xFFC83A),
            ButtonGrey = Color.FromHex(0x9AA0A8),
            ButtonOutline = Color.FromHex(0x2A2A3A),
            Icon = Color.FromHex(0xFFFFFF),
            Text = Color.FromHex(0x2A2A3A),
            TextLight = Color.FromHex(0xFFFFFF),
            Shadow = new Color(0f, 0f, 0f, 0.55f),
            BarBack = Color.FromHex(0x3C3B52),
            BarFill = Color.FromHex(0x5BD04A),
            KeyLabel = Color.FromHex(0x2A2A3A),
        };

        // ---- the objects a player reacts to ----
        public static Color Coin => Color.FromHex(0xFFCB2E);
        /// <summary>
        /// Coin and CoinRim also colour the wheel of the home logo, and Coin the gift's ribbon and
        /// every second title letter, so a change here reaches the home screen too.
        /// </summary>
        public static Color CoinRim => Color.FromHex(0xC98600);
        public static Color CoinShine => Color.FromHex(0xFFF4B8);
        public static Color Fuel => Color.FromHex(0xE53935);
        /// <summary>
        /// A number of its own, not darkened from Fuel by code: red falls from 229 to 142. If Fuel
        /// changes, this has to be changed by hand to match.
        /// </summary>
        public static Color FuelDark => Color.FromHex(0x8E1C1C);
        public static Color LetterTile => Color.FromHex(0xFFFFFF);
        public static Color LetterInk => Color.FromHex(0x3949AB);
        public static Color LetterEdge => Color.FromHex(0x2A2A3A);
        public static Color Flag => Color.FromHex(0x1E88E5);
        public static Color FlagStripe => Color.FromHex(0xFFFFFF);
        public static Color Pole => Color.FromHex(0x6D6F78);
        public static Color KillWater => Color.FromHex(0x173A5E);
        public static Color KillFoam => Color.FromHex(0xDDF3FF);
        public static Color Spikes => Color.FromHex(0x474955);
        public static Color SpikeTips => Color.FromHex(0xC9CCD6);
        /// <summary>
        /// The common dark rim: the picture cards, the jigsaw pieces, the chalkboard and the round
        /// beads all take it from here.
        /// </summary>
        public static Color Outline => Color.FromHex(0x2A2A3A);

        // ---- people ----
        /// <summary>The hero's own colour; no enemy wears it.</summary>
        public static Color Hero => Color.FromHex(0xFF7A1A);
        /// <summary>
        /// Skin, hair and trousers are not part of a theme, so they stay the same in Kelmora and
        /// Brenvale.
        /// </summary>
        public static Color Skin => Color.FromHex(0xF2C29B);
        public static Color Hair => Color.FromHex(0x3B2A20);
        public static Color Trousers => Color.FromHex(0x2F4A8A);
        /// <summary>
        /// The rule on Hero binds this colour and the next two: a new enemy colour must stay clear
        /// of that orange.
        /// </summary>
        public static Color EnemyPurple => Color.FromHex(0x7E3FB8);
        public static Color EnemyGreen => Color.FromHex(0x2E9E6A);
        public static Color EnemyGrey => Color.FromHex(0x5A5F6E);
        /// <summary>
        /// The bike on the picture cards does not follow this; PictureArt paints it with its own
        /// blue and ink.
        /// </summary>
        public static Color Bike => Color.FromHex(0xD92B3A);
        public static Color Tyre => Color.FromHex(0x2B2B30);
        public static Color Hub => Color.FromHex(0xC8CCD4);
    }
}

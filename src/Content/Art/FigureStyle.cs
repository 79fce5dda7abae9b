using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>How a character's cartoon figure looks: its colours, size and whether it sits on a bike.</summary>
    public sealed class FigureStyle
    {
        public string Name { get; init; } = "Figure";
        /// <summary>The shirt: the hero's own colour, or an enemy's.</summary>
        public Color Body { get; init; } = Palette.Hero;
        public Color Skin { get; init; } = Palette.Skin;
        public Color Hair { get; init; } = Palette.Hair;
        public Color Legs { get; init; } = Palette.Trousers;
        public Color Shoes { get; init; } = Palette.Tyre;
        /// <summary>A helmet in this colour instead of hair, when set.</summary>
        public Color? Helmet { get; init; }
        public Color Outline { get; init; } = Palette.Outline;
        /// <summary>From the feet to the top of the head, in world units.</summary>
        public float Height { get; init; } = 1.5f;
        /// <summary>Seated figures keep their legs on the pedals while idle or riding.</summary>
        public bool Seated { get; init; }
        /// <summary>A long skirt over the legs, when set.</summary>
        public Color? Skirt { get; init; }
        /// <summary>A curling tail and round ears with a pale muzzle: the monkey's look.</summary>
        public Color? Tail { get; init; }

        /// <summary>Torvik on his bike.</summary>
        public static FigureStyle Hero { get; } = new() { Name = "Hero", Body = Palette.Hero, Helmet = Palette.Hero, Seated = true };
        public static FigureStyle HeroStanding { get; } = new() { Name = "HeroStanding", Body = Palette.Hero };
        public static FigureStyle EnemyPurple { get; } = new() { Name = "EnemyPurple", Body = Palette.EnemyPurple, Helmet = Palette.EnemyPurple, Legs = Palette.EnemyGrey, Seated = true };
        public static FigureStyle EnemyGreen { get; } = new() { Name = "EnemyGreen", Body = Palette.EnemyGreen, Helmet = Palette.EnemyGreen, Legs = Palette.EnemyGrey, Seated = true };
        /// <summary>Princess Velbra: a pink dress down to her shoes.</summary>
        public static FigureStyle Princess { get; } = new() { Name = "Princess", Body = Color.FromHex(0xE8559A), Legs = Color.FromHex(0xD9468B), Hair = Color.FromHex(0x6B3A1F) };
        /// <summary>The little Torvik the player steers through the maze.</summary>
        public static FigureStyle MazeHero { get; } = new() { Name = "MazeHero", Body = Palette.Hero, Height = 0.5f };
        public static FigureStyle Villager { get; } = new() { Name = "Villager", Body = Color.FromHex(0x43A6C6), Legs = Color.FromHex(0x6B4A3A) };
        /// <summary>The aunt: a lavender top over a long plum skirt, grey hair.</summary>
        public static FigureStyle Mimsa { get; } = new()
        {
            Name = "Mimsa", Body = Color.FromHex(0xB89AE6), Skirt = Color.FromHex(0x8E2F6B), Hair = Color.FromHex(0x9A9AA6),
            Legs = Palette.Skin, Shoes = Color.FromHex(0x6B3A2A), Height = 1.45f,
        };
        /// <summary>The monkey companion: brown fur, a tan face and a tail, a head shorter than the hero.</summary>
        public static FigureStyle Pelmo { get; } = new()
        {
            Name = "Pelmo", Body = Color.FromHex(0x9A6233), Skin = Color.FromHex(0xF0C99B), Hair = Color.FromHex(0x7A4A22),
            Legs = Color.FromHex(0x8A5529), Shoes = Color.FromHex(0x6E431E), Tail = Color.FromHex(0x8A5529), Height = 1.05f,
        };
        /// <summary>The twins: one in lime, one in sunny yellow, both small.</summary>
        public static FigureStyle Pimbo { get; } = new()
        {
            Name = "Pimbo", Body = Color.FromHex(0x86C83C), Legs = Color.FromHex(0x3B4A7A), Height = 1.05f,
        };
        public static FigureStyle Wimbo { get; } = new()
        {
            Name = "Wimbo", Body = Color.FromHex(0xF7CF2E), Legs = Color.FromHex(0x3B4A7A), Height = 1.05f,
        };
        /// <summary>The bag robber: all in charcoal, with black hair.</summary>
        public static FigureStyle Robber { get; } = new()
        {
            Name = "Robber", Body = Color.FromHex(0x4A4A5C), Legs = Color.FromHex(0x2C2C38), Hair = Color.FromHex(0x151518), Shoes = Color.FromHex(0x151518),
        };
        /// <summary>The villain broken out of jail: a wine-red shirt and a dark cap.</summary>
        public static FigureStyle Voskar { get; } = new()
        {
            Name = "Voskar", Body = Color.FromHex(0x9C2A4F), Legs = Color.FromHex(0x3A2A33), Hair = Color.FromHex(0x241A1A), Helmet = Color.FromHex(0x3A2A33),
            Height = 1.6f,
        };
        /// <summary>The villager whose money bag is snatched at the jail: an indigo shirt.</summary>
        public static FigureStyle Villager2 { get; } = new() { Name = "Villager2", Body = Color.FromHex(0x5C6BC0), Legs = Color.FromHex(0x7A5A3A), Hair = Color.FromHex(0x8A8A94) };
        /// <summary>Grundo the bully: big, in deep teal, with a black crop of hair; he eats and wrestles against the hero.</summary>
        public static FigureStyle Grundo { get; } = new()
        {
            Name = "Grundo", Body = Color.FromHex(0x00796B), Legs = Color.FromHex(0x3E2723), Hair = Color.FromHex(0x111111), Shoes = Color.FromHex(0x3E2723),
            Height = 1.8f,
        };
        /// <summary>The jail's guards: khaki with a helmet.</summary>
        public static FigureStyle Guard { get; } = new() { Name = "Guard", Body = Color.FromHex(0x7C8B3C), Legs = Color.FromHex(0x4E5726), Helmet = Color.FromHex(0x5A6428) };
    }
}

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
    }
}

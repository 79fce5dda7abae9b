using TorvikRide.Engine.Core;

namespace TorvikRide.Content
{
    /// <summary>A small scene that shows drawing, input and text work, until the game's own scenes exist.</summary>
    public static class DemoScene
    {
        public const string Name = "Demo";

        public static void Build()
        {
            new GameObject("Demo");
        }
    }
}

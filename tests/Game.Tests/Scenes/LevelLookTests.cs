using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content;
using TorvikRide.Content.Prefabs;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;

namespace TorvikRide.Game.Tests.Scenes
{
    public class LevelLookTests
    {
        [Theory]
        [InlineData(1, "Kelmora", false)]
        [InlineData(15, "Kelmora", false)]
        [InlineData(16, "Brenvale", true)]
        [InlineData(30, "Brenvale", true)]
        public void LevelIsDrawnInItsThemeWithHillsBehindTheRoadside(int level, string themeName, bool town)
        {
            PlatformServices.Reset();
            try
            {
                using var host = new TestHost();
                PlatformServices.Ads = new ScriptedAds();
                GameContent.Install();
                host.LoadScene(ThemedLevels.SceneName(level));
                host.Frames(2);

                var theme = ThemedLevels.ThemeOf(level);
                Assert.Equal(themeName, theme.Name);
                Assert.Equal(theme.SkyTop, Camera.main!.backgroundColor);
                // The theme is in the palette, not a tint over everything: coins and cans keep their colours.
                Assert.Equal(Color.white, RenderWorld.PostTint);

                float lowest = 0f;
                foreach (var p in ThemedLevels.LayoutOf(level).GroundPoints()) lowest = System.MathF.Min(lowest, p.Y);
                var counts = new Dictionary<string, int>();
                var view = Camera.main!.visibleBounds;
                bool farHillSeen = false;
                foreach (var r in RenderWorld.Renderers)
                {
                    Vector2 size;
                    // The hills are meshes, the roadside sprites.
                    if (r is SpriteRenderer { sprite: { } sprite }) size = sprite.size;
                    else if (r is MeshRenderer { mesh: { } mesh }) size = mesh.max - mesh.min;
                    else continue;
                    var sr = r;
                    // A picture whose size is not a number is never drawn: the hills were lost that way.
                    Assert.True(float.IsFinite(size.X) && float.IsFinite(size.Y) && size.X > 0f && size.Y > 0f, sr.name + " has size " + size);
                    counts[sr.name] = counts.GetValueOrDefault(sr.name) + 1;
                    // A hill reaches under the deepest dip of the road: no flat underside shows in a valley.
                    if (sr.name is "FarHill" or "NearHill") Assert.True(sr.bounds.min.Y < lowest, sr.name + " ends at " + sr.bounds.min.Y);
                    if (sr.name == "FarHill")
                    {
                        Assert.True(sr.sortingOrder < Scenery.NearOrder);
                        var b = sr.bounds;
                        // In view, and its top well over the flat ground at the start.
                        if (b.min.X < view.max.X && b.max.X > view.min.X && b.min.Y < view.max.Y && b.max.Y > 2f) farHillSeen = true;
                    }
                }
                Assert.True(farHillSeen, "no far hill in view");
                Assert.True(counts.GetValueOrDefault("NearHill") > 0);
                Assert.Equal(town, counts.GetValueOrDefault("House") > 0);
                Assert.Equal(town, counts.GetValueOrDefault("Tower") > 0);
                if (!town) Assert.True(counts.GetValueOrDefault("Tree") > 0);
                // Houses and towers stand where trees would; in a town they are most of the roadside.
                if (town) Assert.True(counts["House"] + counts["Tower"] > counts.GetValueOrDefault("Tree"));
            }
            finally
            {
                PlatformServices.Reset();
            }
        }
    }
}

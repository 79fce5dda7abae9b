using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using TorvikRide.Content;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Content.Scenes;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Game.MiniGames;
using TorvikRide.Game.MiniGames.JailBreak;
using TorvikRide.Game.Tests.Support;
using TorvikRide.Platform;
using Xunit;

namespace TorvikRide.Game.Tests.Scenes
{
    /// <summary>The thirty levels as data: each its own, every mini-game placed, each level complete and fair.</summary>
    public class LevelDataTests
    {
        static readonly LevelLayout[] All = Enumerable.Range(1, ThemedLevels.Count).Select(ThemedLevels.LayoutOf).ToArray();

        public static IEnumerable<object[]> Levels() => EveryLevelTests.Levels();

        static float Finish(LevelLayout l) => l.Finish;
        static float HighestHill(LevelLayout l) => l.Segments.Where(s => s.Kind == SegmentKind.Hill).Select(s => s.Height).DefaultIfEmpty(0f).Max();

        /// <summary>Where each segment runs, from and to.</summary>
        static IEnumerable<(TrackSegment Segment, float From, float To)> Stretches(LevelLayout l)
        {
            float x = 0f;
            foreach (var s in l.Segments)
            {
                yield return (s, x, x + s.Length);
                x += s.Length;
            }
        }

        [Fact]
        public void NoTwoLevelsShareALayout()
        {
            for (int a = 0; a < All.Length; a++)
                for (int b = a + 1; b < All.Length; b++)
                    Assert.False(All[a].Segments.SequenceEqual(All[b].Segments) && All[a].Objects.SequenceEqual(All[b].Objects),
                        All[a].SceneName + " and " + All[b].SceneName + " share a layout");
            Assert.Equal(ThemedLevels.Count, All.Select(l => l.SceneName).Distinct().Count());
        }

        // Each theme's achievement for all its mini-games is reported at its last level (15 and 30),
        // so every game is played within the theme's own fifteen levels.
        [Theory]
        [InlineData(1)]
        [InlineData(ThemedLevels.FirstBrenvaleLevel)]
        public void EveryMiniGameIsPlayedInEachTheme(int first)
        {
            var played = All.Skip(first - 1).Take(15).SelectMany(l => l.StoryStops).Select(s => s.Game).ToHashSet();
            Assert.All(Enum.GetValues<StoryGame>(), g => Assert.Contains(g, played));
        }

        [Theory]
        [MemberData(nameof(Levels))]
        public void EachLevelHasItsStopsHiddenLadooWordAndCheckpoints(int level)
        {
            var l = ThemedLevels.LayoutOf(level);
            Assert.Equal(ThemedLevels.SceneName(level), l.SceneName);
            Assert.InRange(l.StoryStops.Count, 1, 3);
            Assert.Contains(l.Objects, o => o.Kind == TrackObjectKind.HiddenCoin);
            Assert.False(string.IsNullOrEmpty(l.Word), "no bonus word");
            Assert.Equal(l.Word, string.Concat(l.Objects.Where(o => o.Kind == TrackObjectKind.Letter).OrderBy(o => o.X).Select(o => o.Text)));
            Assert.All(l.Objects, o => Assert.InRange(o.X, 0f, l.Finish));

            // A slowdown zone brings the bike to rest at its stop point: on a rising stretch it would roll back.
            foreach (var zone in l.Objects.Where(o => o.Kind == TrackObjectKind.SlowdownZone))
                for (float x = zone.X; x < zone.X + zone.Value; x += 0.5f)
                    Assert.True(l.TrackHeightAt(x + 0.5f) <= l.TrackHeightAt(x) + 0.01f, "the slowdown zone at " + zone.X + " rises at " + x);

            // A flag on the way to every pit and collapsing bridge, with no other danger between them.
            float since = 0f;
            foreach (var (s, from, to) in Stretches(l).Where(t => t.Segment.Kind is SegmentKind.KillPit or SegmentKind.CollapsingBridge))
            {
                Assert.True(l.Checkpoints.Any(c => c >= since && c < from), "no checkpoint between " + since + " and the " + s.Kind + " at " + from);
                since = to;
            }
        }

        [Theory]
        [MemberData(nameof(Levels))]
        public void EachLevelIsInItsThemesLook(int level)
        {
            Assert.Same(level <= 15 ? Palette.Kelmora : Palette.Brenvale, ThemedLevels.ThemeOf(level));
        }

        // A trend, not a rule for every neighbour: the theme's last five levels are longer, and their
        // highest hills no lower, than its first five.
        [Theory]
        [InlineData(1)]
        [InlineData(16)]
        public void LevelsGrowHarderThroughEachTheme(int first)
        {
            var theme = All.Skip(first - 1).Take(15).ToArray();
            Assert.True(theme.TakeLast(5).Average(Finish) > theme.Take(5).Average(Finish));
            Assert.True(theme.TakeLast(5).Average(HighestHill) >= theme.Take(5).Average(HighestHill));
        }

        /// <summary>Where the roadside houses and towers of the built level stand.</summary>
        static IEnumerable<float> Buildings()
        {
            var scenery = GameObject.Find("Scenery")!.transform;
            for (int i = 0; i < scenery.childCount; i++)
                if (scenery.GetChild(i).name is "House" or "Tower") yield return scenery.GetChild(i).position.X;
        }

        static readonly PropertyInfo DestinationOf = typeof(MiniGameManager).GetProperty("Destination", BindingFlags.Instance | BindingFlags.NonPublic)!;

        /// <summary>
        /// Every level's scene built: each stop's own checks run as it is built, and none of its
        /// parts logs a problem; each hero walks on level ground, and the jail's chase crosses no danger.
        /// </summary>
        [Theory]
        [MemberData(nameof(Levels))]
        public void EachLevelsSceneBuildsWithEveryStopOnLevelGround(int level)
        {
            var l = ThemedLevels.LayoutOf(level);
            var errors = new List<string>();
            void Note(LogLine line)
            {
                if (line.Level == LogLevel.Error) errors.Add(line.Text);
            }
            PlatformServices.Reset();
            Log.LineLogged += Note;
            try
            {
                using var host = new TestHost();
                PlatformServices.Ads = new ScriptedAds();
                GameContent.Install();
                host.LoadScene(l.SceneName);
                host.Frame();
                Assert.Empty(errors);

                var stops = EngineObject.FindObjectsOfType<MiniGameManager>();
                Assert.Equal(l.StoryStops.Count, stops.Length);
                foreach (var stop in stops)
                {
                    float at = stop.transform.position.X;
                    var walk = new List<float> { at - 3f };
                    if (stop.torvikStartingPoint != null) walk.Add(stop.torvikStartingPoint.position.X);
                    if (DestinationOf.GetValue(stop) is Transform to) walk.Add(to.position.X);
                    // In a town no house or tower stands behind the hero's own walk (a tower behind the show-case hides the hero in it).
                    float heroFrom = walk.Skip(1).DefaultIfEmpty(at).Min(), heroTo = walk.Skip(1).DefaultIfEmpty(at).Max();
                    foreach (float x in Buildings())
                        Assert.False(x > heroFrom - 2f && x < heroTo + 2f, stop.GetType().Name + " at " + at + ": a building stands behind the hero's walk at " + x);
                    // Nothing of the track stands on the walk: no letter, ladoo, crate or flag where the hero goes.
                    foreach (var o in l.Objects.Where(o => o.X > walk.Min() - 1f && o.X < walk.Max() + 1f))
                        Assert.Fail(stop.GetType().Name + " at " + at + ": a " + o.Kind + " at " + o.X + " stands on the walk");
                    Assert.DoesNotContain(l.Checkpoints, c => c > walk.Min() - 1f && c < walk.Max() + 1f);
                    if (stop is JailEscape) walk.Add(at + JailStopPrefab.Length);
                    float ground = l.HeightAt(at);
                    for (float x = walk.Min(); x <= walk.Max(); x += 0.5f)
                        Assert.True(MathF.Abs(l.HeightAt(x) - ground) < 0.05f, stop.GetType().Name + " at " + at + ": the ground is not level at " + x);
                    if (stop is JailEscape)
                        Assert.DoesNotContain(l.Objects, o => o.Kind == TrackObjectKind.EnemyRider && o.X + o.Value >= at && o.X <= walk.Max());
                }
            }
            finally
            {
                Log.LineLogged -= Note;
                PlatformServices.Reset();
            }
        }
    }
}

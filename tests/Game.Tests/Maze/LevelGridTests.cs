/*
 * Drives the level selection grid through its prefab and opening button, then checks the layout,
 * the locks and stars, and what a tap logs. GridRig builds the canvas, the button and the grid
 * inside a TestHost, and a tap on Open makes the grid generate its levels. The tests then read
 * allLevels and the child objects of each level. Each test holds its rig in a using declaration,
 * so the host is disposed when the test ends.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using VQ.MazeGame;
using Xunit;

namespace TorvikRide.Game.Tests.Maze
{
    public class LevelGridTests
    {
        sealed class GridRig : IDisposable
        {
            public TestHost Host { get; }
            public LevelButtonGenerate Grid { get; private set; } = null!;
            public Button Open { get; private set; } = null!;

            /// <summary>
            /// The level count is set inside Build, ahead of the first frame and of any tap,
            /// because the rows are made from numOfLevel when the screen opens.
            /// </summary>
            public GridRig(int levels, int seed = 12345)
            {
                Host = new TestHost(seed);
                Host.Build(() =>
                {
                    var canvas = UiKit.Canvas("MazeCanvas").transform;
                    Open = UiKit.Button(canvas, "LevelsButton", new Vector2(0f, 1f), new Vector2(200f, -100f), new Vector2(200f, 100f));
                    Grid = MazeLevelGridPrefab.Build(canvas, Open);
                    Grid.numOfLevel = levels;
                });
                Host.Frame();
            }

            /// <summary>
            /// A click needs the pointer seen down in one frame and up in a later one, hence a
            /// frame after each half. The release must use the same pointer id, 3, as the press.
            /// </summary>
            public void Tap(GameObject target)
            {
                PointerInjector.PointerDown(3, target);
                Host.Frame();
                PointerInjector.PointerUp(3);
                Host.Frame();
            }

            /// <summary>
            /// Reads the child's own active flag, so an inactive parent does not change the answer.
            /// A child name that is not there throws instead of counting as hidden.
            /// </summary>
            public bool Shows(LevelSelect level, string child) => level.transform.Find(child)!.gameObject.activeSelf;

            /// <summary>The rows from the bottom of the screen up, each read left to right ("_" for a filler).</summary>
            public string Reading()
            {
                // Sorts by world position instead of child order, so the text gives what is seen
                // on screen even if the rows were created in another order.
                var content = Grid.contentObj!;
                var rows = Enumerable.Range(0, content.childCount).Select(content.GetChild)
                    .OrderBy(r => r.position.Y)
                    .Select(r => string.Join(" ", Enumerable.Range(0, r.childCount).Select(r.GetChild)
                        .OrderBy(c => c.position.X)
                        .Select(c => c.GetComponent<LevelSelect>()?.btnIndex.ToString() ?? "_")));
                return string.Join(" / ", rows);
            }

            public void Dispose() => Host.Dispose();
        }

        /// <summary>
        /// With four levels to a row, every second row runs backwards: 5 sits directly above 4, and
        /// 9 directly above 8. A part-filled row is padded to four, so five levels put three
        /// fillers to the left of 5.
        /// </summary>
        [Theory]
        [InlineData(4, "1 2 3 4", "1 2 3", "")]
        [InlineData(5, "1 2 3 4 / _ _ _ 5", "1 2 3", "4")]
        [InlineData(10, "1 2 3 4 / 8 7 6 5 / 9 10 _ _", "1 2 3 6 7 8 9", "4 8")]
        public void LevelsSnakeUpTheScreenJoinedByTheirLines(int levels, string reading, string rightLines, string verticalLinks)
        {
            using var rig = new GridRig(levels);
            rig.Tap(rig.Open.gameObject);

            Assert.Equal(reading, rig.Reading());
            var all = rig.Grid.allLevels.Select(l => l!).ToList();
            // The list stays in number order whatever way a row runs, so all[0] is level 1.
            Assert.Equal(Enumerable.Range(1, levels).Select(i => (uint)i), all.Select(l => l.btnIndex));
            // A sideways line is shown by the left level of each joined pair. So 8 shows one
            // towards 7, while 4 and 5, at the right edge, show none.
            Assert.Equal(rightLines, string.Join(" ", all.Where(l => rig.Shows(l, "line_up") || rig.Shows(l, "line_down")).Select(l => l.btnIndex)));
            // The upward link belongs to the last level of a full row and needs a further level to
            // lead to, so 4 has none in a grid of four.
            Assert.Equal(verticalLinks, string.Join(" ", all.Where(l => rig.Shows(l, "line_vertical")).Select(l => l.btnIndex)));
            // Level 1 is open from the start, with its start flag in place of a number.
            Assert.False(all[0].isLocked);
            Assert.True(rig.Shows(all[0], "tutorial"));
            Assert.False(rig.Shows(all[0], "index"));
            Assert.All(all.Skip(1), l => Assert.True(l.isLocked));
        }

        [Fact]
        public void OpeningTheScreenAgainLeavesOnlyTheNewGrid()
        {
            using var rig = new GridRig(10);
            rig.Tap(rig.Open.gameObject);
            // The copy keeps the old levels at hand whatever the grid does with its own list.
            var first = rig.Grid.allLevels.ToArray();
            rig.Grid.GenerateLevel();
            Assert.All(first, l => Assert.False(l.IsAlive()));
            // No frame has run since GenerateLevel, so the old rows must be gone when it returns.
            // Ten levels at four a row make three rows.
            Assert.Equal(3, rig.Grid.contentObj!.childCount);
            Assert.Equal(10, EngineObject.FindObjectsOfType<LevelSelect>().Length);
        }

        [Theory]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        [InlineData(4)]
        public void ARandomUnlockOpensTheFirstFewWithStarsButNeverTheLast(int seed)
        {
            using var rig = new GridRig(10, seed);
            rig.Tap(rig.Open.gameObject);
            rig.Tap(rig.Grid.transform.Find("ShuffleButton")!.gameObject);

            var all = rig.Grid.allLevels.Select(l => l!).ToList();
            // Counts the unbroken run of open levels from level 1. With the check that the rest
            // are locked, this rules out gaps, and the upper bound of 9 keeps level 10 shut.
            int open = all.TakeWhile(l => !l.isLocked).Count();
            Assert.InRange(open, 1, 9);
            Assert.All(all.Skip(open), l => Assert.True(l.isLocked));
            foreach (var l in all)
            {
                int stars = Enumerable.Range(1, 3).Count(i => rig.Shows(l, i + "_star"));
                if (l.isLocked) Assert.Equal(0, stars);
                else Assert.InRange(stars, 1, 3);
                // The shut levels show the padlock, except the first, which never does.
                Assert.Equal(l.isLocked && l.btnIndex != 1, rig.Shows(l, "locked"));
            }
        }

        [Fact]
        public void OnlyAnOpenLevelButtonSaysItsNumber()
        {
            using var rig = new GridRig(10);
            rig.Tap(rig.Open.gameObject);
            var all = rig.Grid.allLevels.Select(l => l!).ToList();
            all[1].UnlockWithSprite(null);
            // The log may already hold lines from building and opening the grid, so only later
            // ones are compared. Locked level 3 is tapped first; if it logged, its line would come
            // before the 2.
            int before = Log.Tail.Count;

            rig.Tap(all[2].gameObject);
            rig.Tap(all[1].gameObject);

            Assert.Equal(new[] { "2" }, Log.Tail.Skip(before).Select(l => l.Text));
        }

        /// <summary>
        /// Covers no levels, ten levels asked for but not generated, and a single level that is
        /// both first and last and stays open.
        /// </summary>
        [Theory]
        [InlineData(0, false)]
        [InlineData(10, false)]
        [InlineData(1, true)]
        public void TheRandomUnlockSkipsLevelsNotBuiltAndAnEmptyGridDoesNothing(int levels, bool built)
        {
            using var rig = new GridRig(levels);
            if (built) rig.Tap(rig.Open.gameObject);
            else rig.Grid.ClearAllLevel();

            rig.Grid.RandomStageUnlock();

            Assert.Equal(0, Log.ErrorCount);
            Assert.Equal(built, rig.Grid.allLevels.Any(l => l != null && !l.isLocked));
        }
    }
}

/*
 * Opens the menu's panels through HomeFixture and checks how their pieces lie against each other.
 * BoxOf turns a transform into a Box in world coordinates, and Overlaps and Holds compare two of
 * them; the power-up test compares label colours instead. Each test lets time pass after its tap,
 * so that the panel is measured once it has opened.
 */
using System.Linq;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using Xunit;

namespace TorvikRide.Game.Tests.Home
{
    /// <summary>Where the menu's pieces are drawn: nothing written over something else, a lock on what it locks.</summary>
    public class MenuLayoutTests
    {
        readonly record struct Box(float Left, float Right, float Bottom, float Top)
        {
            /// <summary>
            /// Strict comparisons: boxes that only share an edge, such as one ending at 10 and one
            /// starting at 10, do not overlap.
            /// </summary>
            public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
            /// <summary>
            /// Edges may coincide, so a box holds itself.
            /// </summary>
            public bool Holds(Box o) => o.Left >= Left && o.Right <= Right && o.Bottom >= Bottom && o.Top <= Top;
        }

        /// <summary>
        /// Takes the bottom left and top right corners, which describes the piece fully only while
        /// it is not rotated. A transform that is not a RectTransform fails the cast.
        /// </summary>
        static Box BoxOf(Transform t)
        {
            var c = new Vector3[4];
            ((RectTransform)t).GetWorldCorners(c);
            return new Box(c[0].X, c[2].X, c[0].Y, c[2].Y);
        }

        [Fact]
        public void TheNextGiftCountdownKeepsClearOfItsTitleAndOfEveryTile()
        {
            using var home = new HomeFixture();
            home.Open();
            home.Tap("DailyRewardButton");
            home.Host.Seconds(1f);
            var countdown = BoxOf(home.Rewards.countdownText!.transform);
            var title = BoxOf(home.Find("CountdownTitle").transform);
            Assert.False(countdown.Overlaps(title), "the countdown is written over \"Next gift in:\"");
            foreach (var tile in home.Rewards.rewards)
                Assert.False(countdown.Overlaps(BoxOf(tile.transform)) || title.Overlaps(BoxOf(tile.transform)), "the countdown line crosses " + tile.name);
        }

        [Fact]
        public void OnlyTheChosenPowerUpsWordIsDarkOnItsYellowFaceAndTheDarkWordMovesWithTheChoice()
        {
            using var home = new HomeFixture();
            home.Open();
            home.Tap("UpgradesButton");
            home.Host.Seconds(1f);
            // Reads the label's present colour at each call, so the same helper serves before and
            // after the choice.
            Color Ink(string power) => home.Find(power).transform.Find("Label")!.GetComponent<Text>()!.color;
            // A fresh profile rides with the magnet.
            Assert.Equal(new[] { Palette.UI.Text, Palette.UI.TextLight, Palette.UI.TextLight }, new[] { Ink("Magnet"), Ink("Rewind"), Ink("Booster") });
            home.Tap("Rewind");
            home.Host.Frames(2);
            Assert.Equal(new[] { Palette.UI.TextLight, Palette.UI.Text, Palette.UI.TextLight }, new[] { Ink("Magnet"), Ink("Rewind"), Ink("Booster") });
        }

        [Fact]
        public void TheLockedThemesPadlockSitsInsideItsButtonAndItsLockedFaceLiesUnderTheWords()
        {
            using var home = new HomeFixture(unlockedLevels: 3);
            home.Open();
            home.Tap("PlayButton");
            home.Host.Seconds(0.5f);
            var button = home.Find("BrenvaleButton").transform;
            // Inactive images are searched too, so a hidden padlock fails the next check and not
            // the search. Single throws unless there is exactly one.
            var padlock = button.GetComponentsInChildren<Image>(true).Single(i => i.name == "Padlock");
            Assert.True(padlock.gameObject.activeInHierarchy);
            Assert.True(BoxOf(button).Holds(BoxOf(padlock.transform)), "the padlock reaches out of the button");
            // The grey face covers the coloured one, under the words.
            var lockFace = padlock.transform.parent!;
            // Each box holding the other means that their edges coincide.
            Assert.True(BoxOf(lockFace).Holds(BoxOf(button)) && BoxOf(button).Holds(BoxOf(lockFace)), "the locked face does not cover the button");
            // Siblings are drawn in index order, so the lower index lies underneath.
            Assert.True(lockFace.GetSiblingIndex() < button.Find("Label")!.GetSiblingIndex(), "the locked face hides the theme's name");
        }
    }
}

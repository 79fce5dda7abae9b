/*
 * Measures the result panels' labels, numbers and coin counter from their world-space corners, and
 * fails when text is too small or parts would touch. Box turns a transform into its edges,
 * optionally enlarged about its centre, and both tests compare those edges. A LevelFixture
 * supplies the panels and the counter.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Tests.Support;
using Xunit;

namespace TorvikRide.Game.Tests.Progression
{
    /// <summary>What a child reads on the result panels, measured as drawn: the panels open at 0.8 of their size.</summary>
    public class ResultPanelLayoutTests
    {
        /// <summary>
        /// Applied to measured gaps and font sizes to get the drawn size: a 24 px gap needs 30
        /// units in the layout, and 36 px text needs a font size of 45.
        /// </summary>
        const float PanelScale = 0.8f;

        /// <summary>
        /// Takes two opposite corners, finds the centre and half sizes, and multiplies only the
        /// half sizes by grow. Left and right at 10 and 30 with a grow of 1.5 become 5 and 35, as
        /// the centre stays at 20.
        /// </summary>
        static (float left, float right, float bottom, float top) Box(Transform t, float grow = 1f)
        {
            var corners = new Vector3[4];
            ((RectTransform)t).GetWorldCorners(corners);
            float cx = (corners[0].X + corners[2].X) * 0.5f, cy = (corners[0].Y + corners[2].Y) * 0.5f;
            float hw = (corners[2].X - corners[0].X) * 0.5f * grow, hh = (corners[2].Y - corners[0].Y) * 0.5f * grow;
            return (cx - hw, cx + hw, cy - hh, cy + hh);
        }

        [Theory]
        [InlineData(true, "TimeLabel", "TimeTaken")]
        [InlineData(true, "ScoreLabel", "Score")]
        [InlineData(true, "CoinsLabel", "Coins")]
        [InlineData(false, "TimeLabel", "TimeTaken")]
        [InlineData(false, "CoinsLabel", "Coins")]
        public void EveryLabelIsLargeAndKeepsAGapBeforeItsNumber(bool complete, string label, string number)
        {
            using var level = new LevelFixture();
            var bg = complete ? level.Levels.levelCompleteManager!.levelCompleteBG! : level.Levels.gameOverManager!.gameOverBG!;
            var labelText = bg.transform.Find(label)!.GetComponent<Text>()!;
            var numberText = bg.transform.Find(number)!.GetComponent<Text>()!;

            // A right-aligned label ends at its box's right edge; a left-aligned number starts at its box's left edge.
            Assert.Equal(TextAnchor.MiddleRight, labelText.alignment);
            Assert.Equal(TextAnchor.MiddleLeft, numberText.alignment);
            float gap = (Box(numberText.transform).left - Box(labelText.transform).right) * PanelScale;
            Assert.True(gap >= 24f, label + " runs into its number: " + gap + " px apart");
            Assert.True(labelText.fontSize * PanelScale >= 36f, label + " is drawn at " + labelText.fontSize * PanelScale + " px");
            Assert.True(numberText.fontSize * PanelScale >= 36f, number + " is drawn at " + numberText.fontSize * PanelScale + " px");
        }

        [Fact]
        public void TheCoinIconsPulseStaysClearOfTheCountersFirstDigit()
        {
            using var level = new LevelFixture();
            var counter = level.Levels.coinReward!.counter!;
            var icon = counter.transform.parent!.GetChild(0);
            // The pulse scales the icon from its resting scale up to 0.095.
            float pulse = 0.095f / icon.localScale.X;
            // The box is measured at the resting scale, so it must grow by the ratio of the two
            // scales; a resting scale of 0.076 would give 1.25.
            var pulsed = Box(icon, pulse);
            Assert.True(pulsed.right < Box(counter.transform).left, "the pulsing icon reaches " + pulsed.right + ", the digits start at " + Box(counter.transform).left);
        }
    }
}

/*
 * Checks the arithmetic that leads from anchors, pivot, sizeDelta and anchoredPosition to world
 * corners, and how an anchored child moves when its parent is resized. No frame is run: corners
 * are read straight after the properties are set, so they have to be up to date at once.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using Xunit;

namespace TorvikRide.Engine.Tests.UI
{
    public class RectTransformTests
    {
        // Each layout sits directly under a 1920 × 1080 canvas; expected are its world corners.
        [Theory]
        // centred point anchors, centred pivot
        [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 860f, 490f, 1060f, 590f)]
        // bottom-left anchor and pivot, offset
        [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 110f, 70f)]
        // top-right anchor and pivot, pulled inwards
        [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 300f, 100f, 1610f, 970f, 1910f, 1070f)]
        // stretched both ways with a 20 px margin
        [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 1900f, 1060f)]
        // a bottom band stretched across, pivot at its bottom edge, raised
        [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, 0f, 150f, 0f, 30f, 1920f, 180f)]
        // a right half, pivot at its left edge, shifted left
        [InlineData(0.5f, 0f, 1f, 1f, 0f, 0.5f, -100f, 0f, 0f, 0f, 860f, 0f, 1820f, 1080f)]
        public void LayoutUnderCanvasGivesWorldCorners(
            float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
            float posX, float posY, float sizeX, float sizeY,
            float left, float bottom, float right, float top)
        {
            using var host = new TestHost();
            var canvas = UiScene.Canvas("Canvas");
            var rt = (RectTransform)GameObject.CreateUi("Panel", canvas.transform).transform;
            rt.anchorMin = new Vector2(minX, minY);
            rt.anchorMax = new Vector2(maxX, maxY);
            rt.pivot = new Vector2(pivotX, pivotY);
            // The size is the span between the anchors plus sizeDelta. In the margin row the width
            // is 1920 - 40 = 1880, centred on 960, so it runs from 20 to 1900. In the right half
            // the anchors span 960 to 1920; the pivot on the left edge moves to 960 - 100 = 860,
            // which puts the right edge at 1820.
            rt.sizeDelta = new Vector2(sizeX, sizeY);
            rt.anchoredPosition = new Vector2(posX, posY);

            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            // The corners come clockwise, starting at the lower left.
            AssertNear(left, bottom, corners[0]);
            AssertNear(left, top, corners[1]);
            AssertNear(right, top, corners[2]);
            AssertNear(right, bottom, corners[3]);
            Assert.Equal(right - left, rt.rect.width, 3);
            Assert.Equal(top - bottom, rt.rect.height, 3);
            Assert.Equal(new Vector2(posX, posY), rt.anchoredPosition);
        }

        [Fact]
        public void ChildAnchoredToACornerFollowsItsParentsResize()
        {
            using var host = new TestHost();
            var canvas = UiScene.Canvas("Canvas");
            var panel = (RectTransform)GameObject.CreateUi("Panel", canvas.transform).transform;
            panel.sizeDelta = new Vector2(400, 200);
            var close = (RectTransform)GameObject.CreateUi("Close", panel).transform;
            // With anchors and pivot all at the upper right, that corner of the child is pinned to
            // the same corner of the panel.
            close.anchorMin = close.anchorMax = close.pivot = Vector2.One;
            close.sizeDelta = new Vector2(50, 50);

            // The panel grows around its centred pivot, so going from 400 to 600 moves its right
            // edge from 1160 to 1260, while its top stays at 640.
            panel.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 600);

            var corners = new Vector3[4];
            close.GetWorldCorners(corners);
            AssertNear(960 + 300, 540 + 100, corners[2]);
            Assert.Equal(Vector2.Zero, close.anchoredPosition);
            // The 50 × 50 square now covers x 1210 to 1260 and y 590 to 640: the first point is
            // its middle, the second lies 5 px outside its left edge.
            Assert.True(RectTransformUtility.RectangleContainsScreenPoint(close, new Vector2(1235, 615)));
            Assert.False(RectTransformUtility.RectangleContainsScreenPoint(close, new Vector2(1205, 615)));
        }

        /// <summary>
        /// Compares to two decimals to allow for float rounding, and leaves z unchecked.
        /// </summary>
        static void AssertNear(float x, float y, Vector3 actual)
        {
            Assert.Equal(x, actual.X, 2);
            Assert.Equal(y, actual.Y, 2);
        }
    }
}

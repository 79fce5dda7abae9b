/*
 * Checks where horizontal and vertical layout groups put their children, given padding, spacing,
 * alignment, order and changes between frames. Both tests build their rectangles with Rect, run a
 * frame so that the layout is applied, and compare positions from Corner, which measures from the
 * group's upper-left corner.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using Xunit;

namespace TorvikRide.Engine.Tests.UI
{
    public class LayoutGroupTests
    {
        // A 300 × 200 group with padding left 10, right 20, top 5, bottom 15 (inner 270 × 180) and spacing 5,
        // holding A 40 × 30, B 60 × 50 (pivot at its lower-left corner) and C 20 × 10, in that order.
        // Expected: each child's upper-left corner, right and down from the group's upper-left corner.
        [Theory]
        [InlineData(false, false, TextAnchor.UpperLeft, 10, 5, 55, 5, 120, 5)]
        [InlineData(false, true, TextAnchor.UpperLeft, 100, 5, 35, 5, 10, 5)]
        [InlineData(false, false, TextAnchor.MiddleCenter, 80, 80, 125, 70, 190, 90)]
        [InlineData(false, true, TextAnchor.LowerRight, 240, 155, 175, 135, 150, 175)]
        [InlineData(true, false, TextAnchor.UpperLeft, 10, 5, 10, 40, 10, 95)]
        [InlineData(true, true, TextAnchor.UpperLeft, 10, 75, 10, 20, 10, 5)]
        [InlineData(true, false, TextAnchor.LowerRight, 240, 85, 220, 120, 260, 175)]
        public void ChildrenLineUpAlongTheAxisInOrderOrReversed(bool vertical, bool reverse, TextAnchor alignment,
            float ax, float ay, float bx, float by, float cx, float cy)
        {
            using var host = new TestHost();
            RectTransform group = null!, a = null!, b = null!, c = null!;
            host.Build(() =>
            {
                group = Rect("Group", null, new Vector2(300f, 200f));
                HorizontalOrVerticalLayoutGroup layout = vertical
                    ? group.gameObject.AddComponent<VerticalLayoutGroup>()
                    : group.gameObject.AddComponent<HorizontalLayoutGroup>();
                layout.padding = new RectOffset(10f, 20f, 5f, 15f);
                layout.spacing = 5f;
                layout.childAlignment = alignment;
                layout.reverseArrangement = reverse;
                a = Rect("A", group, new Vector2(40f, 30f));
                b = Rect("B", group, new Vector2(60f, 50f));
                // With its pivot in a corner, B shows that the group lines up the edges of its
                // children and not their pivots.
                b.pivot = Vector2.Zero;
                c = Rect("C", group, new Vector2(20f, 10f));
            });
            host.Frame();

            // Upper left in a row, A is at 10, B at 10 + 40 + 5 = 55 and C at 55 + 60 + 5 = 120.
            // Centred, the row of 130 starts at 10 + (270 - 130) / 2 = 80, and B, 50 high, sits at
            // 5 + (180 - 50) / 2 = 70. Reversing changes the order of the children but not the
            // side they are aligned to.
            Assert.Equal(new Vector2(ax, ay), Corner(group, a));
            Assert.Equal(new Vector2(bx, by), Corner(group, b));
            Assert.Equal(new Vector2(cx, cy), Corner(group, c));
        }

        [Fact]
        public void ChildrenAddedFirstOrHiddenDuringAFrameArePlacedBeforeItEnds()
        {
            using var host = new TestHost();
            RectTransform group = null!, a = null!, b = null!;
            host.Build(() =>
            {
                group = Rect("Group", null, new Vector2(300f, 300f));
                group.gameObject.AddComponent<VerticalLayoutGroup>();
                a = Rect("A", group, new Vector2(100f, 100f));
                b = Rect("B", group, new Vector2(100f, 100f));
            });
            host.Frame();
            Assert.Equal(new Vector2(0f, 100f), Corner(group, b));

            // A row builder puts each new row before the earlier ones.
            var first = Rect("First", group, new Vector2(100f, 50f));
            // Without this call First would come after B, and B would stand at 0 once A is hidden.
            first.SetAsFirstSibling();
            a.gameObject.SetActive(false);
            host.Frame();

            Assert.Equal(Vector2.Zero, Corner(group, first));
            // B follows directly after the 50 px of First; if the hidden A still counted, B would
            // be at 150.
            Assert.Equal(new Vector2(0f, 50f), Corner(group, b));
        }

        /// <summary>
        /// The sizeDelta equals the real size only while the anchors coincide, as they do on these
        /// new rectangles; with stretched anchors it would be added to the span between them.
        /// </summary>
        static RectTransform Rect(string name, Transform? parent, Vector2 size)
        {
            var rt = (RectTransform)GameObject.CreateUi(name, parent).transform;
            rt.sizeDelta = size;
            return rt;
        }

        /// <summary>
        /// World y points up, so the child's y is subtracted from the group's to count downwards.
        /// Taking differences makes the result independent of where the group stands.
        /// </summary>
        static Vector2 Corner(RectTransform group, RectTransform child)
        {
            var g = new Vector3[4];
            var c = new Vector3[4];
            group.GetWorldCorners(g);
            child.GetWorldCorners(c);
            return new Vector2(c[1].X - g[1].X, g[1].Y - c[1].Y);
        }
    }
}

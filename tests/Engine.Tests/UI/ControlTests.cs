/*
 * Drives a slider, a toggle group, a grid layout and a mouse click through whole frames of a test
 * host and checks what they report. The pointer tests build a scene inside host.Build, feed
 * InputDevice and then step the host, because input is taken up when a frame runs. Listeners
 * gather the changes in lists, so that their order and number are checked as well as the final
 * state. The grid test needs no input and reads world corners instead.
 */
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using Xunit;

namespace TorvikRide.Engine.Tests.UI
{
    public class ControlTests
    {
        /// <summary>
        /// The slider runs from x 100 to 1100, so a touch at x stands for (x - 100) / 1000 of the
        /// maximum 10: 300 gives 2, 770 gives 6.7, rounded to 7, and 5000 is held at 10. The press
        /// alone already moves the value.
        /// </summary>
        [Fact]
        public void DraggingASliderSetsItsWholeNumberValueAndFill()
        {
            using var host = new TestHost();
            Slider? slider = null;
            RectTransform? fill = null;
            var heard = new List<float>();
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas");
                var go = UiScene.Box("Volume", canvas.transform, 100, 100, 1000, 50);
                var area = UiScene.FullScreen("Fill Area", go.transform, image: false);
                fill = (RectTransform)UiScene.FullScreen("Fill", area.transform).transform;
                slider = go.AddComponent<Slider>();
                slider.maxValue = 10;
                slider.wholeNumbers = true;
                slider.fillRect = fill;
                slider.onValueChanged.AddListener(heard.Add);
            });

            InputDevice.BeginTouch(0, new Vector2(300, 120));
            host.Frame();
            InputDevice.MoveTouch(0, new Vector2(770, 125));
            host.Frame();
            InputDevice.MoveTouch(0, new Vector2(5000, 125));
            host.Frame();
            InputDevice.EndTouch(0);
            host.Frame();

            // Three entries for four frames: the release must not report the unchanged value
            // again.
            Assert.Equal(new[] { 2f, 7f, 10f }, heard);
            Assert.Equal(1f, fill!.anchorMax.X);
            // The fill is sized through its right anchor, set from the rounded value: 2.6 becomes
            // 3, so the anchor is 3 / 10 = 0.3 and not 0.26.
            slider!.value = 2.6f;
            Assert.Equal(3f, slider.value);
            Assert.Equal(0.3f, fill.anchorMax.X, 4);
        }

        [Theory]
        // switch-off allowed, the toggles on after clicking A, B, then B again
        [InlineData(false, "A", "B", "B")]
        [InlineData(true, "A", "B", "")]
        public void TogglesInAGroupAreRadioButtons(bool allowSwitchOff, string afterA, string afterB, string afterBAgain)
        {
            using var host = new TestHost();
            var toggles = new List<Toggle>();
            var heard = new List<string>();
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas");
                var group = canvas.gameObject.AddComponent<ToggleGroup>();
                group.allowSwitchOff = allowSwitchOff;
                foreach (var (name, x) in new[] { ("A", 100), ("B", 400), ("C", 700) })
                {
                    var toggle = UiScene.Box(name, canvas.transform, x, 100, 200, 100).AddComponent<Toggle>();
                    toggle.group = group;
                    toggle.onValueChanged.AddListener(on => heard.Add(name + (on ? "+" : "-")));
                    toggles.Add(toggle);
                }
            });
            string On() => string.Concat(toggles.FindAll(t => t.isOn).ConvertAll(t => t.gameObject.name));
            // Down and up each get a frame, so that the press is seen before the release. The
            // boxes span y 100 to 200, which makes 150 their mid-height.
            void Click(float x)
            {
                InputDevice.BeginTouch(0, new Vector2(x, 150));
                host.Frame();
                InputDevice.EndTouch(0);
                host.Frame();
            }

            Click(150);
            Assert.Equal(afterA, On());
            Click(450);
            Assert.Equal(afterB, On());
            // Clicking B turns A off before B reports on, with one event for each change; C stays
            // silent.
            Assert.Equal(new[] { "A+", "A-", "B+" }, heard);
            Click(450);
            // With switch-off allowed, a second click on B leaves no toggle on; without it, B has
            // to stay on.
            Assert.Equal(afterBAgain, On());
        }

        [Fact]
        public void GridPlacesActiveChildrenRowByRowFromTheUpperLeft()
        {
            using var host = new TestHost();
            var cells = new List<RectTransform>();
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas");
                var grid = UiScene.Box("Levels", canvas.transform, 0, 0, 1000, 800);
                for (int i = 0; i < 5; i++) cells.Add((RectTransform)GameObject.CreateUi("Level" + i, grid.transform).transform);
                // An inactive cell takes no slot: cell 2 moves up into the second column, and cell
                // 4 becomes the fourth active one, the first of the second row.
                cells[1].gameObject.SetActive(false);
                var layout = grid.AddComponent<GridLayoutGroup>();
                layout.cellSize = new Vector2(200, 100);
                layout.spacing = new Vector2(20, 10);
                layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                layout.constraintCount = 3;
            });

            var corners = new Vector3[4];
            // Index 1 of the corners is the upper-left one, and y points up.
            Vector2 TopLeft(int i) { cells[i].GetWorldCorners(corners); return new Vector2(corners[1].X, corners[1].Y); }
            // The step is cell plus spacing, 220 across and 110 down. Columns therefore start at
            // 0, 220 and 440, and the second row starts at 800 - 110 = 690.
            Assert.Equal(new Vector2(0, 800), TopLeft(0));
            Assert.Equal(new Vector2(220, 800), TopLeft(2));
            Assert.Equal(new Vector2(440, 800), TopLeft(3));
            Assert.Equal(new Vector2(0, 690), TopLeft(4));
            Assert.Equal(new Vector2(200, 100), cells[4].rect.size);
        }

        [Fact]
        public void MouseClickClicksOnceAndTheMouseKeepsItsHoverAfterRelease()
        {
            using var host = new TestHost();
            var log = new List<string>();
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas");
                UiScene.Box("Shop", canvas.transform, 0, 0, 200, 200).AddComponent<PointerRecorder>().Log = log;
            });

            // The mouse starts outside the 200 × 200 box, so that moving onto it gives a real
            // Enter.
            InputDevice.SetMousePosition(new Vector2(500, 500));
            host.Frame();
            InputDevice.SetMousePosition(new Vector2(100, 100));
            host.Frame();
            InputDevice.SetMouseButton(0, true);
            host.Frame();
            InputDevice.SetMouseButton(0, false);
            // The extra frame would reveal a repeated click or a late Exit. Unlike a lifted
            // finger, the mouse still rests on the box, so no Exit is expected.
            host.Frames(2);

            Assert.Equal(new[] { "Enter Shop", "Down Shop", "Up Shop", "Click Shop" }, log);
        }
    }
}

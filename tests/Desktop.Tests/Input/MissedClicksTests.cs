using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Desktop.RaylibBackend;
using Xunit;

namespace TorvikRide.Desktop.Tests.Input
{
    public class MissedClicksTests
    {
        /// <summary>
        /// Frames separated by spaces. Each frame: what the window system's stream brought since the last
        /// frame (p a press in the window, o a press outside it, r a release), a colon, and what the
        /// once-a-frame look at the button saw (d down, u up). The answer: the clicks made up, frame by frame.
        /// </summary>
        [Theory]
        [InlineData("pr:u", "1")]                       // pressed and let go between two looks
        [InlineData("p:d :d r:u", "000")]               // an ordinary click the looks saw
        [InlineData("p:u r:u", "01")]                   // the press came after a look, the release after the next
        [InlineData("pr:u :u", "10")]                   // made up once only
        [InlineData("prpr:u :u :u", "110")]             // two quick clicks in one frame: one a frame
        [InlineData("or:u", "0")]                       // a click on another window is none of ours
        [InlineData("prp:d :d r:u :u", "0001")]         // a quick click, then a press held: the quick one waits for the hand to lift
        [InlineData("p:d r:u pr:u", "001")]             // a missed click after a seen one
        public void AClickBetweenTwoLooksIsMadeUpExactlyOnce(string frames, string expected)
        {
            var missed = new MissedClicks();
            var made = new List<char>();
            bool wasDown = false;
            foreach (var frame in frames.Split(' '))
            {
                var parts = frame.Split(':');
                foreach (char c in parts[0])
                {
                    if (c == 'p') missed.StreamPress(true);
                    else if (c == 'o') missed.StreamPress(false);
                    else if (c == 'r') missed.StreamRelease();
                }
                bool down = parts[1] == "d";
                bool click = missed.Frame(down && !wasDown, down, canMakeUp: !down && !wasDown);
                made.Add(click ? '1' : '0');
                if (!click) wasDown = down;
            }
            Assert.Equal(expected, new string(made.ToArray()));
        }

        [Fact]
        public void AMadeUpClickPressesTheDemosFillButtonOnce()
        {
            using var host = new TestHost();
            host.Build(DemoScene.Build);
            host.Frame();
            var fill = (RectTransform)GameObject.Find(DemoScene.FillButtonName)!.transform;
            var corners = new Vector3[4];
            fill.GetWorldCorners(corners);
            var centre = new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);

            MissedClicks.MakeUp(0, centre);
            host.Frames(3);

            Assert.Equal("Presses: 1", GameObject.Find(DemoScene.CounterName)!.GetComponent<Text>()!.text);
        }
    }
}

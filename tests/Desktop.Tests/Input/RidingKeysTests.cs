/*
 * Tests RidingKeys, which turns keyboard keys into pointer presses on the buttons of the screen,
 * or into steering when a maze is showing. The tests keep the held keys in a set, hand its
 * Contains method to Update as the key reader, and then run a host frame before reading the
 * result. Changing the set between updates is how a key goes down or up. A PointerLog added to a
 * button records what arrived; some tests read the button, the vehicle, the bike's motor or the
 * maze figure instead.
 */
using System.Collections.Generic;
using System.Linq;
using TorvikRide.Content;
using TorvikRide.Desktop.RaylibBackend;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using Xunit;

namespace TorvikRide.Desktop.Tests.Input
{
    public class RidingKeysTests
    {
        /// <summary>
        /// Builds the demo scene and runs one frame before looking up the button by tag, then puts
        /// a PointerLog on it. The caller owns the returned host and must dispose it, which the
        /// tests do with a using block.
        /// </summary>
        static (TestHost host, PointerLog log, GameObject button) Demo(string tag)
        {
            var host = new TestHost();
            host.Build(DemoScene.Build);
            host.Frame();
            var button = GameObject.FindGameObjectWithTag(tag)!;
            Assert.NotNull(button);
            return (host, button.AddComponent<PointerLog>(), button);
        }

        [Theory]
        [InlineData(KeyCode.RightArrow, DemoScene.ForwardTag)]
        [InlineData(KeyCode.D, DemoScene.ForwardTag)]
        [InlineData(KeyCode.LeftArrow, DemoScene.BrakeTag)]
        [InlineData(KeyCode.A, DemoScene.BrakeTag)]
        public void AKeyPressIsAPointerDownOnItsButtonAndTheReleaseAPointerUp(KeyCode key, string tag)
        {
            var (host, log, button) = Demo(tag);
            using (host)
            {
                var keys = new HashSet<KeyCode>();
                var riding = new RidingKeys();
                riding.Update(keys.Contains);
                host.Frame();
                // An update with no key held must leave the log empty, so that the "down" that
                // follows can only come from the key.
                Assert.Empty(log.Events);

                keys.Add(key);
                riding.Update(keys.Contains);
                host.Frame();
                Assert.Equal(new[] { "down" }, log.Events);
                Assert.True(button.GetComponent<Button>()!.isPressed, "the button should look pressed while the key is held");

                // Ten more frames with the key still held must add nothing: a press is sent on the
                // change, not once a frame.
                for (int i = 0; i < 10; i++) { riding.Update(keys.Contains); host.Frame(); }
                Assert.Equal(new[] { "down" }, log.Events);

                keys.Remove(key);
                riding.Update(keys.Contains);
                host.Frame();
                Assert.Equal(new[] { "down", "up" }, log.Events);
                Assert.False(button.GetComponent<Button>()!.isPressed);
            }
        }

        [Theory]
        [InlineData(KeyCode.D, "MF")]
        [InlineData(KeyCode.A, "BrakeButton")]
        [InlineData(KeyCode.W, "RF")]
        [InlineData(KeyCode.S, "RB")]
        public void TheRidingKeysReachTheButtonsOfTheFirstLevel(KeyCode key, string tag)
        {
            using var host = new TestHost();
            GameContent.Install();
            host.LoadScene("Level1");
            host.Frames(2);
            // The brake is found by its name: its tag belongs to the pause button.
            var button = (GameObject.FindGameObjectWithTag(tag) ?? GameObject.Find(tag))!;
            Assert.NotNull(button);
            var log = button.AddComponent<PointerLog>();
            var riding = new RidingKeys();
            var keys = new HashSet<KeyCode> { key };
            riding.Update(keys.Contains); host.Frame();
            keys.Clear();
            riding.Update(keys.Contains); host.Frame();
            Assert.Equal(new[] { "down", "up" }, log.Events);
        }

        // While a maze is played the riding buttons are hidden and the same keys steer the maze figure.
        [Theory]
        [InlineData(KeyCode.UpArrow, "up")]
        [InlineData(KeyCode.S, "down")]
        [InlineData(KeyCode.LeftArrow, "left")]
        [InlineData(KeyCode.D, "right")]
        public void TheRidingKeysSteerTheMazeFigureWhileTheRidingButtonsAreHidden(KeyCode key, string way)
        {
            using var host = new TestHost();
            VQ.MazeGame.PlayerMovement figure = null!;
            GameObject mazeScreen = null!;
            host.Build(() =>
            {
                // The HUD is built but its canvas switched off, so the riding buttons are hidden,
                // which is the state in which the keys steer the maze.
                TorvikRide.Content.Prefabs.LevelHud.Build().Canvas.SetActive(false);
                var layout = TorvikRide.Content.Levels.Level3.Layout;
                var stop = TorvikRide.Content.Prefabs.MazeStopPrefab.Build(layout, 180f);
                figure = stop.mazePieces[2].GetComponent<VQ.MazeGame.PlayerMovement>()!;
                mazeScreen = stop.canvas!;
            });
            mazeScreen.SetActive(true);
            figure.gameObject.SetActive(true);
            host.Frame();
            var riding = new RidingKeys();
            var keys = new HashSet<KeyCode> { key };
            riding.Update(keys.Contains); host.Frame();

            var held = new Dictionary<string, bool>
            {
                ["up"] = figure.isMovingUp, ["down"] = figure.isMovingDown, ["left"] = figure.isMovingLeft, ["right"] = figure.isMovingRight,
            };
            // Comparing the list of all directions held catches a wrong extra one: the left arrow
            // must give exactly "left", not "left" together with "up".
            Assert.Equal(new[] { way }, held.Where(h => h.Value).Select(h => h.Key).ToArray());
            keys.Clear();
            // Releasing must clear all four flags, or the figure would go on moving with no key
            // held.
            riding.Update(keys.Contains); host.Frame();
            Assert.False(figure.isMovingUp || figure.isMovingDown || figure.isMovingLeft || figure.isMovingRight);
        }

        [Fact]
        public void AForwardKeyHeldThroughTheLoadingScreenDrivesOnceTheLevelsButtonsAppear()
        {
            using var host = new TestHost();
            GameContent.Install();
            var riding = new RidingKeys();
            var keys = new HashSet<KeyCode> { KeyCode.RightArrow };
            // The key is already down before Level1 is loaded, so the first update comes before
            // the level's forward button is there to press.
            riding.Update(keys.Contains); host.Frame();
            host.LoadScene("Level1");
            // Update runs every frame with the key held, because the button may appear only after
            // some frames; a binding that looked just once, when the key went down, would miss it.
            for (int i = 0; i < 30; i++) { riding.Update(keys.Contains); host.Frame(); }
            var vehicle = EngineObject.FindObjectOfType<TorvikRide.Game.Player.VehicleController>()!;
            Assert.True(vehicle.fbuttonPressed, "the held key should press the forward button once it is on screen");
            Assert.True(GameObject.FindGameObjectWithTag("MF")!.GetComponent<Button>()!.isPressed);
        }

        [Fact]
        public void HoldingForwardByKeyDrivesTheDemoBikeAsATouchWould()
        {
            var (host, _, _) = Demo(DemoScene.ForwardTag);
            using (host)
            {
                var keys = new HashSet<KeyCode> { KeyCode.D };
                var riding = new RidingKeys();
                riding.Update(keys.Contains);
                host.Frame();
                var back = GameObject.Find("Bike")!.GetComponent<WheelJoint2D>()!;
                var rider = GameObject.Find("Rider")!.GetComponent<SkeletonAnimation>()!;
                // The motor and the riding animation are what a press on the forward button brings
                // about, so they show that the key reached the game and not only the button.
                Assert.True(back.useMotor);
                Assert.Equal("Bike_riding", rider.AnimationName);

                keys.Clear();
                riding.Update(keys.Contains);
                host.Frame();
                Assert.False(back.useMotor);
                Assert.Equal("idle", rider.AnimationName);
            }
        }

        [Fact]
        public void TwoKeysOfOneButtonMakeOnePressThatLastsUntilBothAreUp()
        {
            var (host, log, _) = Demo(DemoScene.ForwardTag);
            using (host)
            {
                var keys = new HashSet<KeyCode> { KeyCode.D };
                var riding = new RidingKeys();
                riding.Update(keys.Contains); host.Frame();
                keys.Add(KeyCode.RightArrow);
                riding.Update(keys.Contains); host.Frame();
                // D is let go while the right arrow stays down. The button must stay pressed, so
                // the log still holds the single "down"; the "up" comes once the set is empty.
                keys.Remove(KeyCode.D);
                riding.Update(keys.Contains); host.Frame();
                Assert.Equal(new[] { "down" }, log.Events);
                keys.Clear();
                riding.Update(keys.Contains); host.Frame();
                Assert.Equal(new[] { "down", "up" }, log.Events);
            }
        }

        [Fact]
        public void AKeyWhoseButtonIsNotOnScreenPressesNothing()
        {
            var (host, log, _) = Demo(DemoScene.ForwardTag);
            using (host)
            {
                var riding = new RidingKeys();
                // The demo scene shows no button for either of these keys, and the logged forward
                // button must not react to them.
                var keys = new HashSet<KeyCode> { KeyCode.Space, KeyCode.W };
                riding.Update(keys.Contains); host.Frame();
                foreach (var b in riding.Bindings) Assert.False(b.IsPressing);
                Assert.Empty(log.Events);
            }
        }

        [Fact]
        public void LosingFocusLetsGoOfAHeldButton()
        {
            var (host, log, _) = Demo(DemoScene.ForwardTag);
            using (host)
            {
                var riding = new RidingKeys();
                var keys = new HashSet<KeyCode> { KeyCode.RightArrow };
                riding.Update(keys.Contains); host.Frame();
                // ReleaseAll sends the "up" although the key is still in the set, so a button does
                // not stay pressed while the window is without focus.
                riding.ReleaseAll(); host.Frame();
                Assert.Equal(new[] { "down", "up" }, log.Events);
                // The key still down when focus returns is a fresh press.
                riding.Update(keys.Contains); host.Frame();
                Assert.Equal(new[] { "down", "up", "down" }, log.Events);
            }
        }

        [Fact]
        public void AButtonIsFoundByNameWhenNoObjectHasTheTag()
        {
            var (host, _, _) = Demo(DemoScene.ForwardTag);
            using (host)
            {
                var fill = GameObject.Find(DemoScene.FillButtonName)!;
                var log = fill.AddComponent<PointerLog>();
                // The names are tried in order: no object has the tag NoSuchTag, so the fill
                // button's name comes next, and it matches an object's name, not a tag.
                var riding = new RidingKeys(new[] { new RidingBinding(new[] { "NoSuchTag", DemoScene.FillButtonName }, KeyCode.F) });
                var keys = new HashSet<KeyCode> { KeyCode.F };
                riding.Update(keys.Contains); host.Frame();
                keys.Clear();
                riding.Update(keys.Contains); host.Frame();
                Assert.Equal(new[] { "down", "up" }, log.Events);
                // A down and an up on the same button must also count as one click, which the
                // demo's counter shows.
                Assert.Equal("Presses: 1", GameObject.Find(DemoScene.CounterName)!.GetComponent<Text>()!.text);
            }
        }
    }
}

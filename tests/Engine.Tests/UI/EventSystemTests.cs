/*
 * Checks how pointer input is routed to UI and world objects: which object is hit, which one gets
 * each event, and when a press counts as a click. The tests build a scene in host.Build, produce
 * input through InputDevice, UiScene.Tap or PointerInjector, and step frames so that it is
 * dispatched. Recorders in a scene write into one shared list, so a single assertion covers order
 * as well as presence, while button clicks are observed through onClick.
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
    public class EventSystemTests
    {
        [Fact]
        public void PressDragAcrossTwoCellsAndReleaseSendsEachEventToItsCell()
        {
            using var host = new TestHost();
            var log = new List<string>();
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas");
                var board = UiScene.FullScreen("Board", canvas.transform, image: false);
                // The cells touch edge to edge, at 100 to 300, 300 to 500 and 500 to 700, so the
                // touches at x 200, 400 and 600 each fall in the middle of one.
                for (int i = 0; i < 3; i++)
                    UiScene.Box("Cell" + i, board.transform, 100 + i * 200, 100, 200, 200).AddComponent<PointerRecorder>().Log = log;
            });

            InputDevice.BeginTouch(0, new Vector2(200, 200));
            host.Frame();
            // The first move starts the drag and delivers a Drag in the same frame; the second
            // gives only a Drag. Both go to Cell0, where the press began.
            InputDevice.MoveTouch(0, new Vector2(400, 200));
            host.Frame();
            InputDevice.MoveTouch(0, new Vector2(600, 200));
            host.Frame();
            InputDevice.EndTouch(0);
            host.Frame();

            // Down and up go to the cell pressed, enter and exit follow the finger while pressed,
            // and a release over another cell clicks nothing.
            Assert.Equal(new[]
            {
                "Enter Cell0", "Down Cell0",
                "Exit Cell0", "Enter Cell1", "BeginDrag Cell0", "Drag Cell0",
                "Exit Cell1", "Enter Cell2", "Drag Cell0",
                "Up Cell0", "EndDrag Cell0", "Exit Cell2",
            }, log);
        }

        /// <summary>
        /// Within a canvas the later sibling lies on top; between canvases the higher sortingOrder
        /// wins, which is why the bottom canvas loses although it is created last. An image on top
        /// still lets the pointer through if its raycastTarget is off or its CanvasGroup does not
        /// block raycasts.
        /// </summary>
        [Theory]
        [InlineData("later sibling", true, true, 0)]
        [InlineData("later sibling", false, true, 1)]
        [InlineData("later sibling", true, false, 1)]
        [InlineData("earlier sibling", true, true, 1)]
        [InlineData("higher canvas", true, true, 0)]
        [InlineData("lower canvas", true, true, 1)]
        public void FullScreenImageBlocksTheButtonsBelowIt(string where, bool raycastTarget, bool groupBlocks, int clicks)
        {
            using var host = new TestHost();
            int clicked = 0;
            var recorder = new List<string>();
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas", 0);
                Transform blockerParent = canvas.transform;
                if (where == "higher canvas") blockerParent = UiScene.Canvas("Top", 1).transform;
                if (where == "lower canvas") blockerParent = UiScene.Canvas("Bottom", -1).transform;
                GameObject? blocker = null;
                // Created before the button, the blocker gets the lower sibling index and lies
                // beneath it.
                if (where == "earlier sibling") blocker = UiScene.FullScreen("Blocker", blockerParent);
                var buttonGo = UiScene.Box("Play", canvas.transform, 800, 400, 300, 200);
                buttonGo.AddComponent<Button>().onClick.AddListener(() => clicked++);
                buttonGo.AddComponent<PointerRecorder>().Log = recorder;
                // In the other cases the blocker is still null here and is created after the
                // button, which puts it on top when both share a canvas.
                blocker ??= UiScene.FullScreen("Blocker", blockerParent);
                blocker.GetComponent<Image>()!.raycastTarget = raycastTarget;
                blocker.AddComponent<CanvasGroup>().blocksRaycasts = groupBlocks;
            });

            UiScene.Tap(host, new Vector2(950, 500));

            Assert.Equal(clicks, clicked);
            // A blocked press must not reach the button's object at all, not even as an Enter.
            if (clicks == 0) Assert.Empty(recorder);
        }

        [Fact]
        public void WorldObjectGetsThePointerOnlyWhereNoUiElementIs()
        {
            using var host = new TestHost();
            var log = new List<string>();
            GameObject? world = null;
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas");
                UiScene.Box("Hud", canvas.transform, 0, 0, 300, 300).AddComponent<PointerRecorder>().Log = log;
                world = new GameObject("Balloon");
                new GameObject("Basket").transform.SetParent(world.transform);
                world.AddComponent<PointerRecorder>().Log = log;
            });
            var basket = world!.transform.GetChild(0).gameObject;
            var saved = UiEventSystem.WorldHitTest;
            // The basket is returned whatever the position. The tap at (100, 100) thus shows that
            // the UI takes precedence: Hud covers 0 to 300 and gets the events although a world
            // hit was on offer.
            UiEventSystem.WorldHitTest = _ => basket;
            try
            {
                UiScene.Tap(host, new Vector2(100, 100));
                UiScene.Tap(host, new Vector2(1000, 600));
            }
            finally { UiEventSystem.WorldHitTest = saved; }

            // The basket has no handler of its own: its parent, the balloon, takes the events.
            Assert.Equal(new[]
            {
                "Enter Hud", "Down Hud", "Up Hud", "Click Hud", "Exit Hud",
                "Enter Balloon", "Down Balloon", "Up Balloon", "Click Balloon", "Exit Balloon",
            }, log);
        }

        [Fact]
        public void SceneListenersOfOnClickSurviveRemoveAllListeners()
        {
            using var host = new TestHost();
            var heard = new List<string>();
            Button? button = null;
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas");
                button = UiScene.Box("Play", canvas.transform, 0, 0, 200, 200).AddComponent<Button>();
                button.onClick.AddSceneListener(() => heard.Add("scene"));
            });
            button!.onClick.AddListener(() => heard.Add("runtime"));
            // This drops the listener added with AddListener but not the one added with
            // AddSceneListener, so the tap is heard as "scene" alone.
            button.onClick.RemoveAllListeners();

            UiScene.Tap(host, new Vector2(100, 100));

            Assert.Equal(new[] { "scene" }, heard);
        }

        /// <summary>
        /// A click needs both the button's own flag and that of the CanvasGroup on its parent; with
        /// either one off the count stays 0.
        /// </summary>
        [Theory]
        [InlineData(true, true, 1)]
        [InlineData(false, true, 0)]
        [InlineData(true, false, 0)]
        public void OnlyAnInteractableButtonClicks(bool buttonInteractable, bool groupInteractable, int clicks)
        {
            using var host = new TestHost();
            int clicked = 0;
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas");
                var panel = UiScene.Box("Panel", canvas.transform, 0, 0, 600, 600);
                panel.AddComponent<CanvasGroup>().interactable = groupInteractable;
                var button = UiScene.Box("Play", panel.transform, 100, 100, 200, 200).AddComponent<Button>();
                button.interactable = buttonInteractable;
                button.onClick.AddListener(() => clicked++);
            });

            UiScene.Tap(host, new Vector2(200, 200));

            Assert.Equal(clicks, clicked);
        }

        [Fact]
        public void SyntheticPointerPressesAButtonWithoutHitTesting()
        {
            using var host = new TestHost();
            var log = new List<string>();
            Button? gas = null;
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas");
                var gasGo = UiScene.Box("Gas", canvas.transform, 1600, 100, 200, 200);
                gas = gasGo.AddComponent<Button>();
                gas.onClick.AddListener(() => log.Add("onClick"));
                gasGo.AddComponent<PointerRecorder>().Log = log;
                // A pause overlay over everything must not stop a key-driven press.
                UiScene.FullScreen("Overlay", canvas.transform);
            });

            // The injector is given its target directly, so the overlay, a later sibling that
            // covers the button, does not matter. The id 7 ties the PointerUp below to this press.
            PointerInjector.PointerDown(7, gas!.gameObject);
            host.Frame();
            Assert.True(gas.isPressed);
            Assert.Equal(new[] { "Enter Gas", "Down Gas" }, log);

            // Holding for three more frames must add nothing to the log: the final list still has
            // a single Down.
            host.Frames(3);
            PointerInjector.PointerUp(7);
            host.Frame();
            Assert.False(gas.isPressed);
            // The onClick listener runs before the recorder gets its Click, and the release ends
            // with an Exit, as it does for a lifted finger.
            Assert.Equal(new[] { "Enter Gas", "Down Gas", "Up Gas", "onClick", "Click Gas", "Exit Gas" }, log);
        }

        [Fact]
        public void SwipeOnAButtonInsideAPageControlTurnsThePageWithoutClicking()
        {
            using var host = new TestHost();
            int clicked = 0;
            var pages = new List<int>();
            ScrollSnap? snap = null;
            host.Build(() =>
            {
                var canvas = UiScene.Canvas("Canvas");
                var view = UiScene.FullScreen("Levels", canvas.transform);
                snap = view.AddComponent<ScrollSnap>();
                var content = UiScene.FullScreen("Content", view.transform, image: false);
                snap.content = (RectTransform)content.transform;
                for (int i = 0; i < 3; i++)
                {
                    var page = UiScene.FullScreen("Page" + i, content.transform);
                    UiScene.Box("Level" + i, page.transform, 800, 400, 300, 300).AddComponent<Button>().onClick.AddListener(() => clicked++);
                }
                snap.onPageChange.AddListener(pages.Add);
            });
            host.Frame();

            // The touch lands on the first page's button, which spans x 800 to 1100, and then
            // moves 400 px left in four steps of one frame each. The page control has to take the
            // drag although the press began on its descendant, and the release must not click.
            InputDevice.BeginTouch(0, new Vector2(1000, 500));
            host.Frame();
            for (int x = 900; x >= 600; x -= 100)
            {
                InputDevice.MoveTouch(0, new Vector2(x, 500));
                host.Frame();
            }
            InputDevice.EndTouch(0);
            // Two seconds give the page time to settle, so that its position is compared at rest.
            host.Seconds(2f);

            Assert.Equal(0, clicked);
            // A page is 1920 wide, so page 1 puts the content at x -1920. A swipe of 400 px, about
            // a fifth of a page, is enough to turn it, and the change is reported once.
            Assert.Equal(new[] { 1 }, pages);
            Assert.Equal(1, snap!.CurrentPage);
            Assert.Equal(-1920f, snap.content!.anchoredPosition.X, 1);
        }
    }
}

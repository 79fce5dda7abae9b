/*
 * Builds the loading screen and wires its bar, its bike and the two ends of the bike's ride into a
 * LoadingScreenBarSystem, which it returns. Nothing is moved here: Build only sets the starting
 * layout, and the spinner gets a RotateBar of its own.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Loading;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The loading screen: a sky, the title, a bar with a bike riding along it and a turning wheel.</summary>
    public static class LoadingScreenPrefab
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        const float BarWidth = 1200f;

        public static LoadingScreenBarSystem Build(Transform parent)
        {
            var screen = GameObject.CreateUi("LoadingScreen", parent);
            UiKit.Place(screen, Centre, Vector2.Zero, Canvas.referenceResolution);
            var sky = screen.AddComponent<Image>();
            sky.sprite = ArtKit.Sky(Art.Palette.Kelmora, 19.2f, 10.8f);
            var loading = screen.AddComponent<LoadingScreenBarSystem>();

            var title = UiKit.Label(screen.transform, "Title", "Loading...", 96, Art.Palette.UI.TextLight, Centre, new Vector2(0f, 220f),
                new Vector2(1200f, 140f), TextAnchor.MiddleCenter, shadow: true);
            title.fontStyle = FontStyle.Bold;

            var barY = -160f;
            loading.loadingBar = UiKit.FillBar(screen.transform, "LoadingBar", Centre, new Vector2(0f, barY), new Vector2(BarWidth, 70f),
                Art.Palette.UI.BarFill, 0f);
            // The ends lie 40 pixels inside the bar's, at x -560 and 560, a ride of 1120. The
            // height puts the bike on the bar: the bar's top is at -160 + 35 = -125, and the
            // bike's 110 high box, centred at -70, has its bottom at -125 too. Changing either
            // height means changing the 90 as well.
            loading.startPosition = ProgressArt.Point(screen.transform, "BikeStart", new Vector2(-BarWidth * 0.5f + 40f, barY + 90f));
            loading.endPosition = ProgressArt.Point(screen.transform, "BikeEnd", new Vector2(BarWidth * 0.5f - 40f, barY + 90f));

            var bike = GameObject.CreateUi("Bike", screen.transform);
            // The start point must exist by now, as the bike takes its position from it. Wheels
            // and frame are children of this one rectangle, so moving it carries the whole bike.
            loading.BikeImage = UiKit.Place(bike, Centre, loading.startPosition.anchoredPosition, new Vector2(180f, 110f));
            ProgressArt.Picture(bike.transform, "BackWheel", ArtKit.Wheel(0.45f), Centre, new Vector2(-55f, -22f), new Vector2(70f, 70f));
            ProgressArt.Picture(bike.transform, "FrontWheel", ArtKit.Wheel(0.45f), Centre, new Vector2(55f, -22f), new Vector2(70f, 70f));
            ProgressArt.Picture(bike.transform, "Frame", ArtKit.BikeFrame(1.6f, Art.Palette.Hero), Centre, new Vector2(0f, 10f), new Vector2(170f, 90f));

            var spinner = ProgressArt.Picture(screen.transform, "Spinner", ArtKit.Wheel(0.45f), new Vector2(1f, 0f), new Vector2(-120f, 120f),
                new Vector2(140f, 140f));
            spinner.gameObject.AddComponent<RotateBar>().speed = -200f;

            // The returned component sits on the screen object itself, so activating its
            // gameObject shows everything built here.
            screen.SetActive(false);
            return loading;
        }
    }
}

/*
 * Builds the fuel display under the given HUD canvas, then a FuelController on an object of its
 * own outside that canvas. The bar, the can and the warning are made first, because the controller
 * is given them through its fields at the end. The controller goes back to the caller, which is
 * the way to reach it for further wiring.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Player;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The tank of a level and its gauge at the top of the HUD: a can, a bar and a warning when nearly dry.</summary>
    public static class FuelGauge
    {
        public static readonly Vector2 BarSize = new(440f, 56f);

        public static FuelController Build(GameObject canvas)
        {
            var t = canvas.transform;
            var gauge = GameObject.CreateUi("FuelGauge", t);
            UiKit.Place(gauge, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(560f, 100f));

            var fill = UiKit.FillBar(gauge.transform, "FuelBar", new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), BarSize, Color.FromHex(0xFF9A3C));
            var logo = GameObject.CreateUi("FuelLogo", gauge.transform);
            UiKit.Place(logo, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(80f, 90f));
            var icon = logo.AddComponent<Image>();
            icon.sprite = ArtKit.FuelCan(0.85f);
            icon.preserveAspect = true;
            icon.raycastTarget = false;

            // The parent is the canvas, not the gauge, so moving or hiding the gauge leaves the
            // warning alone.
            var warning = UiKit.Label(t, "LowFuel", "Low fuel!", 48, ArtPalette.Fuel, new Vector2(0.5f, 1f), new Vector2(40f, -150f), new Vector2(500f, 70f),
                TextAnchor.MiddleCenter, shadow: true);
            warning.fontStyle = FontStyle.Bold;
            warning.gameObject.SetActive(false);

            var tank = new GameObject("FuelController").AddComponent<FuelController>();
            tank._fuelImage = fill;
            tank._FuelLogo = logo;
            // The can's two scales: full size, and 0.3 of it, which takes the 80 by 90 box down to
            // 24 by 27.
            tank._FuelLogoOriginalScale = Vector3.One;
            tank._FuelLogoBlinkScale = new Vector3(0.3f, 0.3f, 0.3f);
            tank.lowfuel = warning.gameObject;
            return tank;
        }
    }
}

using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Loading;
using TorvikRide.Game.Managers;
using ArtKit = TorvikRide.Content.Art.ArtKit;
using Palette = TorvikRide.Content.Art.Palette;
using UiKit = TorvikRide.Content.Art.UiKit;

namespace TorvikRide.Content.Scenes
{
    /// <summary>
    /// The first scene: it brings up everything that lives for the whole run (the services, the
    /// energy bars and the server clock, the level manager with its persistent UI) and then
    /// loads the main menu, or the scene the run was started for.
    /// </summary>
    public static class LoaderScene
    {
        public const string Name = "Loader";

        public static void Build()
        {
            var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
            cameraObject.AddComponent<Camera>().backgroundColor = Palette.Kelmora.SkyTop;

            PersistentUi.Ensure();
            if (!EnergyManager.instance.IsAlive()) EngineObject.Instantiate(EnergyManagerPrefab.Prefab);
            if (!TimeManager.instance.IsAlive()) EngineObject.Instantiate(TimeManagerPrefab.Prefab);

            var canvas = UiKit.Canvas("SplashCanvas");
            var t = canvas.transform;
            var title = UiKit.Label(t, "Title", "Torvik Ride", 120, Palette.UI.TextLight, new System.Numerics.Vector2(0.5f, 0.5f),
                new System.Numerics.Vector2(0f, 60f), new System.Numerics.Vector2(1400f, 180f), Engine.UI.TextAnchor.MiddleCenter, shadow: true);
            title.fontStyle = Engine.UI.FontStyle.Bold;
            ProgressArt.Picture(t, "Wheel", ArtKit.Wheel(0.45f), new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(0f, -140f),
                new System.Numerics.Vector2(140f, 140f)).gameObject.AddComponent<RotateBar>().speed = -200f;

            new GameObject("Loader").AddComponent<Loader>().initialSceneName = GameContent.SceneAfterLoader;
        }
    }
}

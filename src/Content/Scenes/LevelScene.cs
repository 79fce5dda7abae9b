using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Player;
using TorvikRide.Game.Player.Camera;
using TorvikRide.Game.Track;

namespace TorvikRide.Content.Scenes
{
    /// <summary>Builds a level scene from its layout: ground, flags, finish, the vehicle, the HUD and the managers.</summary>
    public static class LevelScene
    {
        static ThemePalette Theme => Palette.Kelmora;

        /// <summary>How deep the drawn earth goes under the track.</summary>
        const float EarthDepth = 12f;
        /// <summary>The vehicle drops onto the track from a little above its resting height.</summary>
        const float DropHeight = 0.1f;

        public static void Build(LevelLayout layout, Prefab? vehiclePrefab = null)
        {
            LevelLayers.Define();
            PersistentUi.Ensure();

            var cameraRig = new GameObject("CameraRig");
            var camera = cameraRig.AddComponent<TorvikRide.Engine.Rendering.Camera>();
            cameraRig.tag = "MainCamera";
            camera.backgroundColor = Theme.SkyTop;
            // The sky travels with the camera, big enough for the widest zoom.
            Scenery.Place("Sky", ArtKit.Sky(Theme, 60f, 36f), Vector2.Zero, Scenery.SkyOrder, cameraRig.transform);
            cameraRig.AddComponent<CameraFollowV2>();

            BuildScenery(layout);
            BuildGround(layout);
            BuildCheckpoints(layout);
            FinishLine.Build(layout);
            StoryStops.Build(layout);

            var managers = new GameObject("GameManager") { tag = "Managers" };
            managers.AddComponent<UIManager>();
            var game = managers.AddComponent<GameManager>();
            DustPuff.BuildPool();

            var hud = LevelHud.Build();
            FuelGauge.Build(hud.Canvas);
            var ui = managers.GetComponent<UIManager>()!;
            ui.coinText = hud.Coins;
            hud.Canvas.AddComponent<HealthText>().label = hud.Health;

            float startX = layout.Start;
            var vehicleObject = EngineObject.Instantiate(vehiclePrefab ?? VehiclePrefab.Prefab,
                new Vector3(startX, layout.HeightAt(startX) + VehiclePrefab.RideHeight + DropHeight, 0f));
            var vehicle = vehicleObject.GetComponent<VehicleController>()!;
            WireBrake(hud.Brake.gameObject, vehicle);
            TrackObjectsBuilder.Build(layout, vehicle, hud);

            if (GameContent.Autopilot) new GameObject("Autopilot").AddComponent<Autopilot>();

            RunSummary.Add("result", () =>
            {
                var g = GameManager.Live;
                return g == null ? null : g.isLevelComplete ? "finished" : g.isGameOver ? "failed" : null;
            });
            RunSummary.Add("coins", () => GameManager.Live?.currentCoins);
            RunSummary.Add("health", () => GameManager.Live?.playerHealth);
            _ = game;
        }

        /// <summary>The brake is wired by the scene: held, it brakes or reverses.</summary>
        static void WireBrake(GameObject brake, VehicleController vehicle)
        {
            var trigger = brake.GetComponent<EventTrigger>() ?? brake.AddComponent<EventTrigger>();
            trigger.AddListener(EventTriggerType.PointerDown, _ => vehicle.Back(true));
            trigger.AddListener(EventTriggerType.PointerUp, _ => vehicle.Back(false));
        }

        static void BuildGround(LevelLayout layout)
        {
            var points = layout.GroundPoints();
            var ground = new GameObject("Ground") { tag = "Ground" };
            var edge = ground.AddComponent<EdgeCollider2D>();
            edge.points = points.ToArray();
            edge.friction = VehiclePrefab.TyreFriction;

            TrackPainter.PaintGround(ground.transform, Theme, points, EarthDepth, sortingOrder: Scenery.GroundOrder);
        }

        static void BuildScenery(LevelLayout layout)
        {
            float end = layout.Finish + LevelLayout.RunOut;
            var scenery = new GameObject("Scenery");
            int n = 0;
            for (float x = -LevelLayout.LeadIn; x < end; x += 14f, n++)
                Scenery.Place("FarHill", ArtKit.Hill(Theme, far: true, 20f, 7f + 3f * Scenery.Wobble(n)), new Vector2(x, -0.5f), Scenery.FarOrder, scenery.transform);
            n = 0;
            for (float x = -LevelLayout.LeadIn + 5f; x < end; x += 22f, n++)
                Scenery.Place("NearHill", ArtKit.Hill(Theme, far: false, 16f, 4f + 2f * Scenery.Wobble(n + 11)), new Vector2(x, -0.5f), Scenery.NearOrder, scenery.transform);
            n = 0;
            for (float x = -LevelLayout.LeadIn + 6f; x < end; x += 9f + 8f * Scenery.Wobble(n), n++)
                Scenery.Place("Tree", ArtKit.Tree(Theme, n % 3 == 0 ? 1 : 0, 3.5f + Scenery.Wobble(n + 5)), new Vector2(x, layout.HeightAt(x) - 0.3f), Scenery.TreeOrder, scenery.transform);
            n = 0;
            for (float x = -LevelLayout.LeadIn; x < end; x += 25f, n++)
                Scenery.Place("Cloud", ArtKit.Cloud(Theme, 4f + 2f * Scenery.Wobble(n + 3)), new Vector2(x + 7f * Scenery.Wobble(n + 3), 8f + 3f * Scenery.Wobble(n + 7)), Scenery.FarOrder + 5, scenery.transform);
        }

        static void BuildCheckpoints(LevelLayout layout)
        {
            foreach (float x in layout.Checkpoints)
            {
                // The flag's object is the respawn pose: at riding height over the ground, upright.
                var checkpoint = new GameObject("Checkpoint") { tag = "Checkpoint" };
                checkpoint.transform.position = new Vector3(x, layout.HeightAt(x) + VehiclePrefab.RideHeight + DropHeight, 0f);
                Scenery.Place("Flag", ArtKit.CheckpointFlag(), new Vector2(0f, -VehiclePrefab.RideHeight - DropHeight), Scenery.TreeOrder + 10, checkpoint.transform);
            }
        }
    }
}

using System.Numerics;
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
            camera.backgroundColor = Palette.SkyTop;
            Scenery.Sprite("Sky", Scenery.Sky(), Vector2.Zero, Scenery.SkyOrder, cameraRig.transform);
            cameraRig.AddComponent<CameraFollowV2>();

            BuildScenery(layout);
            BuildGround(layout);
            BuildCheckpoints(layout);
            FinishLine.Build(layout);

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

            float bottom = -EarthDepth;
            for (int i = 1; i < points.Count; i++)
                Scenery.Sprite("Earth", Scenery.GroundPiece(points[i - 1], points[i], bottom), Vector2.Zero, Scenery.GroundOrder, ground.transform);

            // A grass edge along the top of the earth.
            var grass = new GameObject("Grass");
            grass.transform.SetParent(ground.transform, false);
            var line = grass.AddComponent<LineRenderer>();
            line.positionCount = points.Count;
            for (int i = 0; i < points.Count; i++) line.SetPosition(i, new Vector3(points[i].X, points[i].Y - 0.1f, 0f));
            line.startWidth = line.endWidth = 0.3f;
            line.startColor = line.endColor = Palette.Grass;
            line.sortingOrder = Scenery.GroundOrder + 1;
        }

        static void BuildScenery(LevelLayout layout)
        {
            float end = layout.Finish + LevelLayout.RunOut;
            var scenery = new GameObject("Scenery");
            for (float x = -LevelLayout.LeadIn; x < end; x += 34f)
                Scenery.Sprite("FarHill", Scenery.FarHill(), new Vector2(x, -2f + 3f * Scenery.Wobble((int)x)), Scenery.FarOrder, scenery.transform);
            int n = 0;
            for (float x = -LevelLayout.LeadIn + 6f; x < end; x += 9f + 8f * Scenery.Wobble(n))
            {
                n++;
                var sprite = n % 3 == 0 ? Scenery.Bush() : Scenery.Tree();
                Scenery.Sprite("Tree", sprite, new Vector2(x, layout.HeightAt(x) - 0.3f), Scenery.TreeOrder, scenery.transform);
            }
            for (float x = -LevelLayout.LeadIn; x < end; x += 25f)
                Scenery.Sprite("Cloud", Scenery.Cloud(), new Vector2(x + 7f * Scenery.Wobble((int)x + 3), 8f + 3f * Scenery.Wobble((int)x + 7)), Scenery.FarOrder + 5, scenery.transform);
        }

        static void BuildCheckpoints(LevelLayout layout)
        {
            foreach (float x in layout.Checkpoints)
            {
                // The flag's object is the respawn pose: at riding height over the ground, upright.
                var checkpoint = new GameObject("Checkpoint") { tag = "Checkpoint" };
                checkpoint.transform.position = new Vector3(x, layout.HeightAt(x) + VehiclePrefab.RideHeight + DropHeight, 0f);
                Scenery.Sprite("Flag", Scenery.CheckpointFlag(), new Vector2(0f, -VehiclePrefab.RideHeight - DropHeight), Scenery.TreeOrder + 10, checkpoint.transform);
            }
        }
    }
}

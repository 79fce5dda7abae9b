using System;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using TorvikRide.Game.MiniGames.HutBuilding;
using TorvikRide.Game.Player;
using TorvikRide.Game.Player.Camera;
using TorvikRide.Game.Track;
using TorvikRide.Game.Vehicles;

namespace TorvikRide.Content.Scenes
{
    /// <summary>Builds a level scene from its layout in its theme's look: ground, flags, finish, the spawn point, the HUD and the managers.</summary>
    public static class LevelScene
    {
        /// <summary>How deep the drawn earth goes under the track.</summary>
        const float EarthDepth = 12f;
        /// <summary>The vehicle drops onto the track from a little above its resting height.</summary>
        const float DropHeight = 0.1f;
        /// <summary>The sky covers the view at the camera's widest zoom, and no more, so its two colours both show.</summary>
        const float SkyWidth = 32f, SkyHeight = 16f;
        /// <summary>Where the background hills stand.</summary>
        const float HillBase = -0.5f;
        /// <summary>A building stands only where the ground under it is this level; elsewhere a tree does.</summary>
        const float BuildingFootingSlack = 0.5f;
        /// <summary>The sizes the roadside's sprites are made at; each one is drawn scaled to its own size.</summary>
        const float TreeHeight = 4f, TowerHeight = 7f, HouseWidth = 3.2f;
        /// <summary>How far a story stop's stage reaches back and on from the stop (the walk, the wreck, the board).</summary>
        const float StageBefore = 8f, StageAfter = 20f;

        public static void Build(LevelLayout layout, Prefab? vehiclePrefab = null, ThemePalette? theme = null)
        {
            var look = theme ?? Palette.Kelmora;
            LevelLayers.Define();
            PersistentUi.Ensure();

            // The rig follows; the camera under it keeps its own place, framing the track ahead.
            var cameraRig = new GameObject("CameraRig");
            var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
            cameraObject.transform.SetParent(cameraRig.transform, false);
            var camera = cameraObject.AddComponent<TorvikRide.Engine.Rendering.Camera>();
            camera.backgroundColor = look.SkyTop;
            // The sky travels with the camera.
            Scenery.Place("Sky", ArtKit.Sky(look, SkyWidth, SkyHeight), Vector2.Zero, Scenery.SkyOrder, cameraObject.transform);
            cameraRig.AddComponent<CameraFollowV2>();
            cameraObject.AddComponent<CameraFraming>();

            BuildScenery(layout, look, cameraObject.transform);
            BuildGround(layout, look);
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
            ui.scoreText = hud.Score;
            hud.Music.onClick.AddSceneListener(ui.ToggleMusic);
            hud.Sound.onClick.AddSceneListener(ui.ToggleSFX);
            ui.musicOn = hud.MusicOn;
            ui.musicOff = hud.MusicOff;
            ui.soundOn = hud.SoundOn;
            ui.soundOff = hud.SoundOff;
            hud.Canvas.AddComponent<HealthText>().label = hud.Health;

            float startX = layout.Start;
            var start = new Vector3(startX, layout.HeightAt(startX) + VehiclePrefab.RideHeight + DropHeight, 0f);
            TrackObjectsBuilder.Build(layout, hud);
            AbilityButtons.Build(hud.Canvas, managers);
            var tutorial = layout.RotateLessonAt is float lesson ? RidingLesson.Build(layout, lesson, hud) : null;
            // A hut stop in a level with the lesson shows the hut's prompt through it.
            if (tutorial != null)
                foreach (var hut in EngineObject.FindObjectsOfType<MimsaHutManager>(true)) hut.tutorialManager = tutorial;

            void Fit(GameObject vehicleObject)
            {
                var vehicle = vehicleObject.GetComponent<VehicleController>();
                if (vehicle != null)
                {
                    WireBrake(hud.Brake.gameObject, vehicle);
                    TrackObjectsBuilder.Fit(vehicle);
                }
                else WireEarlier(hud, vehicleObject, cameraRig);
                AbilityButtons.Fit(vehicleObject, vehicle);
            }

            if (vehiclePrefab != null)
            {
                // A level given its own vehicle places it itself and leaves the spawner no spawn point.
                Fit(EngineObject.Instantiate(vehiclePrefab, start));
            }
            else
            {
                var spawnPoint = new GameObject("SpawnPoint") { tag = SpawnVehicle.SpawnPointTag };
                spawnPoint.transform.position = start;
                spawnPoint.AddComponent<LevelVehicleFitting>().fit = Fit;
                // The spawner acts on the loads of scenes named as levels; a track scene named otherwise
                // (a check's or a demo's) has its vehicle spawned here, at the same point in its start.
                if (!SpawnVehicle.IsLevelScene(SceneManager.GetActiveScene().name)) VehicleSpawnerPrefab.Ensure().Spawn();
            }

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
        static void WireBrake(GameObject brake, VehicleController vehicle) => Hold(brake, vehicle.Back);

        /// <summary>
        /// A bike on an earlier controller is found by nothing in the level: the scene wires its
        /// buttons, and the camera trails it since the follow camera looks for the current controller.
        /// </summary>
        static void WireEarlier(LevelHud hud, GameObject vehicleObject, GameObject cameraRig)
        {
            var bike = vehicleObject.GetComponent<BikeController>();
            var v2 = vehicleObject.GetComponent<VehicleControllerV2>();
            if (bike == null && v2 == null) return;
            Hold(hud.Forward.gameObject, on => { bike?.Move(on); v2?.Move(on); });
            Hold(hud.Brake.gameObject, on => { bike?.Back(on); v2?.Back(on); });
            Hold(hud.TiltForward.gameObject, on => { bike?.RotateForward(on); v2?.RotateForward(on); });
            Hold(hud.TiltBackward.gameObject, on => { bike?.RotateBackward(on); v2?.RotateBackward(on); });
            cameraRig.AddComponent<TorvikRide.Game.Parallax.TrackPlayer>().player = vehicleObject;
        }

        static void Hold(GameObject button, Action<bool> set)
        {
            var trigger = button.GetComponent<EventTrigger>() ?? button.AddComponent<EventTrigger>();
            trigger.AddListener(EventTriggerType.PointerDown, _ => set(true));
            trigger.AddListener(EventTriggerType.PointerUp, _ => set(false));
        }

        static void BuildGround(LevelLayout layout, ThemePalette theme)
        {
            var points = layout.GroundPoints();
            var ground = new GameObject("Ground") { tag = "Ground", layer = LevelLayers.GroundLayer };
            var edge = ground.AddComponent<EdgeCollider2D>();
            edge.points = points.ToArray();
            edge.friction = VehiclePrefab.TyreFriction;

            TrackPainter.PaintGround(ground.transform, theme, points, EarthDepth, sortingOrder: Scenery.GroundOrder);
        }

        static void BuildScenery(LevelLayout layout, ThemePalette theme, Transform camera)
        {
            float end = layout.Finish + LevelLayout.RunOut;
            var scenery = new GameObject("Scenery");
            // The hills reach on under their base below the track's deepest dip, so none shows a flat underside.
            float lowest = 0f;
            foreach (var p in layout.GroundPoints()) lowest = MathF.Min(lowest, p.Y);
            float skirt = HillBase - lowest + 1f;
            ParallaxScenery.Build(theme, HillBase, skirt, end + LevelLayout.LeadIn, camera);
            int n = 0;
            for (float x = -LevelLayout.LeadIn + 6f; x < end; x += 9f + 8f * Scenery.Wobble(n), n++)
                PlaceRoadside(layout, theme, x, n, scenery.transform);
        }

        /// <summary>A tree, or in a town a house or a tower where the ground under it is level enough.</summary>
        static void PlaceRoadside(LevelLayout layout, ThemePalette theme, float x, int n, Transform parent)
        {
            if (theme.Buildings)
            {
                // A stop's stage stays clear of buildings: a tower or a house behind the hero's show-case muddles it.
                // The jail's stage is its whole set, from the jail to the fight at the villager's hut.
                foreach (var stop in layout.StoryStops)
                    if (x > stop.At - StageBefore && x < stop.At + (stop.Game == StoryGame.JailEscape ? JailStopPrefab.Length : StageAfter)) return;
                bool tower = n % 3 == 1;
                // Its footing and a little either side.
                float reach = (tower ? 0.9f : 1.7f) + 1.5f;
                float low = float.MaxValue, high = float.MinValue;
                for (float u = x - reach; u <= x + reach; u += 0.5f)
                {
                    // Over a pit the deck and the pit's floor both count: no house stands under a bridge.
                    float h = layout.HeightAt(u), deck = layout.TrackHeightAt(u);
                    low = MathF.Min(low, MathF.Min(h, deck));
                    high = MathF.Max(high, MathF.Max(h, deck));
                }
                if (high - low <= BuildingFootingSlack)
                {
                    var at = new Vector2(x, low - 0.3f);
                    // One sprite per kind, scaled to each one's size.
                    if (tower) Scenery.Place("Tower", ArtKit.Tower(theme, TowerHeight), at, Scenery.TreeOrder - 2, parent,
                        (6f + 1.5f * Scenery.Wobble(n + 5)) / TowerHeight);
                    else Scenery.Place("House", ArtKit.Hut(theme, n / 3, HouseWidth), at, Scenery.TreeOrder, parent,
                        (3f + 0.6f * Scenery.Wobble(n + 5)) / HouseWidth);
                    return;
                }
            }
            Scenery.Place("Tree", ArtKit.Tree(theme, n % 3 == 0 ? 1 : 0, TreeHeight), new Vector2(x, layout.HeightAt(x) - 0.3f), Scenery.TreeOrder, parent,
                (3.5f + Scenery.Wobble(n + 5)) / TreeHeight);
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

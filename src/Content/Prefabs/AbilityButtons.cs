using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Player;
using TorvikRide.Game.SpecialAttacks;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The four ability buttons above forward, all hidden until the level shows the chosen one, and
    /// the components behind them: the booster, the magnet and the rewind's button side on the HUD,
    /// the rocket outside it (a story stop hides the HUD), the rewind's recorder on the vehicle.
    /// Each button is its frame, child 0 the fill that drains and refills, child 1 the icon.
    /// </summary>
    public static class AbilityButtons
    {
        /// <summary>The desktop's Space key presses whichever of them is shown.</summary>
        public const string Tag = "AbilityButton";
        public const float Size = 180f;
        // High enough to leave the road just ahead of the bike in view.
        static readonly Vector2 Place = new(-170f, 700f);
        public const float RocketForce = 1400f;

        public static void Build(GameObject canvas, GameObject managers)
        {
            var t = canvas.transform;
            var magnetButton = Button(t, "MagnetButton", AbilityArt.MagnetButton, AbilityArt.Magnet(1.3f));
            var boosterButton = Button(t, "BoosterButton", AbilityArt.BoosterButton, AbilityArt.Booster(1.3f));
            var rewindButton = Button(t, "RewindButton", AbilityArt.RewindButton, AbilityArt.Rewind(1.3f));
            var rocketButton = Button(t, "RocketButton", AbilityArt.RocketButton, AbilityArt.Rocket(1.3f));

            var abilities = new GameObject("SpecialAttacks");
            abilities.transform.SetParent(t, false);
            var chooser = abilities.AddComponent<SpecialAttack>();
            chooser.magnetButton = magnetButton.gameObject;
            chooser.boosterButton = boosterButton.gameObject;
            chooser.rewindButton = rewindButton.gameObject;
            chooser.rocketButton = rocketButton.gameObject;

            var booster = abilities.AddComponent<Booster>();
            booster.boostButton = boosterButton.gameObject;
            booster.BoosterButtonImg = Fill(boosterButton);
            booster.BoosterIconImage = Icon(boosterButton);
            booster.BoostercircleImage = boosterButton.GetComponent<Image>();
            boosterButton.onClick.AddSceneListener(booster.ActivateBoost);

            var magnet = abilities.AddComponent<MagnetV2>();
            magnet.magnetButton = magnetButton.gameObject;
            magnet.magnetButtonImg = Fill(magnetButton);
            magnet.magnetIconImage = Icon(magnetButton);
            magnetButton.onClick.AddSceneListener(magnet.InitiateMagnet);

            var rewindPowerUp = abilities.AddComponent<RewindPowerUp>();
            rewindPowerUp.rewindButton = rewindButton.gameObject;
            rewindButton.onClick.AddSceneListener(rewindPowerUp.ActivateRewind);

            var rocket = managers.AddComponent<Rocket>();
            rocket.rocketButton = rocketButton.gameObject;
            // Strong enough to lift our light bike (about 2 kg) off the ground in a one-second burn.
            rocket.rocketForce = RocketForce;
            rocketButton.onClick.AddSceneListener(rocket.ActivateRocket);
        }

        /// <summary>The abilities' parts on the vehicle: the rewind's recorder and the magnet pickup's collider.</summary>
        public static void Fit(GameObject vehicleObject, VehicleController? vehicle)
        {
            vehicleObject.AddComponent<Rewind>().player = vehicle;
            AddPickupCollider(vehicleObject);
        }

        static Button Button(Transform parent, string name, Color colour, Sprite icon)
        {
            var size = new Vector2(Size, Size);
            var button = UiKit.Button(parent, name, new Vector2(1f, 0f), Place, size, face: ArtKit.RoundButton(Palette.UI.BarBack, Size / 100f));
            button.gameObject.tag = Tag;

            var fill = GameObject.CreateUi("Fill", button.transform);
            UiKit.Place(fill, new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.84f);
            var fillImage = fill.AddComponent<Image>();
            fillImage.sprite = ArtKit.RoundButton(colour, Size * 0.84f / 100f);
            fillImage.type = Image.Type.Filled;
            fillImage.fillMethod = Image.FillMethod.Radial360;
            fillImage.raycastTarget = false;

            var iconObject = GameObject.CreateUi("Icon", button.transform);
            UiKit.Place(iconObject, new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.66f);
            var iconImage = iconObject.AddComponent<Image>();
            iconImage.sprite = icon;
            iconImage.preserveAspect = true;
            iconImage.raycastTarget = false;

            UiKit.KeyCap(button.transform, "Space", size);
            button.gameObject.SetActive(false);
            return button;
        }

        static Image? Fill(Button button) => button.transform.GetChild(0).GetComponent<Image>();
        static Image? Icon(Button button) => button.transform.GetChild(1).GetComponent<Image>();

        /// <summary>The collider the magnet pickup knows the vehicle by; appended last, so the vehicle's numbered children keep their places.</summary>
        static void AddPickupCollider(GameObject vehicle)
        {
            var go = new GameObject(MagnetV2.VehicleTag) { tag = MagnetV2.VehicleTag, layer = LevelLayers.PickupLayer };
            go.transform.SetParent(vehicle.transform, false);
            var box = go.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = VehiclePrefab.BodySize + new Vector2(0.4f, 0.6f);
        }

        /// <summary>A magnet lying on the track: touching it starts the magnet once. Child 0 is its picture.</summary>
        public static GameObject MagnetPickup(Vector3 at)
        {
            var go = new GameObject("MagnetPickup") { layer = LevelLayers.PickupLayer };
            go.transform.position = at;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = 0.7f;
            var picture = new GameObject("Picture");
            picture.transform.SetParent(go.transform, false);
            var sprite = picture.AddComponent<SpriteRenderer>();
            sprite.sprite = AbilityArt.MagnetPickup(1.4f);
            sprite.sortingOrder = 5;
            go.AddComponent<MagnetV2>();
            return go;
        }
    }
}

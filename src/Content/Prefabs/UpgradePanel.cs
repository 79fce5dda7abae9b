using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The menu's upgrade shop: a button in the lower-left corner opens a panel with one row per
    /// power-up (its picture, name and duration, its level bar, the buy button with the price, and
    /// the toggle that takes it into the levels). The rows are the shop's slider, price and duration lists.
    /// </summary>
    public static class UpgradePanel
    {
        public const int SortingOrder = 20;
        /// <summary>Each power-up can be bought up five times over its base duration.</summary>
        public const int Levels = 5;
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Vector2 PanelSize = new(1760f, 1000f);

        /// <param name="buttonRow">Where the button that opens the shop goes (the home screen's row); the shop's own canvas when none.</param>
        public static UpgradeSystem Build(SaveManager save, Transform? buttonRow = null)
        {
            var canvas = UiKit.Canvas("UpgradeCanvas", SortingOrder);
            var t = canvas.transform;
            var shop = canvas.gameObject.AddComponent<UpgradeSystem>();
            shop.saveManager = save;

            var open = UiKit.Button(buttonRow ?? t, "UpgradesButton", new Vector2(0f, 0f), new Vector2(230f, 110f), new Vector2(380f, 150f),
                Palette.UI.ButtonYellow, "Power", icon: AbilityArt.Magnet());

            var root = ProgressArt.Shade(t, "UpgradePanel");
            var panel = ProgressArt.TitledPanel(root.transform, "UpgradePanelBg", "Power-ups", Vector2.Zero, PanelSize, AbilityArt.MagnetButton);
            var p = panel.transform;
            var group = panel.AddComponent<ToggleGroup>();
            // The panel is drawn at 0.8: these sizes keep its words at least 50 px high on screen.
            UiKit.Label(p, "TakeTitle", "Ride with", 64, Palette.UI.Text, Centre, new Vector2(690f, 300f), new Vector2(320f, 80f));
            UiKit.Label(p, "BuyTitle", "Make it last longer", 64, Palette.UI.Text, Centre, new Vector2(180f, 300f), new Vector2(760f, 80f));

            shop.magnetButtons = Row(p, "Magnet", AbilityArt.Magnet(), AbilityArt.MagnetButton, 170f, UpgradeSystem.MagnetBase, save, group, shop.IncreaseMagnetDuration);
            shop.rewindButtons = Row(p, "Rewind", AbilityArt.Rewind(), AbilityArt.RewindButton, -40f, UpgradeSystem.RewindBase, save, group, shop.IncreaseRewindDuration);
            shop.boosterButtons = Row(p, "Booster", AbilityArt.Booster(), AbilityArt.BoosterButton, -250f, UpgradeSystem.BoosterBase, save, group, shop.IncreaseBoosterDuration);

            var close = UiKit.Button(p, "CloseButton", new Vector2(1f, 1f), new Vector2(-70f, -60f), new Vector2(110f, 110f), Palette.UI.ButtonRed, "X");
            open.onClick.AddSceneListener(() => { root.SetActive(true); PanelPop.In(panel.transform); });
            close.onClick.AddSceneListener(() => PanelPop.Out(panel.transform, root));
            root.SetActive(false);
            return shop;
        }

        /// <summary>One power-up's row; returns its level slider, price label and duration label, in that order.</summary>
        static List<GameObject> Row(Transform panel, string name, Sprite icon, Color colour, float y, int baseDuration,
            SaveManager save, ToggleGroup group, System.Action buy)
        {
            var badge = GameObject.CreateUi(name + "Badge", panel);
            UiKit.Place(badge, Centre, new Vector2(-740f, y), new Vector2(150f, 150f));
            var badgeImage = badge.AddComponent<Image>();
            badgeImage.sprite = ArtKit.RoundButton(colour, 1.5f);
            badgeImage.raycastTarget = false;
            ProgressArt.Picture(badge.transform, "Icon", icon, Centre, Vector2.Zero, new Vector2(110f, 110f));

            var title = UiKit.Label(panel, name + "Name", name, 72, Palette.UI.Text, Centre, new Vector2(-390f, y + 38f), new Vector2(460f, 84f), TextAnchor.MiddleLeft);
            title.fontStyle = FontStyle.Bold;
            var duration = UiKit.Label(panel, name + "Duration", "", 64, Palette.UI.Text, Centre, new Vector2(-390f, y - 42f), new Vector2(460f, 76f), TextAnchor.MiddleLeft);

            var slider = LevelBar(panel, name + "Level", new Vector2(70f, y), new Vector2(320f, 60f), colour, baseDuration);

            var price = UiKit.Button(panel, name + "Buy", Centre, new Vector2(400f, y), new Vector2(300f, 140f), Palette.UI.ButtonGreen, "0", icon: ArtKit.Coin(0.4f));
            price.onClick.AddSceneListener(buy);

            // The toggle's object name is the ability it stands for.
            var take = GameObject.CreateUi(name, panel);
            UiKit.Place(take, Centre, new Vector2(690f, y), new Vector2(260f, 140f));
            ProgressArt.Choice(take, new Vector2(260f, 140f), "Take", 52, group);
            take.AddComponent<SelectAbilityRadio>().saveManager = save;

            var priceLabel = price.transform.Find("Label")!.gameObject;
            return new List<GameObject> { slider.gameObject, priceLabel, duration.gameObject };
        }

        /// <summary>A bar that fills as the power-up is upgraded: its base duration empty, five purchases full. Shows only.</summary>
        static Slider LevelBar(Transform parent, string name, Vector2 at, Vector2 size, Color colour, int baseDuration)
        {
            var back = GameObject.CreateUi(name, parent);
            UiKit.Place(back, Centre, at, size);
            var backImage = back.AddComponent<Image>();
            backImage.sprite = ArtKit.Bar(Palette.UI.BarBack, size.X / 100f, size.Y / 100f, outlined: true);
            backImage.raycastTarget = false;
            var fill = GameObject.CreateUi("Fill", back.transform);
            var rt = (RectTransform)fill.transform;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = new Vector2(0f, 1f);
            rt.pivot = new Vector2(0f, 0.5f);
            rt.sizeDelta = Vector2.Zero;
            rt.anchoredPosition = Vector2.Zero;
            var fillImage = fill.AddComponent<Image>();
            fillImage.sprite = ArtKit.Bar(colour, size.X / 100f, size.Y / 100f);
            fillImage.raycastTarget = false;
            var slider = back.AddComponent<Slider>();
            slider.interactable = false;
            slider.wholeNumbers = true;
            slider.maxValue = baseDuration + Levels;
            slider.minValue = baseDuration;
            slider.value = baseDuration;
            slider.fillRect = rt;
            return slider;
        }
    }
}

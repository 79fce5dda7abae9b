using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The riding HUD: forward on the right, brake and the two tilts on the left, coins and health
    /// in the top corners. The hold buttons carry the tags the vehicle looks them up by.
    /// </summary>
    public sealed class LevelHud
    {
        public const float ButtonSize = 190f;
        /// <summary>The brake and tilt row sits high enough to stay clear of the banner advert strip along the bottom.</summary>
        const float LeftRowY = 225f;

        public GameObject Canvas { get; private set; } = null!;
        public Button Forward { get; private set; } = null!;
        public Button Brake { get; private set; } = null!;
        public Button TiltForward { get; private set; } = null!;
        public Button TiltBackward { get; private set; } = null!;
        public Text Coins { get; private set; } = null!;
        public Text Health { get; private set; } = null!;
        /// <summary>The air-time score, between the coins and the health.</summary>
        public Text Score { get; private set; } = null!;
        public Button Music { get; private set; } = null!;
        public Button Sound { get; private set; } = null!;
        /// <summary>The pause button, tagged for the pause menu to find.</summary>
        public Button Pause { get; private set; } = null!;
        /// <summary>The toggles' indicators: the icon while on, the icon struck through while off.</summary>
        public GameObject MusicOn { get; private set; } = null!;
        public GameObject MusicOff { get; private set; } = null!;
        public GameObject SoundOn { get; private set; } = null!;
        public GameObject SoundOff { get; private set; } = null!;

        public static LevelHud Build()
        {
            var hud = new LevelHud();
            var canvas = UiKit.Canvas("Canvas", 10).gameObject;
            canvas.tag = "Canvas";
            hud.Canvas = canvas;
            var t = canvas.transform;
            var big = new Vector2(ButtonSize + 30f, ButtonSize + 30f);
            var size = new Vector2(ButtonSize, ButtonSize);

            hud.Forward = UiKit.Button(t, "ForwardButton", new Vector2(1f, 0f), new Vector2(-170f, 170f), big,
                Palette.UI.ButtonGreen, keyLabel: "→", icon: ArtKit.Arrow(0f));
            hud.Forward.gameObject.tag = "MF";
            // Child 0 is the idle glow, child 1 the stand-still mark the vehicle shows while frozen.
            var idle = GameObject.CreateUi("IdleGlow", hud.Forward.transform);
            UiKit.Place(idle, new Vector2(0.5f, 0.5f), Vector2.Zero, big + new Vector2(40f, 40f));
            var glow = idle.AddComponent<Image>();
            glow.sprite = ArtKit.RoundButton(ArtKit.Lighten(Palette.UI.ButtonGreen, 0.5f).WithAlpha(0.35f), (ButtonSize + 70f) / 100f);
            glow.raycastTarget = false;
            idle.transform.SetSiblingIndex(0);
            // The mark stays once shown, so it is a pointer at the button ("hold me to ride on"), not a pause sign.
            var still = GameObject.CreateUi("StandStill", hud.Forward.transform);
            UiKit.Place(still, new Vector2(0.5f, 1f), new Vector2(0f, 55f), new Vector2(90f, 90f));
            var stillImage = still.AddComponent<Image>();
            stillImage.sprite = ArtKit.HoldHint(0.9f);
            stillImage.raycastTarget = false;
            still.transform.SetSiblingIndex(1);
            still.SetActive(false);

            hud.Brake = UiKit.Button(t, "BrakeButton", new Vector2(0f, 0f), new Vector2(150f, LeftRowY), size,
                Palette.UI.ButtonRed, keyLabel: "←", icon: ArtKit.Arrow(180f));
            hud.TiltBackward = UiKit.Button(t, "TiltBackButton", new Vector2(0f, 0f), new Vector2(370f, LeftRowY), size - new Vector2(20f, 20f),
                Palette.UI.ButtonBlue, keyLabel: "S", icon: ArtKit.TiltArrow(noseUp: false));
            hud.TiltBackward.gameObject.tag = "RB";
            hud.TiltForward = UiKit.Button(t, "TiltForwardButton", new Vector2(0f, 0f), new Vector2(570f, LeftRowY), size - new Vector2(20f, 20f),
                Palette.UI.ButtonBlue, keyLabel: "W", icon: ArtKit.TiltArrow(noseUp: true));
            hud.TiltForward.gameObject.tag = "RF";

            hud.Coins = Counter(t, "Coin", new Vector2(0f, 1f), new Vector2(190f, -75f), ArtKit.Coin(0.35f));
            hud.Health = Counter(t, "Health", new Vector2(1f, 1f), new Vector2(-190f, -75f), ArtKit.Heart(Palette.UI.ButtonRed, 0.7f));
            hud.Health.text = "100";
            hud.Score = Counter(t, "Score", new Vector2(0f, 1f), new Vector2(190f, -195f), ArtKit.Star(Palette.UI.ButtonYellow, 0.35f, outlined: true));
            hud.Score.text = "0";

            // The mute pair sits left of the health box, out of the thumbs' way.
            (hud.Music, hud.MusicOn, hud.MusicOff) = MuteToggle(t, "MusicButton", new Vector2(-560f, -75f), ArtKit.MusicNote(0.8f));
            (hud.Sound, hud.SoundOn, hud.SoundOff) = MuteToggle(t, "SoundButton", new Vector2(-420f, -75f), ArtKit.Speaker(0.8f));
            // Pause sits beside the coin box, clear of the fuel gauge in the middle.
            hud.Pause = UiKit.Button(t, "PauseButton", new Vector2(0f, 1f), new Vector2(430f, -75f), new Vector2(ToggleSize, ToggleSize), Palette.UI.ButtonBlue,
                icon: HomeArt.Pause(0.8f), face: ArtKit.RoundButton(Palette.UI.ButtonBlue, ToggleSize / 100f));
            hud.Pause.gameObject.tag = TorvikRide.Game.MainMenu.PauseMenu.PauseButtonTag;
            return hud;
        }

        const float ToggleSize = 120f;

        static (Button, GameObject on, GameObject off) MuteToggle(Transform parent, string name, Vector2 at, TorvikRide.Engine.Rendering.Sprite icon)
        {
            var size = new Vector2(ToggleSize, ToggleSize);
            var button = UiKit.Button(parent, name, new Vector2(1f, 1f), at, size, Palette.UI.ButtonYellow,
                face: ArtKit.RoundButton(Palette.UI.ButtonYellow, ToggleSize / 100f));
            var on = Indicator(button.transform, "On", icon, 1f);
            var off = Indicator(button.transform, "Off", icon, 0.45f);
            var slash = GameObject.CreateUi("Slash", off.transform);
            UiKit.Place(slash, new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.8f);
            var slashImage = slash.AddComponent<Image>();
            slashImage.sprite = ArtKit.OffSlash(0.8f);
            slashImage.raycastTarget = false;
            off.SetActive(false);
            return (button, on, off);
        }

        static GameObject Indicator(Transform button, string name, TorvikRide.Engine.Rendering.Sprite icon, float alpha)
        {
            var go = GameObject.CreateUi(name, button);
            UiKit.Place(go, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ToggleSize * 0.7f, ToggleSize * 0.7f));
            var image = go.AddComponent<Image>();
            image.sprite = icon;
            image.color = TorvikRide.Engine.Rendering.Color.white.WithAlpha(alpha);
            image.preserveAspect = true;
            image.raycastTarget = false;
            return go;
        }

        static Text Counter(Transform parent, string name, Vector2 anchor, Vector2 at, TorvikRide.Engine.Rendering.Sprite icon)
        {
            var box = GameObject.CreateUi(name + "Box", parent);
            UiKit.Place(box, anchor, at, new Vector2(300f, 110f));
            var back = box.AddComponent<Image>();
            back.sprite = ArtKit.Bar(Palette.UI.Panel, 3f, 1.1f, outlined: true);
            back.raycastTarget = false;
            var iconObject = GameObject.CreateUi(name + "Icon", box.transform);
            UiKit.Place(iconObject, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 80f));
            var image = iconObject.AddComponent<Image>();
            image.sprite = icon;
            image.preserveAspect = true;
            image.raycastTarget = false;
            return UiKit.Label(box.transform, name + "Text", "0", 60, Palette.UI.Text, new Vector2(0f, 0.5f), new Vector2(195f, 0f),
                new Vector2(180f, 100f), TextAnchor.MiddleLeft, shadow: true);
        }
    }
}

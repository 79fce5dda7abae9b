using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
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

        public GameObject Canvas { get; private set; } = null!;
        public Button Forward { get; private set; } = null!;
        public Button Brake { get; private set; } = null!;
        public Button TiltForward { get; private set; } = null!;
        public Button TiltBackward { get; private set; } = null!;
        public Text Coins { get; private set; } = null!;
        public Text Health { get; private set; } = null!;

        public static LevelHud Build()
        {
            var hud = new LevelHud();
            var canvas = Ui.Canvas("Canvas", 10);
            canvas.tag = "Canvas";
            hud.Canvas = canvas;
            var t = canvas.transform;

            hud.Forward = Ui.Button("ForwardButton", t, new Vector2(1f, 0f), new Vector2(-170f, 170f), ButtonSize + 30f, Palette.ButtonGreen, "▶", "→");
            hud.Forward.gameObject.tag = "MF";
            // Child 0 is the idle glow, child 1 the stand-still mark the vehicle shows while frozen.
            var idle = Ui.Panel("IdleGlow", hud.Forward.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize + 60f, ButtonSize + 60f), Palette.ButtonGreen.WithAlpha(0.25f), Palette.ButtonGreen.WithAlpha(0f));
            idle.GetComponent<Image>()!.raycastTarget = false;
            idle.transform.SetSiblingIndex(0);
            var still = Ui.Panel("StandStill", hud.Forward.transform, new Vector2(0.5f, 1f), new Vector2(0f, 20f), new Vector2(70f, 70f), Palette.ButtonYellow, Palette.Outline);
            still.GetComponent<Image>()!.raycastTarget = false;
            still.transform.SetSiblingIndex(1);
            still.SetActive(false);

            hud.Brake = Ui.Button("BrakeButton", t, new Vector2(0f, 0f), new Vector2(150f, 150f), ButtonSize, Palette.ButtonRed, "◀", "←");
            hud.Brake.gameObject.tag = "PB";
            hud.TiltBackward = Ui.Button("TiltBackButton", t, new Vector2(0f, 0f), new Vector2(370f, 150f), ButtonSize - 20f, Palette.ButtonBlue, "↶", "S");
            hud.TiltBackward.gameObject.tag = "RB";
            hud.TiltForward = Ui.Button("TiltForwardButton", t, new Vector2(0f, 0f), new Vector2(570f, 150f), ButtonSize - 20f, Palette.ButtonBlue, "↷", "W");
            hud.TiltForward.gameObject.tag = "RF";

            var coinBox = Ui.Panel("CoinBox", t, new Vector2(0f, 1f), new Vector2(190f, -70f), new Vector2(300f, 100f), Palette.PanelCream, Palette.Outline);
            var coin = GameObject.CreateUi("CoinIcon", coinBox.transform);
            Ui.Rect(coin, new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(70f, 70f));
            coin.AddComponent<Image>().sprite = Sprite.Composite("hud_coin", 1f,
                SpriteLayer.Circle(Vector2.Zero, 35f, Palette.Coin, Palette.CoinRim, 6f),
                SpriteLayer.Ellipse(new Vector2(-10f, 12f), 18f, 10f, Palette.White.WithAlpha(0.8f)));
            hud.Coins = Ui.Label("CoinText", coinBox.transform, new Vector2(0f, 0.5f), new Vector2(190f, 0f), new Vector2(180f, 90f), "0", 56, Palette.Outline, TextAnchor.MiddleLeft);

            var healthBox = Ui.Panel("HealthBox", t, new Vector2(1f, 1f), new Vector2(-190f, -70f), new Vector2(300f, 100f), Palette.PanelCream, Palette.Outline);
            var heart = GameObject.CreateUi("HeartIcon", healthBox.transform);
            Ui.Rect(heart, new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(70f, 70f));
            heart.AddComponent<Image>().sprite = Sprite.Composite("hud_heart", 1f,
                SpriteLayer.Circle(new Vector2(-15f, 10f), 20f, Palette.Heart),
                SpriteLayer.Circle(new Vector2(15f, 10f), 20f, Palette.Heart),
                SpriteLayer.Polygon(new[] { new Vector2(-34f, 4f), new Vector2(34f, 4f), new Vector2(0f, -32f) }, Palette.Heart));
            hud.Health = Ui.Label("HealthText", healthBox.transform, new Vector2(0f, 0.5f), new Vector2(190f, 0f), new Vector2(180f, 90f), "100", 56, Palette.Outline, TextAnchor.MiddleLeft);
            return hud;
        }
    }
}

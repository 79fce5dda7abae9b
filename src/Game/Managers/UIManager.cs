using System;
using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using EngineTime = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.Managers
{
    /// <summary>The level HUD's coin and score texts, a frame-rate text and the music and sound toggles.</summary>
    public class UIManager : GameBehaviour
    {
        public Text? coinText;
        public Text? scoreText;
        public Text? fpsText;
        public float deltaTime;
        /// <summary>The HUD toggles' indicators; they follow the audio manager's stored settings.</summary>
        public GameObject? musicOn, musicOff, soundOn, soundOff;

        protected override void Update()
        {
            deltaTime += (EngineTime.unscaledDeltaTime - deltaTime) * 0.1f;
            // Read every frame: the settings may change elsewhere (the settings panel, a scene's start).
            var audio = AudioManager.Instance;
            bool alive = audio.IsAlive();
            ShowState(musicOn, musicOff, alive && audio!.isMusicMuted);
            ShowState(soundOn, soundOff, alive && audio!.isSoundMuted);
        }

        static void ShowState(GameObject? on, GameObject? off, bool muted)
        {
            if (on != null && on.activeSelf == muted) on.SetActive(!muted);
            if (off != null && off.activeSelf != muted) off.SetActive(muted);
        }

        public void UpdateCoinScore()
        {
            var game = GameManager.Live;
            if (coinText != null && game != null) coinText.text = game.currentCoins.ToString(CultureInfo.InvariantCulture);
        }

        public void UpdateScore()
        {
            var game = GameManager.Live;
            if (scoreText == null || game == null) return;
            // Asked every frame: the text is only made anew when the shown number changes.
            Span<char> shown = stackalloc char[32];
            if (!game.score.TryFormat(shown, out int length, "F0", CultureInfo.InvariantCulture))
                scoreText.text = game.score.ToString("F0", CultureInfo.InvariantCulture);
            else if (!shown[..length].SequenceEqual(scoreText.text)) scoreText.text = new string(shown[..length]);
        }

        public void UpdateFPS()
        {
            if (fpsText == null || deltaTime <= 0f) return;
            fpsText.text = ((int)MathF.Ceiling(1f / deltaTime)).ToString(CultureInfo.InvariantCulture) + " FPS";
        }

        public void ToggleMusic()
        {
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.ToggleMusic();
        }

        public void ToggleSFX()
        {
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio!.ToggleSFX();
        }
    }
}

/*
 * Freezes and restarts a level through the global time scale, the pause panel and the audio
 * manager. Each scene load other than the main menu starts FindPauseButton, which looks up that
 * scene's button by tag and wires it to Pause. Resume undoes everything Pause did, while MainMenu
 * and Retry restore time, hide the panel and ask the level loader for a scene. The music and sound
 * strings are a separate matter: LoadSettings and SaveSettings move them to and from the key-value
 * store.
 */
using System;
using System.Collections;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Managers.LevelS;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>
    /// The pause panel of every level, kept on the persistent interface: it finds each level's
    /// pause button, and while open stops game time and every sound channel.
    /// </summary>
    public class PauseMenu : GameBehaviour
    {
        public const string PauseButtonTag = "PB";
        public const string MusicKey = "Music";
        public const string SoundKey = "Sound";

        public GameObject? pauseMenuPanel, pauseMenu;
        public GameObject? musicOn, musicOff, soundOn, soundOff;
        // Nothing raises it or listens to it; the scenes name it.
#pragma warning disable CS0067
        public static event Action? onsceneLoaded;
#pragma warning restore CS0067
        public Button? pauseButton;
        public Button? resumeButton, mainMenuButton, retryButton;
        public string music = "On", sound = "On";

        /// <summary>
        /// Tracks whether the static sceneLoaded event holds this handler, so repeated enabling or
        /// disabling adds and removes it just once. A doubled handler would wire the pause button
        /// twice per level.
        /// </summary>
        bool _subscribed;

        protected override void OnEnable()
        {
            if (_subscribed) return;
            SceneManager.sceneLoaded += OnSceneLoaded;
            _subscribed = true;
        }

        protected override void OnDisable()
        {
            if (!_subscribed) return;
            SceneManager.sceneLoaded -= OnSceneLoaded;
            _subscribed = false;
        }

        protected override void Start()
        {
            if (pauseMenuPanel.IsAlive()) pauseMenuPanel!.SetActive(false);
            resumeButton?.onClick.AddListener(Resume);
            mainMenuButton?.onClick.AddListener(MainMenu);
            retryButton?.onClick.AddListener(Retry);
        }

        void OnSceneLoaded(Scene scene, LoadSceneMode mode)
        {
            // The main menu is left out of the search, which would otherwise log an error when no
            // tagged button turned up there.
            if (scene.name == LevelManager.MainMenuScene) return;
            StartCoroutine(FindPauseButton());
        }

        IEnumerator FindPauseButton()
        {
            yield return new WaitForSeconds(0.1f);
            // The reference is replaced on each level load, because the button belongs to the
            // scene just loaded. A missing object and an object without a Button both end in the
            // error branch.
            pauseButton = GameObject.FindGameObjectWithTag(PauseButtonTag)?.GetComponent<Button>();
            if (pauseButton != null)
            {
                pauseButton.onClick.AddListener(Pause);
                Log.Info("Pause Button Found");
            }
            else Log.Error("Pause Button not found");
        }

        public void Pause()
        {
            // The time scale is global and outlives a scene, so each way out of the pause panel
            // has to put it back to 1.
            Time.timeScale = 0f;
            if (pauseMenuPanel.IsAlive()) pauseMenuPanel!.SetActive(true);
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio.PauseAllAudio();
        }

        public void Resume()
        {
            Time.timeScale = 1f;
            if (pauseMenuPanel.IsAlive()) pauseMenuPanel!.SetActive(false);
            var audio = AudioManager.Instance;
            if (audio.IsAlive()) audio.ResumeAllAudio();
        }

        public void MainMenu()
        {
            // Time restarts before the load is requested, otherwise the next scene would begin
            // frozen. Sound is not resumed here: AudioManager's own scene-loaded handler unpauses
            // the channels.
            Time.timeScale = 1f;
            if (pauseMenuPanel.IsAlive()) pauseMenuPanel!.SetActive(false);
            LevelManager.Live?.Loader?.LoadLevel(LevelManager.MainMenuScene);
            LogEvent("level_home");
        }

        public void Retry()
        {
            Time.timeScale = 1f;
            LogEvent("level_retry");
            if (pauseMenuPanel.IsAlive()) pauseMenuPanel!.SetActive(false);
            // Reloads the level by the active scene's name, so the name must be read while that
            // level is still the active scene.
            LevelManager.Live?.Loader?.LoadLevel(SceneManager.GetActiveScene().name);
        }

        public void LoadSettings()
        {
            // A key never saved reads as "On". These strings only drive the indicator objects; the
            // channels' mute flags are stored by AudioManager under other keys.
            music = KeyValueStore.GetString(MusicKey, "On");
            sound = KeyValueStore.GetString(SoundKey, "On");
            ShowSetting(music, musicOn, musicOff);
            ShowSetting(sound, soundOn, soundOff);
        }

        public void SaveSettings()
        {
            KeyValueStore.SetString(MusicKey, music);
            KeyValueStore.SetString(SoundKey, sound);
        }

        static void ShowSetting(string value, GameObject? on, GameObject? off)
        {
            // A value other than the exact words "On" and "Off" leaves both indicators as they
            // were. With "Off", the first object is hidden and the second shown.
            if (value != "On" && value != "Off") return;
            if (on.IsAlive()) on!.SetActive(value == "On");
            if (off.IsAlive()) off!.SetActive(value == "Off");
        }

        static void LogEvent(string name)
        {
            var analytics = AnalyticsManager.Instance;
            if (analytics.IsAlive()) analytics.LogEvent(name);
        }
    }
}

/*
 * Plays sounds by name: a request looks the name up in one of the sound tables, then starts the
 * clip on the matching audio source, often with a volume fade. One persistent instance claims the
 * static Instance in Awake, subscribes to scene loads, and in Start wires the buttons, starts the
 * theme and applies the stored mute settings. Each scene load picks the music and clears what the
 * last scene left playing or paused. Mute lives on the sources themselves: the toggles flip it
 * there, copy it to the two flags, save it and refresh the indicators through UpdateUI.
 */
using System;
using TorvikRide.Engine.Audio;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.Managers
{
    /// <summary>
    /// The game's one sound service: named sounds on seven channels, the two mute settings and
    /// the music that follows the scene.
    /// </summary>
    public sealed class AudioManager : GameBehaviour
    {
        public Sound[] musicSounds = Array.Empty<Sound>();
        /// <summary>
        /// Also serves the enemy and torvik channels, which have no table of their own, so their
        /// names must be entered here.
        /// </summary>
        public Sound[] sfxSounds = Array.Empty<Sound>();
        public Sound[] characterSounds = Array.Empty<Sound>();
        public Sound[] minigameSounds = Array.Empty<Sound>();
        public Sound[] abilitySounds = Array.Empty<Sound>();

        /// <summary>
        /// Typed as non-null but really null before the first Awake and again after OnDestroy,
        /// which is why callers test IsAlive before use.
        /// </summary>
        public static AudioManager Instance { get; private set; } = null!;

        public AudioSource? musicSource;
        public AudioSource? sfxSource;
        public AudioSource? characterSource;
        public AudioSource? minigameSource;
        public AudioSource? abilitySource;
        public AudioSource? enemySource;
        public AudioSource? torvikSource;

        public GameObject? musicOn;
        public GameObject? musicOff;
        public GameObject? soundOn;
        public GameObject? soundOff;

        /// <summary>
        /// Copies of the sources' mute flags in the form that is saved. UpdateUI reads the sources
        /// and not these, so setting one by hand changes neither the sound nor the indicators.
        /// </summary>
        public bool isMusicMuted;
        public bool isSoundMuted;

        public Button? musicButton;
        public Button? soundButton;

        /// <summary>
        /// Name of the last character sound that was started, compared by PlayCharSounds to ignore
        /// repeated requests.
        /// </summary>
        public string currentCharacterSound = string.Empty;

        public Button? musicButtonInSettings;
        public Button? soundButtonInSettings;

        public GameObject? musicOnInSettings;
        public GameObject? musicOffInSettings;
        public GameObject? soundOnInSettings;
        public GameObject? soundOffInSettings;

        public const string MusicMutedKey = "IsMusicMuted";
        public const string SoundMutedKey = "IsSoundMuted";

        /// <summary>
        /// Set only on the instance that won the claim, so a duplicate being disabled has nothing
        /// to unsubscribe.
        /// </summary>
        bool _subscribed;

        protected override void Awake()
        {
            // A duplicate leaves the live manager alone: no subscription, no listeners.
            if (!Singletons.ClaimPersistent(this, Instance)) return;
            Instance = this;
            SceneManager.sceneLoaded += OnSceneLoaded;
            _subscribed = true;
        }

        protected override void Start()
        {
            // A duplicate that lost the claim stops here, before it can add listeners or restart
            // the theme.
            if (Instance != this) return;
            soundButton?.onClick.AddListener(ToggleSFX);
            musicButton?.onClick.AddListener(ToggleMusic);
            // BindSettings may have wired these buttons before Start ran. Removing first keeps one
            // listener each; with two, a click would toggle the mute twice and appear to do
            // nothing.
            musicButtonInSettings?.onClick.RemoveListener(ToggleMusic);
            musicButtonInSettings?.onClick.AddListener(ToggleMusic);
            soundButtonInSettings?.onClick.RemoveListener(ToggleSFX);
            soundButtonInSettings?.onClick.AddListener(ToggleSFX);
            PlayMusic("Theme");
            // Applied after the music starts. Muting is separate from volume, so a muted theme
            // still plays and fades in silently, and unmuting later picks it up partway through.
            LoadMusicAndSoundState();
        }

        protected override void OnDisable()
        {
            if (!_subscribed) return;
            SceneManager.sceneLoaded -= OnSceneLoaded;
            _subscribed = false;
        }

        protected override void OnDestroy()
        {
            // Cleared only by the holder, so destroying a duplicate does not drop the live
            // manager.
            if (Instance == this) Instance = null!;
        }

        void OnSceneLoaded(Scene scene, LoadSceneMode mode)
        {
            // Build index 0 gets "Theme" and any other scene gets "BGM".
            PlayMusic(scene.buildIndex == 0 ? "Theme" : "BGM");
            // The channels may still be paused, because leaving a level from the pause panel does
            // not resume them. Stop drops the old scene's sound and UnPause lifts the pause; music
            // and effects are only unpaused.
            characterSource?.Stop();
            characterSource?.UnPause();
            musicSource?.UnPause();
            sfxSource?.UnPause();
            minigameSource?.UnPause();
            minigameSource?.Stop();
            abilitySource?.Stop();
            abilitySource?.UnPause();
            enemySource?.Stop();
            enemySource?.UnPause();
            torvikSource?.Stop();
            torvikSource?.UnPause();
        }

        /// <summary>
        /// Returns the first entry whose name matches exactly, including case, and skips empty
        /// slots. A miss logs a warning and returns null, which callers treat as nothing to play.
        /// </summary>
        static Sound? Find(Sound[] table, string name)
        {
            for (int i = 0; i < table.Length; i++)
                if (table[i] != null && table[i].name == name) return table[i];
            Log.Warning("Sound: " + name + " not found!");
            return null;
        }

        /// <summary>
        /// The source is set as the tween's target so that Tweens.Kill on the same source can find
        /// this fade and end it.
        /// </summary>
        static void Fade(AudioSource source, float to, float duration) =>
            Tweens.To(() => source.volume, v => source.volume = v, to, duration).SetTarget(source);

        public void PlaySFX(string name)
        {
            var s = Find(sfxSounds, name);
            if (s == null) return;
            sfxSource?.PlayOneShot(s.clip);
        }

        public void PlayEnemySFX(string name, float volume) => PlayVoice(enemySource, name, volume);

        public void PlayTorvikSFX(string name, float volume) => PlayVoice(torvikSource, name, volume);

        /// <summary>
        /// The volume is written to the channel itself and stays there after the shot. An unknown
        /// name returns before that, leaving the channel's volume untouched.
        /// </summary>
        void PlayVoice(AudioSource? source, string name, float volume)
        {
            var s = Find(sfxSounds, name);
            if (s == null || source == null) return;
            source.volume = volume;
            source.PlayOneShot(s.clip);
        }

        public void PlayMusic(string name)
        {
            // An unknown name leaves the current music playing, since the lookup comes before the
            // source is touched.
            var s = Find(musicSounds, name);
            if (s == null) return;
            if (!musicSource.IsAlive())
            {
                Log.Info("Music Source is null");
                return;
            }
            musicSource!.clip = s.clip;
            // Starts silent and rises to 0.5 over one second, so a change of track comes in
            // gently.
            musicSource.volume = 0f;
            musicSource.Play();
            Fade(musicSource, 0.5f, 1f);
        }

        public void PlayCharSounds(string name)
        {
            // The vehicle asks every frame; only a change of sound costs anything.
            if (name == currentCharacterSound) return;
            var s = Find(characterSounds, name);
            if (s == null || characterSource == null) return;
            characterSource.clip = s.clip;
            characterSource.volume = 0f;
            characterSource.Play();
            // A fade still running from the previous sound would keep writing the volume alongside
            // the new one, so it is ended first. The new fade then climbs from 0 to 0.4 in half a
            // second.
            Tweens.Kill(characterSource);
            Fade(characterSource, 0.4f, 0.5f);
            // Remembered only once the sound has started, so a name that was not found, or a
            // missing source, is tried again on the next call.
            currentCharacterSound = name;
        }

        /// <summary>
        /// Unlike PlayCharSounds this has no check for a repeated name, so asking again restarts
        /// the clip from silence and fades it up to 0.7.
        /// </summary>
        public void PlayMiniGameSounds(string name)
        {
            var s = Find(minigameSounds, name);
            if (s == null || minigameSource == null) return;
            minigameSource.clip = s.clip;
            minigameSource.volume = 0f;
            minigameSource.Play();
            Tweens.Kill(minigameSource);
            Fade(minigameSource, 0.7f, 0.5f);
        }

        public void PlayabilitySounds(string name, bool loop, float volume, bool fade)
        {
            var s = Find(abilitySounds, name);
            if (s == null || abilitySource == null) return;
            abilitySource.clip = s.clip;
            // With fade, any earlier fade is ended and the volume climbs from 0 to the requested
            // level in half a second. Without it, the level is set at once.
            if (fade)
            {
                Tweens.Kill(abilitySource);
                abilitySource.volume = 0f;
                Fade(abilitySource, volume, 0.5f);
            }
            else abilitySource.volume = volume;
            abilitySource.Play();
            abilitySource.loop = loop;
        }

        /// <summary>
        /// An ability sound played once over the channel rather than as its clip, so the next
        /// sound started there does not cut it off; at <paramref name="volume"/> of the channel's.
        /// </summary>
        public void PlayabilityOneShot(string name, float volume)
        {
            var s = Find(abilitySounds, name);
            if (s == null || abilitySource == null) return;
            abilitySource.PlayOneShot(s.clip, volume);
        }

        public void StopMusic() => musicSource?.Stop();
        public void StopSFX() => sfxSource?.Stop();
        public void StopChar() => characterSource?.Stop();
        public void StopMini() => minigameSource?.Stop();
        public void StopAbility() => abilitySource?.Stop();

        /// <summary>
        /// Pausing keeps each channel's place in its clip, so ResumeAllAudio carries on from there.
        /// The Stop methods give that place up.
        /// </summary>
        public void PauseAllAudio()
        {
            musicSource?.Pause();
            sfxSource?.Pause();
            characterSource?.Pause();
            minigameSource?.Pause();
            abilitySource?.Pause();
            torvikSource?.Pause();
            enemySource?.Pause();
        }

        public void ResumeAllAudio()
        {
            musicSource?.UnPause();
            sfxSource?.UnPause();
            characterSource?.UnPause();
            minigameSource?.UnPause();
            abilitySource?.UnPause();
            torvikSource?.UnPause();
            enemySource?.UnPause();
        }

        public void ToggleMusic()
        {
            if (musicSource == null) return;
            // The source is flipped first because UpdateUI and the saved flag both read it. With
            // no music source the method returns early and nothing is saved.
            musicSource.mute = !musicSource.mute;
            UpdateUI();
            isMusicMuted = musicSource.mute;
            SaveMusicAndSoundState();
        }

        public void ToggleSFX()
        {
            // Each channel flips its own flag: they stay in step because they start in step.
            if (sfxSource != null) sfxSource.mute = !sfxSource.mute;
            if (characterSource != null) characterSource.mute = !characterSource.mute;
            if (minigameSource != null) minigameSource.mute = !minigameSource.mute;
            if (abilitySource != null) abilitySource.mute = !abilitySource.mute;
            if (enemySource != null) enemySource.mute = !enemySource.mute;
            if (torvikSource != null) torvikSource.mute = !torvikSource.mute;
            // The effects channel speaks for the whole group here, as it does in UpdateUI, so the
            // saved flag and the indicators agree.
            isSoundMuted = sfxSource != null && sfxSource.mute;
            UpdateUI();
            SaveMusicAndSoundState();
        }

        /// <summary>
        /// Changes loudness only: mute and the stored settings are untouched, so a muted channel
        /// stays silent at any volume.
        /// </summary>
        public void SetMusicVolume(float volume)
        {
            if (musicSource != null) musicSource.volume = volume;
        }

        public void SetSFXVolume(float volume)
        {
            if (sfxSource != null) sfxSource.volume = volume;
        }

        public void LoadMusicAndSoundState()
        {
            // Only a stored 1 means muted, and a key never saved reads as 0, so a new player hears
            // everything.
            isMusicMuted = KeyValueStore.GetInt(MusicMutedKey, 0) == 1;
            isSoundMuted = KeyValueStore.GetInt(SoundMutedKey, 0) == 1;
            if (musicSource != null) musicSource.mute = isMusicMuted;
            // The one flag goes to all six non-music channels. This gives them the common starting
            // state that ToggleSFX depends on when it flips each one separately.
            if (sfxSource != null) sfxSource.mute = isSoundMuted;
            if (characterSource != null) characterSource.mute = isSoundMuted;
            if (minigameSource != null) minigameSource.mute = isSoundMuted;
            if (abilitySource != null) abilitySource.mute = isSoundMuted;
            if (enemySource != null) enemySource.mute = isSoundMuted;
            if (torvikSource != null) torvikSource.mute = isSoundMuted;
            UpdateUI();
            Log.Info("IsMusicMuted: " + (isMusicMuted ? "True" : "False"));
            Log.Info("IsSoundMuted: " + (isSoundMuted ? "True" : "False"));
        }

        public void SaveMusicAndSoundState()
        {
            KeyValueStore.SetInt(MusicMutedKey, isMusicMuted ? 1 : 0);
            KeyValueStore.SetInt(SoundMutedKey, isSoundMuted ? 1 : 0);
        }

        public void UpdateUI()
        {
            // Read from the sources, so the indicators show what is really muted. A missing source
            // counts as not muted.
            bool musicMuted = musicSource != null && musicSource.mute;
            bool soundMuted = sfxSource != null && sfxSource.mute;
            // Each pair is shown on its own: the menu's settings pair exists without the level's, and goes with its scene.
            Show(musicOn, !musicMuted);
            Show(musicOff, musicMuted);
            Show(soundOn, !soundMuted);
            Show(soundOff, soundMuted);
            Show(musicOnInSettings, !musicMuted);
            Show(musicOffInSettings, musicMuted);
            Show(soundOnInSettings, !soundMuted);
            Show(soundOffInSettings, soundMuted);
        }

        static void Show(GameObject? indicator, bool shown)
        {
            // Indicators that were never assigned or went with their scene are passed over, so
            // UpdateUI can run in any scene.
            if (indicator.IsAlive()) indicator!.SetActive(shown);
        }

        /// <summary>
        /// Takes the settings panel's music and sound buttons and their indicators (the menu builds
        /// them anew each time it opens) and shows the stored settings on them.
        /// </summary>
        public void BindSettings(Button music, Button sound, GameObject musicOnIndicator, GameObject musicOffIndicator,
            GameObject soundOnIndicator, GameObject soundOffIndicator)
        {
            // The fields are replaced before UpdateUI runs, so the refresh reaches the new
            // indicators and not those of an earlier panel. Both buttons must be non-null, as
            // their click events are used without a check.
            musicButtonInSettings = music;
            soundButtonInSettings = sound;
            musicOnInSettings = musicOnIndicator;
            musicOffInSettings = musicOffIndicator;
            soundOnInSettings = soundOnIndicator;
            soundOffInSettings = soundOffIndicator;
            // Start wires the pair too when it runs later (a menu opened directly): one listener each, never two.
            music.onClick.RemoveListener(ToggleMusic);
            music.onClick.AddListener(ToggleMusic);
            sound.onClick.RemoveListener(ToggleSFX);
            sound.onClick.AddListener(ToggleSFX);
            // Shows the mute flags the sources hold at this moment. If Start has not run yet,
            // LoadMusicAndSoundState refreshes these same indicators once the stored values are
            // applied.
            UpdateUI();
        }
    }
}

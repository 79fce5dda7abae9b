/*
 * Tests the audio manager built by ServicesPrefab: its sound channels, volume fades, mute settings
 * and reaction to scene changes. Build creates the manager and steps one frame so that its
 * start-up runs; after that, fades move only as the test steps the host. Many asserts depend on
 * how much time has passed, so the frame and second counts are part of what is tested. Mute state
 * lives in the KeyValueStore as well as on the sources, and values meant for start-up must be
 * stored before Build.
 */
using System;
using System.IO;
using TorvikRide.Content.Prefabs;
using TorvikRide.Engine.Audio;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers;
using Xunit;

namespace TorvikRide.Game.Tests.Services
{
    public class AudioTests
    {
        /// <summary>
        /// The frame after building lets start-up read the mute settings and begin the scene's
        /// music. A test that wants stored settings or another scene to matter has to arrange them
        /// around this call.
        /// </summary>
        static AudioManager Build(TestHost host)
        {
            AudioManager audio = null!;
            host.Build(() => audio = ServicesPrefab.BuildAudio());
            host.Frame();
            return audio;
        }

        /// <summary>
        /// The six channels that share the sound mute. The music source is left out because it has
        /// its own setting. A new effect channel has to be added here, or the mute tests will not
        /// look at it.
        /// </summary>
        static AudioSource[] EffectChannels(AudioManager a) =>
            new[] { a.sfxSource!, a.characterSource!, a.minigameSource!, a.abilitySource!, a.enemySource!, a.torvikSource! };

        [Fact]
        public void CharacterSoundIgnoresARepeatAndItsFadeKeepsRunning()
        {
            using var host = new TestHost();
            var audio = Build(host);
            var source = audio.characterSource!;

            audio.PlayCharSounds("idle");
            host.Frames(10);
            float midFade = source.volume;
            int voice = source.voice;
            audio.PlayCharSounds("idle");

            // Ten frames must land inside the fade to 0.4. The open ends of the range rule out a
            // fade that has not begun or has already finished.
            Assert.InRange(midFade, 0.01f, 0.39f);
            // No frame runs between the reading and this assert, so exact equality is fair: a fade
            // begun again would have changed the volume, and a restarted clip would have a new
            // voice.
            Assert.Equal(midFade, source.volume);
            Assert.Equal(voice, source.voice);
            host.Seconds(0.5f);
            Assert.Equal(0.4f, source.volume, 3);
            Assert.False(Tweens.IsTweening(source));
        }

        [Fact]
        public void StoppedCharacterSoundStaysSilentForTheSameNameAndRestartsForAnother()
        {
            using var host = new TestHost();
            var audio = Build(host);
            var source = audio.characterSource!;
            audio.PlayCharSounds("run");
            host.Frames(2);

            // StopChar silences the source but leaves currentCharacterSound at "run". The next
            // request for "run" therefore counts as a repeat and is ignored; only another name,
            // here "idle", gets the channel playing again.
            audio.StopChar();
            audio.PlayCharSounds("run");
            Assert.False(source.isPlaying);
            Assert.Equal("run", audio.currentCharacterSound);

            audio.PlayCharSounds("idle");
            Assert.True(source.isPlaying);
            Assert.Equal("idle", source.clip!.name);
        }

        [Fact]
        public void MusicStartedAgainWithinItsFadeKeepsBothFadesAndEndsAtHalfVolume()
        {
            using var host = new TestHost();
            var audio = Build(host);
            var music = audio.musicSource!;
            // Lets the fade of the start-up music finish, so that it cannot mix with the fades
            // started below.
            host.Seconds(1.5f);

            audio.PlayMusic("BGM");
            host.Seconds(0.5f);
            audio.PlayMusic("Theme");
            host.Seconds(1.2f);
            // Both fades aim at 0.5, so the overlap does not change where the volume ends, and the
            // later call decides the clip.
            Assert.Equal(0.5f, music.volume, 3);
            Assert.Equal("Theme", music.clip!.name);

            audio.PlayMusic("BGM");
            host.Frames(3);
            audio.PlayMusic("Theme");
            host.Frame();
            // Kill returns the number of tweens it ended. The two here are the BGM fade, four
            // frames old, and the Theme fade, one frame old; the fades from the first half of the
            // test have run out by now.
            Assert.Equal(2, Tweens.Kill(music)); // the earlier fade was not cancelled
        }

        [Fact]
        public void AbilitySoundWithoutFadeLeavesTheRunningFadeWriting()
        {
            using var host = new TestHost();
            var audio = Build(host);
            var ability = audio.abilitySource!;
            audio.PlayabilitySounds("Boost", true, 0.4f, true);
            host.Frames(5);

            audio.PlayabilitySounds("select", false, 1f, false);
            Assert.Equal(1f, ability.volume);
            Assert.False(ability.loop);
            Assert.Equal("select", ability.clip!.name);
            // The volume of 1 holds only until the next frame, when the older fade writes its own
            // value over it. That fade then carries on to its target, so "select" ends at 0.4
            // although 1 was asked for.
            host.Frame();
            Assert.True(ability.volume < 1f);
            host.Seconds(0.5f);
            Assert.Equal(0.4f, ability.volume, 3);
        }

        [Fact]
        public void UnknownNameWarnsAndLeavesTheChannelAlone()
        {
            using var host = new TestHost();
            var audio = Build(host);
            audio.PlayCharSounds("run");

            // A name that is not found changes nothing but the log: the remembered name and the
            // clip both stay "run".
            audio.PlayCharSounds("gallop");

            Assert.True(host.LogContains("Sound: gallop not found!"));
            Assert.Equal("run", audio.currentCharacterSound);
            Assert.Equal("run", audio.characterSource!.clip!.name);
        }

        [Fact]
        public void MuteSettingsPersistAcrossARestart()
        {
            // Both hosts get this same folder, which is what carries the settings from one run to
            // the next. The fresh GUID keeps it apart from the folders of other test runs.
            string dir = Path.Combine(Path.GetTempPath(), "torvik-audio-" + Guid.NewGuid().ToString("N"));
            try
            {
                using (var host = new TestHost(dataDir: dir))
                {
                    var audio = Build(host);
                    audio.ToggleMusic();
                    audio.ToggleSFX();
                    host.Frame();
                    // Ends the first run before the second opens the folder, so the second manager
                    // can only learn the mutes from what was stored.
                    EngineRuntime.Shutdown();
                }
                using (var host = new TestHost(dataDir: dir))
                {
                    var audio = Build(host);

                    Assert.True(audio.isMusicMuted);
                    Assert.True(audio.isSoundMuted);
                    Assert.True(audio.musicSource!.mute);
                    Assert.All(EffectChannels(audio), s => Assert.True(s.mute));
                    Assert.True(host.LogContains("IsMusicMuted: True"));
                }
            }
            finally
            {
                // Leftover files that cannot be deleted must not fail the test or hide the assert
                // that did.
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }

        /// <summary>
        /// Only the exact value 1 mutes. The row with 2 guards against reading the setting as
        /// "anything but zero".
        /// </summary>
        [Theory]
        [InlineData(1, true)]
        [InlineData(0, false)]
        [InlineData(2, false)]
        public void OnlyAStoredOneMutes(int stored, bool muted)
        {
            using var host = new TestHost();
            KeyValueStore.SetInt("IsMusicMuted", stored);
            KeyValueStore.SetInt("IsSoundMuted", stored);
            var audio = Build(host);

            Assert.Equal(muted, audio.musicSource!.mute);
            Assert.All(EffectChannels(audio), s => Assert.Equal(muted, s.mute));
        }

        /// <summary>
        /// Boot keeps the menu's "Theme" and Level1 switches to "BGM". Both rows start with three
        /// channels in use and everything paused, so the scene change has to stop those channels
        /// and also lift the pause.
        /// </summary>
        [Theory]
        [InlineData("Level1", "BGM")]
        [InlineData("Boot", "Theme")]
        public void SceneMusicFollowsTheSceneAndNothingStaysPaused(string scene, string music)
        {
            using var host = new TestHost();
            host.RegisterScene("Boot", () => { });
            host.RegisterScene("Level1", () => { });
            var audio = Build(host);
            audio.PlayCharSounds("run");
            audio.PlayMiniGameSounds("think");
            audio.PlayabilitySounds("Boost", true, 0.4f, true);
            audio.PauseAllAudio();

            host.LoadScene(scene);
            host.Frame();

            Assert.Equal(music, audio.musicSource!.clip!.name);
            Assert.True(audio.musicSource.isPlaying);
            Assert.False(audio.characterSource!.isPlaying);
            Assert.False(audio.minigameSource!.isPlaying);
            Assert.False(audio.abilitySource!.isPlaying);
            audio.PlaySFX("collect");
            Assert.True(audio.sfxSource!.isPlaying); // not left paused
            // The name outlasts the stop, as it does after StopChar, so asking for "run" again in
            // the new scene would be taken as a repeat.
            Assert.Equal("run", audio.currentCharacterSound);
        }

        [Fact]
        public void ADuplicateRemovesItselfAndTouchesNothing()
        {
            using var host = new TestHost();
            host.RegisterScene("Level1", () => { });
            var audio = Build(host);
            Button duplicateButton = null!;
            AudioManager duplicate = null!;
            host.Build(() =>
            {
                duplicate = ServicesPrefab.BuildAudio();
                duplicateButton = GameObject.CreateUi("MusicButton").AddComponent<Button>();
                // The button is assigned while the duplicate is being built, so it is there for
                // start-up to wire. Zero listeners afterwards shows that the duplicate left before
                // that step.
                duplicate.musicButton = duplicateButton;
            });
            host.Frames(2);

            Assert.False(duplicate.IsAlive());
            Assert.Same(audio, AudioManager.Instance);
            Assert.Equal(0, duplicateButton.onClick.ListenerCount);
            // One line in the log comes from the first manager's start-up; a duplicate that read
            // the settings would add a second.
            Assert.Equal(1, Log.Count("IsMusicMuted: False"));
        }

        [Fact]
        public void UnsetMuteButtonsAreSkipped()
        {
            using var host = new TestHost();
            var audio = Build(host);

            // No button is assigned in this test. Start-up must get past the missing ones and
            // still report the settings and start the theme.
            Assert.Equal(0, Log.ErrorCount);
            Assert.True(host.LogContains("IsSoundMuted: False"));
            Assert.Equal("Theme", audio.musicSource!.clip!.name);
        }

        [Fact]
        public void ToggleButtonsFlipTheChannelsAndTheIndicators()
        {
            using var host = new TestHost();
            AudioManager audio = null!;
            Button sound = null!;
            host.Build(() =>
            {
                audio = ServicesPrefab.BuildAudio();
                sound = GameObject.CreateUi("SoundButton").AddComponent<Button>();
                audio.soundButton = sound;
                audio.musicOn = new GameObject("MusicOn");
                audio.musicOff = new GameObject("MusicOff");
                audio.soundOn = new GameObject("SoundOn");
                audio.soundOff = new GameObject("SoundOff");
            });
            host.Frame();
            // Puts a sound on one effect channel first, so the mute is also applied to a channel
            // that has been used.
            audio.PlayEnemySFX("torvikstun", 1f);

            sound.onClick.Invoke();

            Assert.All(EffectChannels(audio), s => Assert.True(s.mute));
            // The two settings are independent: muting the effects leaves the music audible and
            // its "on" indicator lit.
            Assert.False(audio.musicSource!.mute);
            Assert.False(audio.soundOn!.activeSelf);
            Assert.True(audio.soundOff!.activeSelf);
            Assert.True(audio.musicOn!.activeSelf);
            Assert.Equal(1, KeyValueStore.GetInt("IsSoundMuted"));
        }

        [Fact]
        public void TheLevelHudTogglesMuteTheAudioAndTheirIndicatorsShowTheStoredSettings()
        {
            using var level = new TorvikRide.Game.Tests.Support.LevelFixture();
            var audio = AudioManager.Instance;
            var ui = level.Game.uiManager!;
            // Looks a HUD button up by its object name, so renaming the object in the level breaks
            // this test with a null reference.
            Button Toggle(string name) => GameObject.Find(name)!.GetComponent<Button>()!;
            Assert.True(ui.soundOn!.activeSelf);

            // The effects muted elsewhere (the settings panel) show on the HUD's toggle too.
            audio.ToggleSFX();
            // The HUD is not told by the test; it needs a frame to show a change made directly on
            // the manager.
            level.Host.Frame();
            Assert.True(ui.musicOn!.activeSelf);
            Assert.False(ui.musicOff!.activeSelf);
            Assert.False(ui.soundOn!.activeSelf);
            Assert.True(ui.soundOff!.activeSelf);

            level.Tap(Toggle("MusicButton"));
            Assert.True(audio.musicSource!.mute);
            Assert.Equal(1, KeyValueStore.GetInt(AudioManager.MusicMutedKey));
            Assert.False(ui.musicOn.activeSelf);
            Assert.True(ui.musicOff.activeSelf);

            level.Tap(Toggle("SoundButton"));
            // ToggleSFX had already muted the effects, so this tap unmutes them and the stored
            // value returns to 0. A HUD that kept its own state would mute here instead.
            Assert.All(EffectChannels(audio), source => Assert.False(source.mute));
            Assert.Equal(0, KeyValueStore.GetInt(AudioManager.SoundMutedKey));
            Assert.True(ui.soundOn.activeSelf);
            Assert.False(ui.soundOff.activeSelf);
            Assert.True(audio.musicSource.mute);
        }
    }
}

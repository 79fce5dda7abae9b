/*
 * Checks when an AudioSource counts as playing, where its time stands and which voices it holds on
 * the device. Tests open a TestHost, make a source through the Source helper, then step frames of
 * 1/60 s and compare the source with the NullAudioDevice behind it. Clips are made to an exact
 * length, so the frame on which a sound ends can be worked out.
 */
using TorvikRide.Engine.Audio;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Audio
{
    public class AudioSourceTests
    {
        const float Frame = 1f / 60f;

        /// <summary>
        /// Seconds times 8000 samples, at a rate of 8000, gives a clip of the length asked for: 0.5
        /// s is 4000 samples.
        /// </summary>
        static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * 8000), 1, 8000);

        static AudioSource Source(AudioClip? clip, bool loop = false)
        {
            AudioSource source = null!;
            EngineRuntime.Build(() =>
            {
                source = new GameObject("speaker").AddComponent<AudioSource>();
                // Playing on awake is on by default, as the last test shows, so it is switched off
                // inside Build to let a test choose when sound starts.
                source.playOnAwake = false;
                source.clip = clip;
                source.loop = loop;
            });
            return source;
        }

        /// <summary>
        /// The cast fails unless the current device is the null one, so this is read only while a
        /// TestHost is open.
        /// </summary>
        static NullAudioDevice Device => (NullAudioDevice)AudioDevice.Current;

        /// <summary>
        /// Pitch shortens or stretches the clip: at 2 it lasts 0.5 s, at 0.5 it lasts 2 s. The row
        /// with time scale 0 shows that sound keeps running while game time stands still.
        /// </summary>
        [Theory]
        [InlineData(1f, 1f)]
        [InlineData(2f, 1f)]
        [InlineData(0.5f, 1f)]
        [InlineData(1f, 0f)]
        public void NonLoopingClipStopsPlayingAfterItsLength(float pitch, float timeScale)
        {
            using var host = new TestHost();
            var source = Source(Clip("horn", 1f));
            source.pitch = pitch;
            Time.Time.timeScale = timeScale;
            source.Play();
            Assert.True(source.isPlaying);

            float real = 1f / pitch;
            host.Seconds(real - 2f * Frame);
            Assert.True(source.isPlaying);
            // Two real frames before the end, the clip has two frames times the pitch left: at
            // pitch 2 the time is 1 - 4/60, about 0.967.
            Assert.Equal(1f - 2f * Frame * pitch, source.time, 3);
            Assert.Equal(1, Device.VoiceCount);

            // Two frames reach the end and the third goes past it, which leaves room for rounding.
            // The voice is given back and the time returns to 0.
            host.Frames(3);
            Assert.False(source.isPlaying);
            Assert.Equal(0f, source.time);
            Assert.Equal(0, Device.VoiceCount);
        }

        [Fact]
        public void LoopingClipKeepsPlayingAndComesRound()
        {
            using var host = new TestHost();
            var source = Source(Clip("music", 1f), loop: true);
            source.Play();
            // 150 frames are 2.5 s, so a 1 s loop is half way through its third lap.
            host.Frames(150);
            Assert.True(source.isPlaying);
            Assert.Equal(0.5f, source.time, 3);
            Assert.Equal(0.5f, Device.GetTime(source.voice), 3);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void PauseHoldsTheTime(bool byListener)
        {
            using var host = new TestHost();
            var source = Source(Clip("engine", 1f));
            source.Play();
            host.Frames(18);
            if (byListener) AudioListener.pause = true;
            else source.Pause();
            // A listener pause leaves isPlaying true, while the source's own Pause turns it false.
            Assert.Equal(!byListener, !source.isPlaying);

            // Two seconds are longer than the whole clip, so only a held sound can still stand at
            // 0.3 s, where 18 frames left it.
            host.Frames(120);
            Assert.Equal(0.3f, source.time, 3);
            Assert.Equal(0.3f, Device.GetTime(source.voice), 3);

            if (byListener) AudioListener.pause = false;
            else source.UnPause();
            Assert.True(source.isPlaying);
            // 0.7 s, or 42 frames, remain: after 40 it still plays, after 43 it is over.
            host.Frames(40);
            Assert.True(source.isPlaying);
            host.Frames(3);
            Assert.False(source.isPlaying);
        }

        [Fact]
        public void OneShotsFollowTheirSourcesVolumeMutePauseAndStop()
        {
            using var host = new TestHost();
            var source = Source(Clip("music", 1f), loop: true);
            source.volume = 0.8f;
            source.Play();
            source.PlayOneShot(Clip("coin", 2f), 0.5f);
            // Read straight after PlayOneShot, while the newest voice is still that of the shot
            // and not of the music.
            int shot = Device.LastVoice;
            // Source volume times shot volume: 0.8 × 0.5 = 0.4.
            Assert.Equal(0.4f, Device.GetVolume(shot), 4);

            source.mute = true;
            Assert.Equal(0f, Device.GetVolume(shot));
            source.mute = false;

            source.Pause();
            // The pause comes before any frame has passed, so the shot stands at exactly 0 and
            // then reaches 0.5 s after 30 frames of play.
            host.Frames(30);
            Assert.Equal(0f, Device.GetTime(shot));
            source.UnPause();
            host.Frames(30);
            Assert.Equal(0.5f, Device.GetTime(shot), 3);

            source.Stop();
            Assert.False(source.isPlaying);
            // Stop ends the looping clip and the shot together, though the 2 s shot had most of
            // its time left.
            Assert.Equal(0, Device.VoiceCount);
            host.Frames(5);
            Assert.False(source.isPlaying);
        }

        [Fact]
        public void AOneShotAloneKeepsTheSourcePlayingUntilItEnds()
        {
            using var host = new TestHost();
            var source = Source(null);
            source.PlayOneShot(Clip("coin", 0.5f));
            // Half a second is 30 frames: 28 fall short of the end and 31 go past it. No clip is
            // set, so the shot alone keeps isPlaying true.
            host.Frames(28);
            Assert.True(source.isPlaying);
            host.Frames(3);
            Assert.False(source.isPlaying);
            Assert.Equal(0, Device.VoiceCount);
        }

        [Fact]
        public void PlayOnAwakeStartsWhenEnabledAndDisablingStops()
        {
            using var host = new TestHost();
            AudioSource source = null!;
            // Built by hand because the Source helper turns playOnAwake off.
            host.Build(() =>
            {
                source = new GameObject("ambience").AddComponent<AudioSource>();
                source.clip = Clip("wind", 3f);
                source.loop = true;
            });
            Assert.True(source.isPlaying);
            source.gameObject.SetActive(false);
            Assert.False(source.isPlaying);
            Assert.Equal(0, Device.VoiceCount);
            // Playing on a hidden object is refused with a log message, not an exception, and
            // starts nothing.
            source.Play();
            Assert.False(source.isPlaying);
            Assert.True(host.LogContains("Can not play a disabled audio source"));
        }
    }
}

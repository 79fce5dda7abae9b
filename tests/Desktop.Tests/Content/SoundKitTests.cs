/*
 * Checks the clips SoundKit hands out by name, working on their raw samples: loudness, quiet ends,
 * length and zero crossings. Get keeps what it has made, so the same name, or the same name and
 * length, gives the same object back. An unknown name still gets a short clip, and a requested
 * length is met by repeating loops or by padding or cutting effects.
 */
using System;
using TorvikRide.Content.Sounds;
using Xunit;

namespace TorvikRide.Desktop.Tests.Content
{
    public class SoundKitTests
    {
        static readonly string[] StarterSet = { "Theme", "BGM", "uibtn", "levelpanel", "win", "lvlfail", "coin", "run", "idle", "break", "mgwin" };

        public static TheoryData<string> Starters()
        {
            var d = new TheoryData<string>();
            foreach (var n in StarterSet) d.Add(n);
            return d;
        }

        [Theory]
        [MemberData(nameof(Starters))]
        public void EachStarterSoundHasItsOwnAudibleClipMadeOnce(string name)
        {
            Assert.True(SoundKit.HasRecipe(name));
            var clip = SoundKit.Get(name);
            Assert.Same(clip, SoundKit.Get(name));
            Assert.Equal(name, clip.name);
            Assert.NotNull(clip.data);
            Assert.Equal(clip.samples, clip.data!.Length);
            float peak = 0f;
            foreach (var s in clip.data) peak = MathF.Max(peak, MathF.Abs(s));
            // The loudest sample, of either sign, must reach 0.2 to count as audible and stay
            // within full scale, 1.
            Assert.InRange(peak, 0.2f, 1f);
        }

        [Theory]
        [InlineData("Theme")]
        [InlineData("BGM")]
        [InlineData("run")]
        [InlineData("idle")]
        public void LoopsStartAndEndInSilenceSoTheyJoinWithoutAClick(string name)
        {
            var d = SoundKit.Get(name).data!;
            Assert.True(MathF.Abs(d[0]) < 0.01f && MathF.Abs(d[^1]) < 0.01f);
            Assert.True(SoundKit.Get(name).length >= 1f);
        }

        [Fact]
        public void AnUnknownNameGetsAShortBlipOfItsOwnPitch()
        {
            var a = SoundKit.Get("no-such-sound-a");
            var b = SoundKit.Get("no-such-sound-b");
            Assert.InRange(a.length, 0.05f, 0.3f);
            // A higher pitch crosses zero more often, so differing counts tell the two blips
            // apart.
            Assert.NotEqual(Crossings(a.data!), Crossings(b.data!));
        }

        [Theory]
        [InlineData("Theme", 16f)]
        [InlineData("run", 1f)]
        [InlineData("coin", 1f)]
        [InlineData("lvlfail", 0.5f)]
        public void ATableLengthIsKeptExactlyByRepeatingLoopsAndPaddingOrCuttingEffects(string name, float seconds)
        {
            var own = SoundKit.Get(name);
            var fitted = SoundKit.Get(name, seconds);
            // The length in samples is seconds times the clip's own rate, rounded: at 22050 Hz
            // half a second is 11025.
            Assert.Equal((int)MathF.Round(seconds * own.frequency), fitted.samples);
            Assert.Same(fitted, SoundKit.Get(name, seconds));
            var d = fitted.data!;
            if (SoundKit.IsLoop(name) && fitted.samples > own.samples)
                Assert.Equal(own.data![123], d[own.samples + 123]);
            else if (fitted.samples > own.samples)
                Assert.Equal(0f, d[^1]);
            Assert.True(MathF.Abs(d[^1]) < 0.02f, "the clip should end quietly");
        }

        static int Crossings(float[] d)
        {
            int n = 0;
            // Zero counts as not negative, so -0.1, 0, 0.1 makes one crossing, not two.
            for (int i = 1; i < d.Length; i++) if ((d[i - 1] < 0f) != (d[i] < 0f)) n++;
            return n;
        }
    }
}

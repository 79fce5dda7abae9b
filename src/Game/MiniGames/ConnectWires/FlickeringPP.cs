using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Game.MiniGames.ConnectWires
{
    /// <summary>
    /// The level's lights flickering after the blast: the volume's weight pulses up and down, half a
    /// pulse every <see cref="flickerSpeed"/> seconds, until <see cref="StopFlicker"/>; the pulse in
    /// progress still ends, and then the light fades fully back.
    /// </summary>
    public class FlickeringPP : GameBehaviour
    {
        public const float FadeOutTime = 0.5f;

        public Volume? postProcessingVolume;
        public float flickerSpeed = 0.5f;
        public bool finished;

        public void FlickerLoop()
        {
            var volume = postProcessingVolume;
            if (volume == null) return;
            if (finished)
            {
                Tweens.To(() => volume.weight, w => volume.weight = w, 0f, FadeOutTime).SetTarget(volume);
                return;
            }
            Tweens.To(() => volume.weight, w => volume.weight = w, 1f, flickerSpeed).SetTarget(volume)
                .OnComplete(() => Tweens.To(() => volume.weight, w => volume.weight = w, 0f, flickerSpeed).SetTarget(volume)
                    .OnComplete(FlickerLoop));
        }

        public void StopFlicker() => finished = true;
    }
}

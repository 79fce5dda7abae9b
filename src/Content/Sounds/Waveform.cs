/*
 * Names four wave shapes to choose between.
 */
namespace TorvikRide.Content.Sounds
{
    /// <summary>
    /// Sine is 0, so an unset field reads as Sine.
    /// </summary>
    public enum Waveform { Sine, Square, Triangle, Saw }
}

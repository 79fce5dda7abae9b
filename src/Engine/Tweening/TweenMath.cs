/*
 * Supplies the arithmetic behind Tweener<T>: Render reaches Lerp through Evaluate, and a relative
 * tween reaches Add once, when ReadStart resolves its end value. The static constructor picks both
 * delegates by comparing typeof(T), and they stay fixed for that T.
 */
using System;
using System.Numerics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Engine.Tweening
{
    /// <summary>
    /// Interpolation and addition for the value types a tween can drive, bound once per type so
    /// a running tween calls them without boxing.
    /// </summary>
    internal static class TweenMath<T> where T : struct
    {
        /// <summary>Unclamped; exact at t = 0 and t = 1, so a finished tween lands on its end value.</summary>
        public static readonly Func<T, T, float, T> Lerp;
        /// <summary>
        /// Not used by tweens with an absolute end value.
        /// </summary>
        public static readonly Func<T, T, T> Add;

        static TweenMath()
        {
            if (typeof(T) == typeof(float))
            {
                // The cast goes through object because C# has no direct conversion to Func<T,
                // ...>; it succeeds at run time since T is float in this branch. With t = 1.5, as
                // on an incremental tween's second loop, 10 to 20 gives 10 * -0.5 + 20 * 1.5 = 25.
                Lerp = (Func<T, T, float, T>)(object)new Func<float, float, float, float>(static (a, b, t) => a * (1f - t) + b * t);
                Add = (Func<T, T, T>)(object)new Func<float, float, float>(static (a, b) => a + b);
            }
            else if (typeof(T) == typeof(Vector2))
            {
                Lerp = (Func<T, T, float, T>)(object)new Func<Vector2, Vector2, float, Vector2>(static (a, b, t) => a * (1f - t) + b * t);
                Add = (Func<T, T, T>)(object)new Func<Vector2, Vector2, Vector2>(static (a, b) => a + b);
            }
            else if (typeof(T) == typeof(Vector3))
            {
                Lerp = (Func<T, T, float, T>)(object)new Func<Vector3, Vector3, float, Vector3>(static (a, b, t) => a * (1f - t) + b * t);
                Add = (Func<T, T, T>)(object)new Func<Vector3, Vector3, Vector3>(static (a, b) => a + b);
            }
            else if (typeof(T) == typeof(Color))
            {
                // Alpha is blended like the other channels, with no clamping here when t leaves 0
                // to 1.
                Lerp = (Func<T, T, float, T>)(object)new Func<Color, Color, float, Color>(static (a, b, t) =>
                    new Color(a.r * (1f - t) + b.r * t, a.g * (1f - t) + b.g * t, a.b * (1f - t) + b.b * t, a.a * (1f - t) + b.a * t));
                Add = (Func<T, T, T>)(object)new Func<Color, Color, Color>(static (a, b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a));
            }
            else
            {
                // Callers see this wrapped in a TypeInitializationException, at the first use of
                // Lerp or Add.
                throw new NotSupportedException("Tweens drive float, Vector2, Vector3 and Color values, not " + typeof(T).Name + ".");
            }
        }
    }
}

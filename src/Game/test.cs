using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;

// The developer's own name for this check.
#pragma warning disable CS8981
namespace TorvikRide.Game
{
    /// <summary>A developer's input check: logs the horizontal axis and turns its object to face it.</summary>
    public class test : GameBehaviour
    {
        protected override void Update()
        {
            float axis = Input.GetAxis("Horizontal");
            Log.Info(axis.ToString(CultureInfo.InvariantCulture));
            if (axis == 0f) return;
            var s = transform.localScale;
            float x = System.MathF.Abs(s.X);
            transform.localScale = new System.Numerics.Vector3(axis > 0f ? x : -x, s.Y, s.Z);
        }
    }
}
#pragma warning restore CS8981

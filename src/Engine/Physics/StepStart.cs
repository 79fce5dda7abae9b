using nkast.Aether.Physics2D.Controllers;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// The library runs its controllers inside the step, after the new shapes are paired and before
    /// the contacts are brought up to date: the one moment this wrapper needs inside the step.
    /// </summary>
    internal sealed class StepStart : Controller
    {
        public override void Update(float dt) => PhysicsSystem.StepStarting();
    }
}

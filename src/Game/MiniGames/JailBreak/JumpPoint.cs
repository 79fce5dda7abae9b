using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.MiniGames.JailBreak
{
    /// <summary>The jail escape's second trigger, where the chase ends and the hero leaps off to fight.</summary>
    public class JumpPoint : GameBehaviour
    {
        public JailEscape? jailEscape;

        protected override void Awake()
        {
            if (jailEscape != null) jailEscape.jumpPoint ??= this;
        }

        protected override void OnTriggerEnter2D(Collider2D other) => jailEscape?.SecondTriggerEntered(this, other);
    }
}

using TorvikRide.Engine.Physics;

namespace TorvikRide.Game.Player
{
    /// <summary>One holder's freeze of the vehicle: the state it asks for and the constraints of the body and the wheels.</summary>
    public readonly struct VehicleHold
    {
        public readonly object Holder;
        public readonly MovementState State;
        public readonly RigidbodyConstraints2D Body;
        public readonly RigidbodyConstraints2D Wheels;

        public VehicleHold(object holder, MovementState state, RigidbodyConstraints2D body, RigidbodyConstraints2D wheels)
        {
            Holder = holder;
            State = state;
            Body = body;
            Wheels = wheels;
        }

        /// <summary>How strongly a state holds: an advert beats a story stop beats a stun beats floating beats a driving hold.</summary>
        public static int Strength(MovementState state) => state switch
        {
            MovementState.Ad => 4,
            MovementState.MiniGame => 3,
            MovementState.Stunned => 2,
            MovementState.AntiGrav => 1,
            _ => 0,
        };
    }
}

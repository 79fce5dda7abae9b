namespace TorvikRide.Engine.Physics
{
    /// <summary>A callback queued during the step, sent after it.</summary>
    internal readonly struct ContactEvent
    {
        public ContactEvent(ContactPair pair, ContactEventKind kind)
        {
            Pair = pair;
            Kind = kind;
        }

        public ContactPair Pair { get; }
        public ContactEventKind Kind { get; }
    }
}

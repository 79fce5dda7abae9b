namespace TorvikRide.Engine.Physics
{
    /// <summary>A wheel joint's spring: frequency in Hz, damping ratio (1 = critical), and the travel angle in degrees in the body's frame.</summary>
    public struct JointSuspension2D
    {
        public float dampingRatio;
        public float frequency;
        public float angle;

        public JointSuspension2D(float dampingRatio, float frequency, float angle)
        {
            this.dampingRatio = dampingRatio;
            this.frequency = frequency;
            this.angle = angle;
        }

        /// <summary>Damping 0.7, 2 Hz, travel straight up the body (90°).</summary>
        public static JointSuspension2D Default => new(0.7f, 2f, 90f);
    }
}

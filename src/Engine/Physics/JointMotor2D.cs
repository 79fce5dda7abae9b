namespace TorvikRide.Engine.Physics
{
    /// <summary>A joint motor: target speed in degrees per second, limited by a maximum torque in N·m.</summary>
    public struct JointMotor2D
    {
        public float motorSpeed;
        public float maxMotorTorque;

        public JointMotor2D(float motorSpeed, float maxMotorTorque)
        {
            this.motorSpeed = motorSpeed;
            this.maxMotorTorque = maxMotorTorque;
        }

        public static JointMotor2D Default => new(0f, 10000f);
    }
}

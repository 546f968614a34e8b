/*
 * Checks joints against textbook values: motor speed, spring sag, spring extension and the weight
 * a joint carries. Each test hangs or pins one body in a fresh PhysicsScene, with no second body
 * set on the joint, and runs it long enough to settle. It then compares the measured state with a
 * figure worked out from G, the mass and the joint's frequency.
 */
using System.Numerics;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Timing;

namespace Jibworks.Tests.Physics;

public class JointTests
{
    /// <summary>
    /// The expected sags, extensions and weights are worked out from this, so it has to match the
    /// gravity the world applies.
    /// </summary>
    private const float G = 9.81f;

    [Theory]
    [InlineData(90f)]
    [InlineData(-180f)]
    [InlineData(360f)]
    public void MotorDrivenHingeTurnsAtTheMotorSpeed(float speed)
    {
        using var s = new PhysicsScene();
        // A wheel pinned to the world at its centre: gravity gives no torque, only the motor turns it.
        var wheel = s.Ball("Wheel", new Vector2(0, 5), 0.5f, mass: 2f);
        var hinge = wheel.SceneObject.AddComponent<HingeJoint2D>();
        hinge.UseMotor = true;
        hinge.MaxMotorTorque = 1000f;
        hinge.MotorSpeed = speed;

        s.RunSeconds(0.5f);
        // Measured only after half a second, so the motor's run-up from rest does not count
        // against the turned angle.
        float angleBefore = hinge.JointAngle;
        s.RunSeconds(1f);

        // Over one second the turned angle equals the speed in degrees. JointAngle must count past
        // a full turn for the 360 case. Abs keeps the bounds in order for negative speeds: -180
        // gives -185.4 to -174.6.
        Assert.InRange(hinge.JointAngle - angleBefore, speed - MathF.Abs(speed) * 0.03f, speed + MathF.Abs(speed) * 0.03f);
        Assert.InRange(hinge.JointSpeed, speed - MathF.Abs(speed) * 0.02f, speed + MathF.Abs(speed) * 0.02f);
        Assert.InRange(wheel.Position.Y, 4.99f, 5.01f);
    }

    [Theory]
    [InlineData(2f, 0.7f, 1f)]
    [InlineData(4f, 0.3f, 5f)]
    public void BodyOnSuspensionSettlesAtItsSag(float frequency, float damping, float mass)
    {
        using var s = new PhysicsScene();
        // A chassis held up by one suspended wheel joint to the world: it sinks until the spring carries it.
        var chassis = s.Box("Chassis", new Vector2(0, 3), new Vector2(2, 0.5f), mass: mass);
        // Without turning, the chassis can only sink, so its drop in Y is the whole sag.
        chassis.FreezeRotation = true;
        var joint = chassis.SceneObject.AddComponent<WheelJoint2D>();
        joint.Frequency = frequency;
        joint.DampingRatio = damping;

        s.RunSeconds(4f);
        float settledY = chassis.Position.Y;
        s.RunSeconds(0.5f);

        float omega = 2 * MathF.PI * frequency;
        // The mass cancels out: stiffness is m * omega², so m * g / k leaves g / omega². At 2 Hz
        // omega is about 12.57 and the sag about 0.062; at 4 Hz it is about 0.016.
        float expectedSag = G / (omega * omega);
        Assert.InRange(3f - chassis.Position.Y, expectedSag * 0.9f, expectedSag * 1.1f);
        Assert.InRange(MathF.Abs(chassis.Position.Y - settledY), 0f, 0.002f);
        Assert.InRange(MathF.Abs(chassis.LinearVelocity.Y), 0f, 0.01f);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(3f, 2f)]
    public void MassOnSpringOscillatesAndSettlesAtItsExtension(float mass, float frequency)
    {
        using var s = new PhysicsScene();
        var weight = s.Ball("Weight", new Vector2(0, 4), 0.25f, mass);
        var spring = weight.SceneObject.AddComponent<SpringJoint2D>();
        // Two units above the weight's start. Distance is not set here, so the later check for 2
        // expects it to come from this gap.
        spring.ConnectedAnchor = new Vector2(0, 6);
        spring.Frequency = frequency;
        spring.DampingRatio = 0.1f;

        // Count turning points while it swings: a spring bounces, a rod or a damper would not.
        int turns = 0;
        float lastVy = 0f;
        for (int i = 0; i < 120; i++)
        {
            s.Run(1);
            float vy = weight.LinearVelocity.Y;
            // The first frame has no measured speed before it, and the threshold ignores sign
            // flips from tiny jitter. At 1 Hz the speed changes sign about every half second, so
            // these two seconds hold about three turns.
            if (i > 0 && MathF.Sign(vy) != MathF.Sign(lastVy) && MathF.Abs(vy - lastVy) > 1e-4f) turns++;
            lastVy = vy;
        }
        // Light damping needs a long wait: at 1 Hz and ratio 0.1 the swing shrinks only by about
        // half each second.
        s.RunSeconds(15f);

        float omega = 2 * MathF.PI * frequency;
        float k = mass * omega * omega;
        float expected = mass * G / k;
        Assert.True(turns >= 3, $"only {turns} turning points");
        Assert.Equal(2f, spring.Distance, 3);
        float extension = 6f - weight.Position.Y - spring.Distance;
        Assert.InRange(extension, expected * 0.95f, expected * 1.05f);
        Assert.InRange(MathF.Abs(weight.LinearVelocity.Y), 0f, 0.01f);
    }

    public enum JointKind { Hinge, Distance, Spring, Fixed, Rope }

    [Theory]
    [InlineData(JointKind.Hinge, 1)]
    [InlineData(JointKind.Distance, 1)]
    [InlineData(JointKind.Spring, 1)]
    [InlineData(JointKind.Fixed, 1)]
    [InlineData(JointKind.Rope, 1)]
    [InlineData(JointKind.Hinge, 4)]
    [InlineData(JointKind.Distance, 4)]
    [InlineData(JointKind.Fixed, 4)]
    public void JointHoldingAHangingMassReactsWithItsWeight(JointKind kind, int substeps)
    {
        const float mass = 3f;
        using var s = new PhysicsScene();
        s.World.Substeps = substeps;
        var weight = s.Box("Weight", new Vector2(0, 2), new Vector2(0.5f, 0.5f), mass: mass);
        Joint2D joint = kind switch
        {
            JointKind.Hinge => weight.SceneObject.AddComponent<HingeJoint2D>(),
            JointKind.Fixed => weight.SceneObject.AddComponent<FixedJoint2D>(),
            JointKind.Spring => weight.SceneObject.AddComponent<SpringJoint2D>(),
            JointKind.Rope => weight.SceneObject.AddComponent<DistanceJoint2D>(),
            _ => weight.SceneObject.AddComponent<DistanceJoint2D>(),
        };
        if (kind is JointKind.Distance or JointKind.Spring or JointKind.Rope)
        {
            // Hang it from a point straight above its centre.
            joint.ConnectedAnchor = new Vector2(0, 3);
            if (joint is SpringJoint2D spring) spring.Frequency = 3f;
            // Rope and Distance share one joint type; this flag alone tells them apart. The
            // hanging weight keeps the rope taut, so both must carry the same force.
            if (joint is DistanceJoint2D { } rod) rod.MaxDistanceOnly = kind == JointKind.Rope;
        }

        s.RunSeconds(6f);

        var force = joint.GetReactionForce(Time.FixedDeltaTime);
        // The weight is 3 * 9.81 = 29.43, whatever the joint or number of substeps. A force scaled
        // by the substep count would miss this 3% band by far.
        Assert.InRange(force.Length(), mass * G * 0.97f, mass * G * 1.03f);
        Assert.InRange(MathF.Abs(force.X), 0f, mass * G * 0.02f);
    }
}

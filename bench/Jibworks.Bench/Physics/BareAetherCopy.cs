/*
 * Rebuilds the present state of a physics world in a second world and steps that one by itself.
 * The constructor does all the copying: bodies with their fixtures first, then the joints, which
 * look up the copies of the bodies they connect. Nothing is synchronised afterwards, so later
 * changes to the source, its substeps and iterations included, don't reach the copy. The overhead
 * benchmark therefore settles its scene before constructing this, checks the counts, and then
 * times Step as its baseline.
 */
using Jibworks.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Jibworks.Bench.Physics;

/// <summary>
/// The anchor of the overhead figures: the very bodies, shapes, filters and joints a scene made through our facade,
/// copied into a bare Aether world with no callbacks, stepped as a plain Aether game would (the same substeps and
/// iterations, forces cleared once per fixed step).
/// </summary>
internal sealed class BareAetherCopy
{
    private readonly int _substeps;
    /// <summary>
    /// Not readonly, because Step passes it to the world by ref.
    /// </summary>
    private SolverIterations _iterations;

    public BareAetherCopy(PhysicsWorld source)
    {
        _substeps = source.Substeps;
        _iterations = new SolverIterations
        {
            VelocityIterations = source.VelocityIterations,
            PositionIterations = source.PositionIterations,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = false,
        };
        World = new World(source.Native.Gravity);
        // Source body to its copy, so that the joints can be attached to the copied bodies once
        // they all exist.
        var copies = new Dictionary<Body, Body>();
        foreach (var body in source.Native.BodyList)
        {
            var copy = World.CreateBody(body.Position, body.Rotation, body.BodyType);
            copy.FixedRotation = body.FixedRotation;
            copy.SleepingAllowed = body.SleepingAllowed;
            copy.IgnoreGravity = body.IgnoreGravity;
            copy.LinearDamping = body.LinearDamping;
            copy.AngularDamping = body.AngularDamping;
            foreach (var fixture in body.FixtureList)
            {
                var f = new Fixture(fixture.Shape.Clone());
                // Aether refilters on these setters, which needs the fixture on its body.
                copy.Add(f);
                f.Friction = fixture.Friction;
                f.Restitution = fixture.Restitution;
                f.IsSensor = fixture.IsSensor;
                f.CollisionCategories = fixture.CollisionCategories;
                f.CollidesWith = fixture.CollidesWith;
                f.CollisionGroup = fixture.CollisionGroup;
            }
            // Comes after the fixtures, because adding one works the mass out again from shape
            // density and would overwrite these values. Inertia goes last of the three: it is
            // given about the body's origin, so it depends on the mass and centre already set.
            if (body.BodyType == BodyType.Dynamic)
            {
                copy.Mass = body.Mass;
                copy.LocalCenter = body.LocalCenter;
                copy.Inertia = body.Inertia;
            }
            copy.LinearVelocity = body.LinearVelocity;
            copy.AngularVelocity = body.AngularVelocity;
            copies[body] = copy;
        }
        foreach (var joint in source.Native.JointList)
            World.Add(Copy(joint, copies[joint.BodyA], copies[joint.BodyB]));
    }

    public World World { get; }

    /// <summary>
    /// Counts every body in the source's native list; the overhead benchmark expects one more here
    /// than the facade's own count.
    /// </summary>
    public int BodyCount => World.BodyList.Count;

    public int JointCount => World.JointList.Count;

    /// <summary>One fixed step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        // With dt 0.02 and 4 substeps, h is 0.005. AutoClearForces is off, so a force acts through
        // all four substeps and is cleared only after the last.
        float h = dt / _substeps;
        for (int i = 0; i < _substeps; i++) World.Step(h, ref _iterations);
        World.ClearForces();
    }

    private static Joint Copy(Joint joint, Body a, Body b)
    {
        // The false argument marks anchors as local to the bodies, not world points. Rest angles
        // and lengths are set from the source, since the constructors would otherwise take them
        // from the bodies' present pose, which may be strained. An unlisted joint kind throws, so
        // the copy can't quietly carry less load than the source.
        Joint copy = joint switch
        {
            RevoluteJoint r => new RevoluteJoint(a, b, r.LocalAnchorA, r.LocalAnchorB, false)
            {
                ReferenceAngle = r.ReferenceAngle,
                MotorEnabled = r.MotorEnabled,
                MotorSpeed = r.MotorSpeed,
                MaxMotorTorque = r.MaxMotorTorque,
                LimitEnabled = r.LimitEnabled,
                LowerLimit = r.LowerLimit,
                UpperLimit = r.UpperLimit,
            },
            WheelJoint w => new WheelJoint(a, b, w.LocalAnchorA, w.LocalXAxis, false)
            {
                LocalAnchorB = w.LocalAnchorB,
                MotorEnabled = w.MotorEnabled,
                MotorSpeed = w.MotorSpeed,
                MaxMotorTorque = w.MaxMotorTorque,
                Frequency = w.Frequency,
                DampingRatio = w.DampingRatio,
            },
            DistanceJoint d => new DistanceJoint(a, b, d.LocalAnchorA, d.LocalAnchorB, false)
            {
                Length = d.Length,
                Frequency = d.Frequency,
                DampingRatio = d.DampingRatio,
            },
            WeldJoint w => new WeldJoint(a, b, w.LocalAnchorA, w.LocalAnchorB, false)
            {
                ReferenceAngle = w.ReferenceAngle,
                FrequencyHz = w.FrequencyHz,
                DampingRatio = w.DampingRatio,
            },
            RopeJoint r => new RopeJoint(a, b, r.LocalAnchorA, r.LocalAnchorB, false) { MaxLength = r.MaxLength },
            _ => throw new NotSupportedException($"no copy for a {joint.GetType().Name}"),
        };
        copy.CollideConnected = joint.CollideConnected;
        // Joints kept switched off (a winch's joints to the bones not at its drum) stay off in the copy too.
        copy.Enabled = joint.Enabled;
        return copy;
    }
}

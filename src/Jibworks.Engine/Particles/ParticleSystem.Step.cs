using System.Numerics;
using Jibworks.Engine.Physics;

namespace Jibworks.Engine.Particles;

public sealed partial class ParticleSystem
{
    private float _rateCarry;
    private float _distanceCarry;
    private Vector2 _lastEmitterPosition;
    private bool _hasLastEmitterPosition;

    // Per step: what every particle born or moved in it shares.
    private float _stepLength;
    private Vector2 _stepGravity;
    private Matrix3x2 _stepWorld;

    private void ResetEmissionState()
    {
        _rateCarry = 0;
        _distanceCarry = 0;
        _hasLastEmitterPosition = false;
    }

    /// <summary>One frame of the scene's particle walk: the frame's game (or real) time, unless paused.</summary>
    internal void StepFrame()
    {
        if (!_paused)
        {
            float dt = (UseUnscaledTime ? Timing.Time.UnscaledDeltaTime : Timing.Time.DeltaTime) * SimulationSpeed;
            if (dt > 0 && (_emitting || _buffer.Count > 0)) Simulate(dt);
        }
        RaiseStoppedIfDone();
    }

    /// <summary>
    /// Advance by <paramref name="seconds"/> at once, paused or not (tests, warming an effect up before it is seen).
    /// The object's movement since the last step is spread over this one, so particles emitted on the way trail
    /// evenly behind a moving emitter instead of bunching at its new place.
    /// </summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0) return;
        _stepLength = seconds;
        _stepWorld = Transform.LocalToWorld;
        var emitter = new Vector2(_stepWorld.M31, _stepWorld.M32);
        if (!_hasLastEmitterPosition)
        {
            _lastEmitterPosition = emitter;
            _hasLastEmitterPosition = true;
        }
        _stepGravity = StepGravity();

        MoveParticles(seconds);
        if (_emitting) EmitOverStep(seconds, emitter);
        _lastEmitterPosition = emitter;
        RaiseStoppedIfDone();
    }

    /// <summary>Emit <paramref name="count"/> particles now, at the system's current place, playing or not.</summary>
    public void Emit(int count)
    {
        if (!IsAttached) return;
        _stepLength = 0;
        _stepWorld = Transform.LocalToWorld;
        _stepGravity = StepGravity();
        var emitter = new Vector2(_stepWorld.M31, _stepWorld.M32);
        if (!_hasLastEmitterPosition)
        {
            _lastEmitterPosition = emitter;
            _hasLastEmitterPosition = true;
        }
        for (int i = 0; i < count; i++) Spawn(0f, _lastEmitterPosition, emitter);
    }

    private Vector2 StepGravity()
    {
        if (GravityModifier == 0) return Vector2.Zero;
        // Reading the gravity must not make a physics world for a scene that has none.
        var g = (SceneObject.Scene?.PhysicsIfMade?.Gravity ?? PhysicsWorld.DefaultGravity) * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.World) return g;
        Matrix3x2.Invert(_stepWorld, out var toLocal);
        return Vector2.TransformNormal(g, toLocal);
    }

    private void MoveParticles(float dt)
    {
        var b = _buffer;
        float damp = VelocityDamping > 0 ? MathF.Exp(-VelocityDamping * dt) : 1f;
        var g = _stepGravity * dt;
        var drift = VelocityOverLifetime;
        bool drifting = drift != Vector2.Zero;
        bool floored = Floor.HasValue && SimulationSpace == ParticleSimulationSpace.World;
        float floor = Floor.GetValueOrDefault();
        // Backwards, so the particle swapped into a dead one's slot has already been moved.
        for (int i = b.Count - 1; i >= 0; i--)
        {
            float age = b.Age[i] + dt;
            if (age >= b.Lifetime[i])
            {
                b.RemoveAt(i);
                continue;
            }
            b.Age[i] = age;
            var v = (b.Velocity[i] + g) * damp;
            b.Velocity[i] = v;
            b.Position[i] += (drifting ? v + DriftAt(age / b.Lifetime[i]) : v) * dt;
            b.Rotation[i] += b.AngularVelocity[i] * dt;
            if (floored && b.Position[i].Y < floor) Land(b, i, floor);
        }
    }

    /// <summary>Rate, distance and bursts over one step, which may cross the end of a cycle (looping or not).</summary>
    private void EmitOverStep(float dt, Vector2 emitter)
    {
        var from = _lastEmitterPosition;
        if (Emission.Enabled && Emission.RateOverDistance > 0)
        {
            float moved = Vector2.Distance(from, emitter) * Emission.RateOverDistance;
            EmitCarried(ref _distanceCarry, moved, 0f, dt, from, emitter);
        }

        float done = 0f;
        while (done < dt && _emitting)
        {
            float left = _duration - Time;
            float segment = MathF.Min(dt - done, left);
            bool endsCycle = dt - done >= left;
            if (Emission.Enabled)
            {
                EmitCarried(ref _rateCarry, Emission.RateOverTime * segment, done, segment, from, emitter);
                EmitBursts(Time, Time + segment, endsCycle && !Looping, done, from, emitter);
            }
            done += segment;
            if (!endsCycle)
            {
                Time += segment;
                continue;
            }
            if (Looping)
            {
                Time = 0;
            }
            else
            {
                Time = _duration;
                _emitting = false;
                _stopPending = true;
            }
        }
    }

    /// <summary>
    /// Whole particles out of a running count: <paramref name="amount"/> more over a stretch of the step starting
    /// <paramref name="start"/> seconds in and lasting <paramref name="length"/>. Each is born at the moment the count
    /// passes its whole number, so a steady rate gives evenly spaced particles at any frame rate.
    /// </summary>
    private void EmitCarried(ref float carry, float amount, float start, float length, Vector2 from, Vector2 emitter)
    {
        if (amount <= 0) return;
        float before = carry;
        float total = before + amount;
        int whole = (int)total;
        carry = total - whole;
        for (int j = 1; j <= whole; j++)
            Spawn(start + length * ((j - before) / amount), from, emitter);
    }

    private void EmitBursts(float t0, float t1, bool closedEnd, float stepOffset, Vector2 from, Vector2 emitter)
    {
        var bursts = Emission.Bursts;
        for (int k = 0; k < bursts.Length; k++)
        {
            var burst = bursts[k];
            for (int cycle = 0; burst.Cycles <= 0 || cycle < burst.Cycles; cycle++)
            {
                float at = burst.Time + cycle * burst.Interval;
                if (at > t1 || (at == t1 && !closedEnd)) break;
                if (at >= t0)
                {
                    int count = _random.RangeInclusive(burst.MinCount, burst.MaxCount);
                    for (int n = 0; n < count; n++) Spawn(stepOffset + (at - t0), from, emitter);
                }
                if (burst.Interval <= 0) break;
            }
        }
    }

    /// <summary>
    /// One new particle born <paramref name="bornAt"/> seconds into the current step: placed where the emitter was at
    /// that moment (world space) and already aged by the rest of the step.
    /// </summary>
    private void Spawn(float bornAt, Vector2 from, Vector2 emitter)
    {
        var b = _buffer;
        if (b.IsFull) return;
        float lifetime = _random.Range(StartLifetime);
        float preAge = MathF.Max(0f, _stepLength - bornAt);
        if (lifetime <= preAge) return;

        Shape.Sample(ref _random, out var local, out var direction);
        float speed = _random.Range(StartSpeed);
        Vector2 position, velocity;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            float f = _stepLength > 0 ? bornAt / _stepLength : 1f;
            position = Vector2.Transform(local, _stepWorld) + (Vector2.Lerp(from, emitter, f) - emitter);
            var worldDirection = Vector2.TransformNormal(direction, _stepWorld);
            float length = worldDirection.Length();
            velocity = length > 1e-6f ? worldDirection * (speed / length) : Vector2.Zero;
        }
        else
        {
            position = local;
            velocity = direction * speed;
        }
        if (preAge > 0)
        {
            // The same motion as one step of the particles already out, so early and late births move alike.
            velocity += _stepGravity * preAge;
            if (VelocityDamping > 0) velocity *= MathF.Exp(-VelocityDamping * preAge);
            position += (VelocityOverLifetime == Vector2.Zero ? velocity : velocity + DriftAt(0f)) * preAge;
        }

        int i = b.Add();
        b.Position[i] = position;
        b.Velocity[i] = velocity;
        b.Age[i] = preAge;
        b.Lifetime[i] = lifetime;
        b.Size[i] = _random.Range(StartSize);
        b.Rotation[i] = _random.Range(StartRotation);
        b.AngularVelocity[i] = _random.Range(StartAngularVelocity);
        var colors = StartColor;
        b.Color[i] = colors.Min == colors.Max ? colors.Min : colors.Lerp(_random.Next());
        EmittedCount++;
    }

    private void Land(ParticleBuffer b, int i, float floor)
    {
        b.Position[i].Y = floor;
        var v = b.Velocity[i];
        float keep = 1f - FloorFriction;
        b.Velocity[i] = new Vector2(v.X * keep, v.Y < 0 ? -v.Y * FloorBounce : v.Y);
        b.AngularVelocity[i] *= keep;
    }

    /// <summary>The drift of a particle at <paramref name="t"/> of its life (0 … 1).</summary>
    internal Vector2 DriftAt(float t) =>
        VelocityOverLifetimeCurve is { } curve ? VelocityOverLifetime * curve.Evaluate(t) : VelocityOverLifetime;

    private void RaiseStoppedIfDone()
    {
        if (!_stopPending || _emitting || _buffer.Count > 0) return;
        _stopPending = false;
        _playing = false;
        Stopped?.Invoke(this);
    }
}

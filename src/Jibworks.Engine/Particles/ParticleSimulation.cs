using System.Runtime.CompilerServices;
using Jibworks.Engine.Core;

namespace Jibworks.Engine.Particles;

/// <summary>
/// The particle systems of one scene that are active in the hierarchy, advanced once per frame after LateUpdate, when
/// everything that moves an emitter (behaviours, routines) has had its turn. A system that stops may send its effect
/// back to a pool in the middle of the walk: removals leave holes that are closed afterwards, additions wait for the
/// next frame. No allocation once grown.
/// </summary>
internal sealed class ParticleSimulation
{
    private static readonly ConditionalWeakTable<Scene, ParticleSimulation> ByScene = new();

    private ParticleSystem?[] _items = new ParticleSystem?[32];
    private int _count;
    private bool _walking;
    private bool _holes;

    private ParticleSimulation(Scene scene)
    {
        scene.AfterLateUpdate += Step;
        scene.Unloading += Clear;
    }

    public int Count => _count;

    public static ParticleSimulation Of(Scene scene)
    {
        if (!ByScene.TryGetValue(scene, out var simulation))
        {
            simulation = new ParticleSimulation(scene);
            ByScene.Add(scene, simulation);
        }
        return simulation;
    }

    public void Add(ParticleSystem system)
    {
        if (system.SimulationIndex >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        system.SimulationIndex = _count;
        _items[_count++] = system;
    }

    public void Remove(ParticleSystem system)
    {
        int i = system.SimulationIndex;
        if (i < 0 || i >= _count || _items[i] != system) return;
        system.SimulationIndex = -1;
        _items[i] = null;
        _holes = true;
        if (!_walking) Compact();
    }

    private void Step()
    {
        int end = _count;
        _walking = true;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var system = _items[i];
                if (system == null) continue;
                try
                {
                    system.StepFrame();
                }
                catch (Exception e)
                {
                    // One broken effect must not freeze every other one.
                    EngineErrors.Report(system, "particle step", e);
                }
            }
        }
        finally
        {
            _walking = false;
        }
        if (_holes) Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var s = _items[r];
            if (s == null) continue;
            _items[w] = s;
            s.SimulationIndex = w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = false;
    }

    private void Clear()
    {
        for (int i = 0; i < _count; i++)
            if (_items[i] is { } s) s.SimulationIndex = -1;
        Array.Clear(_items);
        _count = 0;
        _holes = false;
    }
}

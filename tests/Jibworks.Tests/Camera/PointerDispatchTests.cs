/*
 * Checks how a tap is passed on to the MouseUpView components under it and how empty space reports
 * one. AddTappable stacks views at the same spot, each with a Recorder that writes its name to a
 * shared list, so the list shows the order of the calls after a press and release through
 * GarageFixture.
 */
using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Cameras;

/// <summary>Which tappable views a touch reaches, in what order, and the taps on empty space.</summary>
public class PointerDispatchTests
{
    private sealed class Recorder : IMouseUpController
    {
        private readonly List<string> _log;
        private readonly string _name;

        public Recorder(List<string> log, string name)
        {
            _log = log;
            _name = name;
        }

        public void OnMouseUp(Vector3 mousePos, MouseUpView tapper) => _log.Add(_name);
    }

    /// <summary>
    /// The views overlap completely, so one tap at the origin hits them all. Construct is called by
    /// hand because the view is added outside the container.
    /// </summary>
    private static void AddTappable(GarageFixture garage, string name, int priority, List<string> log)
    {
        var obj = garage.Scene.Create(name);
        obj.Transform.LocalPosition = new Vector3(0, 0, 0);
        obj.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(2, 2) });
        var view = obj.AddComponent(new MouseUpView { Priority = priority });
        view.Construct(new IMouseUpController[] { new Recorder(log, name) });
    }

    [Fact]
    public void Every_view_under_a_tap_is_triggered_lowest_priority_first()
    {
        using var garage = new GarageFixture();
        var log = new List<string>();
        // Added in the order 5, -1, 2, so that neither the order of creation nor its reverse gives
        // the expected result.
        AddTappable(garage, "Five", 5, log);
        AddTappable(garage, "MinusOne", -1, log);
        AddTappable(garage, "Two", 2, log);
        var centre = garage.Screen(Vector3.Zero);

        garage.PointerDown(centre);
        garage.PointerUp();

        Assert.Equal(new[] { "MinusOne", "Two", "Five" }, log);
    }

    [Fact]
    public void A_tap_on_empty_space_is_a_void_tap_at_its_start_and_at_its_end()
    {
        using var garage = new GarageFixture();
        int voids = 0;
        // In spite of its name the event is raised on the press too, so the count is 1 before the
        // release and 2 after it.
        garage.Get<CameraMouseInteractionView>().OnVoidMouseUp += () => voids++;

        garage.PointerDown(new Vector3(100, 100, 0));
        Assert.Equal(1, voids);
        garage.PointerUp();
        Assert.Equal(2, voids);
    }
}

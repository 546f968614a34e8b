/*
 * Checks two small interface helpers in a composed scene: the arrow that points from the camera to
 * a target, and the observer that tells whether the pointer is over the interface. The arrow needs
 * a camera in the scene and its installer added to the container before its factory is resolved,
 * and its placement is read after a frame has run.
 */
using System.Numerics;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Ui;

namespace Jibworks.Tests.UiMessages;

public class PointerAndObserverTests
{
    /// <summary>
    /// The angle is that of the offset from camera to target, counter-clockwise from the x axis:
    /// (-10, -10) gives -135 degrees.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f)]
    [InlineData(0f, 10f, 90f)]
    [InlineData(-10f, -10f, -135f)]
    public void Arrow_rides_on_the_camera_and_points_its_right_hand_axis_at_the_target(float dx, float dy, float degrees)
    {
        using var ui = new UiScene();
        var cameraObj = ui.Scene.Create("MainCamera");
        cameraObj.Transform.LocalPosition = new Vector3(5, 3, -10);
        cameraObj.AddComponent<Camera>();
        ui.Container.Install(new PointersInstaller());
        var target = ui.Scene.Create("Cargo").Transform;
        target.Position = new Vector3(5 + dx, 3 + dy, 0);

        var arrow = ui.Container.Resolve<PointerView.Factory>().Create(new PointerView.Settings { PointTo = target });
        ui.Frames();
        Assert.Equal(5f, arrow.Transform.Position.X, 3);
        Assert.Equal(3f, arrow.Transform.Position.Y, 3);
        Assert.Equal(degrees, arrow.Transform.Rotation, 2);

        var other = ui.Container.Resolve<PointerView.Factory>().Create(new PointerView.Settings { PointTo = target });
        Assert.NotSame(arrow, other);
        // The arrow is checked for destruction only after a frame has followed Die.
        arrow.Die();
        ui.Frames();
        Assert.True(arrow.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Only_the_element_that_entered_last_clears_the_hover_on_exit()
    {
        using var ui = new UiScene();
        var observer = ui.Container.Resolve<UiObserver>();
        object a = new(), b = new();
        Assert.False(observer.IsPointerOverUi);
        observer.PointerEnter(a);
        observer.PointerEnter(b);
        // b entered after a, so a's late exit must leave the hover set; otherwise moving between
        // overlapping elements would lose it.
        observer.PointerExit(a);
        Assert.True(observer.IsPointerOverUi);
        observer.PointerExit(b);
        Assert.False(observer.IsPointerOverUi);
    }
}

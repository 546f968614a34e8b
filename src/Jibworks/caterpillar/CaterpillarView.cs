/*
 * Drives the track's controller and draws its links as one line. Update hands the frame time to
 * Tick, which may lay the links again, and LateUpdate then copies their positions, so the line
 * follows a fresh layout in the same frame. The nested factory creates the track under the parent
 * given in its settings and returns the controller rather than the view.
 */
using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Rendering;

namespace Jibworks.Caterpillar;

/// <summary>The track as drawn: a closed line through its links, redrawn every frame.</summary>
public sealed partial class CaterpillarView : AView<CaterpillarController>
{
    private LineRenderer? _lr;

    public LineRenderer Lr => _lr ??= SceneObject.GetComponent<LineRenderer>()!;

    public void Construct(CaterpillarController controller) => controller.OnCellsGenerated += Controller_OnCellsGenerated;

    private void Controller_OnCellsGenerated() => Lr.PositionCount = Controller.Cells.Count;

    protected override void Update() => Controller.Tick(Engine.Timing.Time.DeltaTime);

    protected override void LateUpdate()
    {
        var cells = Controller.Cells;
        // The line must have one point per link before SetPosition writes by link index.
        if (Lr.PositionCount != cells.Count) Lr.PositionCount = cells.Count;
        for (int i = 0; i < cells.Count; i++) Lr.SetPosition(i, cells[i].Transform.Position2);
    }

    /// <summary>Makes a crawler's track round its wheels.</summary>
    public sealed class Factory
    {
        private readonly UnitFactory<CaterpillarInstaller.Settings, CaterpillarView> _factory;

        public Factory(UnitFactory<CaterpillarInstaller.Settings, CaterpillarView> factory) => _factory = factory;

        public CaterpillarController Create(CaterpillarInstaller.Settings settings) => _factory.CreateUnder(settings.Parent, settings).Controller;
    }
}

using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Creator;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;
using Jibworks.Grid;

namespace Jibworks.Spring;

/// <summary>
/// A marker on a part's grid vertex where a spring may end. A tap gives the vertex to the spring creator; the
/// marker of the spring's first corner blinks for as long as it is the first corner, whatever else is tapped.
/// </summary>
public sealed partial class SpringInteractionPointView : Behaviour, IMouseUpController
{
    private Settings _settings = null!;
    private SpringCreatorController _springCreatorController = null!;
    private SpringInteractionPointsRepository _springInteractionPointsRepository = null!;
    private Color[]? _initColors;
    private bool _blinking;
    private float _blinkClock;

    public SpriteRenderer[] AllSprites { get; init; } = Array.Empty<SpriteRenderer>();

    public bool IsSelected { get; private set; }

    public CreatorSketchPointModel CreatorPointModel => _settings.CreatorPointModel;

    public void Construct(Settings settings, SpringCreatorController springCreatorController,
        SpringInteractionPointsRepository springInteractionPointsRepository, GridModel gridModel, MouseUpView tapArea)
    {
        _settings = settings;
        _springCreatorController = springCreatorController;
        _springInteractionPointsRepository = springInteractionPointsRepository;
        Transform.Position = gridModel.GetWorldPos(settings.CreatorPointModel.Corner) + new Vector3(0, 0, -1);
        _springInteractionPointsRepository.Add(this);
        tapArea.AddController(this);
    }

    public void OnMouseUp(Vector3 mousePos, MouseUpView tapper) => _springCreatorController.Drag(_settings.CreatorPointModel);

    /// <summary>Marked as the spring's first corner (blinking), or not (its own colours again).</summary>
    public void SetSelected(bool selected)
    {
        if (selected == IsSelected) return;
        IsSelected = selected;
        _initColors ??= Array.ConvertAll(AllSprites, s => s.Color);
        _blinking = selected;
        _blinkClock = 0;
        if (!selected)
            for (int i = 0; i < AllSprites.Length; i++) AllSprites[i].Color = _initColors[i];
    }

    // Switches between the sprites' own colour and the highlight colour every half blink.
    protected override void Update()
    {
        if (!_blinking || _initColors == null) return;
        _blinkClock += Time.DeltaTime;
        bool lit = (int)(_blinkClock / ConfigModel.Highlight.HightlightBlinkTimeHalf) % 2 == 0;
        for (int i = 0; i < AllSprites.Length; i++)
            AllSprites[i].Color = lit ? ConfigModel.Highlight.HighlightColor : _initColors[i];
    }

    public void Die()
    {
        _blinking = false;
        _springInteractionPointsRepository.Remove(this);
        SceneObject.Destroy(SceneObject);
    }
}

using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Engine.Ui;
using Jibworks.Ui;

namespace Jibworks.Dad.Ui;

/// <summary>
/// One entry of the parts list. A tap shows the part's statistics; pulling the entry sideways (more than 100
/// pixels) takes a new part out onto the grid. Until then a gesture that runs more up or down than sideways scrolls
/// the list; once the part comes out the gesture is a part drag only, and the list goes back to where it stood.
/// </summary>
public sealed class CranePartDadItemUi : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler,
    IInitializePotentialDragHandler
{
    public const float PullOutDistance = 100f;

    private CranePartType _type;
    private ScrollView? _scroll;
    private WholeRowsScroll? _rows;
    private float _listAtStart;
    private DadModel _dadModel = null!;
    private DiContainer? _container;
    private bool _dragStarted;
    private Vector2 _dragStart;

    public CranePartType CranePartType => _type;

    public bool DragStarted => _dragStarted;

    /// <summary>Authored parts; set by the list when it makes the entry.</summary>
    public void Author(CranePartType type, ScrollView? scroll, WholeRowsScroll? rows = null)
    {
        _type = type;
        _scroll = scroll;
        _rows = rows;
    }

    /// <summary>The statistics dialog is looked up on the click: asking for it now would place it under the list.</summary>
    public void Construct(DadModel dadModel, DiContainer container)
    {
        _dadModel = dadModel;
        _container = container;
    }

    public void OnInitializePotentialDrag(PointerEventData e) => _scroll?.OnInitializePotentialDrag(e);

    public void OnBeginDrag(PointerEventData e)
    {
        _dragStarted = false;
        _dragStart = e.PressPosition;
        _listAtStart = _scroll?.Content?.AnchoredPosition.Y ?? 0;
        _scroll?.OnBeginDrag(e);
        Step(e);
    }

    public void OnDrag(PointerEventData e) => Step(e);

    public void OnEndDrag(PointerEventData e)
    {
        if (_dragStarted) _dadModel.EndDrag(new Vector3(e.Position, 0));
        _dragStarted = false;
        _scroll?.OnEndDrag(e);
    }

    public void OnPointerClick(PointerEventData e) => _container?.TryResolve<DadItemStatsDlg>()?.Toggle(_type);

    private void Step(PointerEventData e)
    {
        var pointer = new Vector3(e.Position, 0);
        if (_dragStarted)
        {
            _dadModel.Drag(pointer);
            return;
        }
        float dx = MathF.Abs(e.Position.X - _dragStart.X), dy = MathF.Abs(e.Position.Y - _dragStart.Y);
        if (dx > PullOutDistance)
        {
            _dadModel.BeginDrag(_type, pointer);
            _dragStarted = true;
            _scroll?.OnEndDrag(e);
            // The way down or up the pull took is not a scroll: the list stands where the gesture found it.
            _rows?.PutBack(_listAtStart);
            return;
        }
        // A pull more sideways than up or down is on its way out of the list: the list holds still meanwhile.
        if (dy >= dx) _scroll?.OnDrag(e);
    }
}

/*
 * Copies each angle the model announces to the view's WorkBody, from Construct until OnDestroy.
 * Construct applies no angle itself, so the rotation stays as it was until the first change event.
 */
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.Dad.Views;

/// <summary>Turns the part's visuals to its angle; the footprint itself never turns.</summary>
public sealed class DadItemRotateView : Behaviour, IView
{
    private DadItemAngleModel _angleModel = null!;
    private DadItemView _view = null!;

    public void Construct(DadItemAngleModel angleModel, DadItemView view)
    {
        _angleModel = angleModel;
        _view = view;
        angleModel.OnAngleChanged += OnAngleChanged;
    }

    protected override void OnDestroy() => _angleModel.OnAngleChanged -= OnAngleChanged;

    private void OnAngleChanged(int angle)
    {
        // With no WorkBody the event is skipped.
        if (_view.WorkBody != null) _view.WorkBody.Rotation = angle;
    }
}

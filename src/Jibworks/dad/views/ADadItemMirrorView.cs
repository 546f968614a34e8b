/*
 * Listens to DadItemMirrorModel and sets the work body's scale on each change, using the flipped
 * scale that the subclass's Mirrored returns.
 */
using System.Numerics;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;

namespace Jibworks.Dad.Views;

/// <summary>Mirrors the part's visuals along its work axis by flipping the work body's scale.</summary>
public abstract class ADadItemMirrorView : Behaviour, IView
{
    private DadItemMirrorModel _mirrorModel = null!;
    private Transform? _workBody;
    private Vector3 _scale;

    public void Construct(DadItemMirrorModel mirrorModel, DadItemView view)
    {
        _mirrorModel = mirrorModel;
        _workBody = view.WorkBody;
        // Kept as the unmirrored base: each flip starts from it rather than from the current
        // scale, so repeated mirroring cannot drift.
        _scale = _workBody?.LocalScale ?? Vector3.One;
        mirrorModel.OnMirrored += OnMirrored;
    }

    protected override void OnDestroy() => _mirrorModel.OnMirrored -= OnMirrored;

    protected abstract Vector3 Mirrored(Vector3 scale);

    private void OnMirrored(bool isMirrored)
    {
        if (_workBody != null) _workBody.LocalScale = isMirrored ? Mirrored(_scale) : _scale;
    }
}

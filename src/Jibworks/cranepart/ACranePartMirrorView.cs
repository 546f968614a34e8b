using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;

namespace Jibworks.CranePart;

/// <summary>Mirrors a part's work body (its pictures and the bodies under it) as the saved part says.</summary>
public abstract class ACranePartMirrorView : AView<CranePartController>
{
    private CranePartInstaller.Settings _settings = null!;

    /// <summary>The child that holds the part's visible and physical shape.</summary>
    public Transform WorkBody { get; init; } = null!;

    protected CranePartInstaller.Settings Settings => _settings;

    public void Construct(CranePartInstaller.Settings settings)
    {
        _settings = settings;
        if (ConfigModel.Crane.TestStaticGeneration && GetComponent<Rigidbody2D>() is { } rb) rb.BodyType = RigidbodyType2D.Static;
        Generate();
    }

    public abstract void Generate();
}

public sealed class CranePartMirrorXView : ACranePartMirrorView
{
    public override void Generate()
    {
        if (!Settings.DadItem.IsMirrored) return;
        var s = WorkBody.LocalScale;
        WorkBody.LocalScale = s with { X = -s.X };
    }
}

public sealed class CranePartMirrorYView : ACranePartMirrorView
{
    public override void Generate()
    {
        if (!Settings.DadItem.IsMirrored) return;
        var s = WorkBody.LocalScale;
        WorkBody.LocalScale = s with { Y = -s.Y };
    }
}

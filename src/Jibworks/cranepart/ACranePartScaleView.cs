using System.Numerics;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;

namespace Jibworks.CranePart;

/// <summary>
/// Stretches a part to its saved length along its work axis: the box covers every cell, the end pieces sit on
/// the first and last cell, the tiled middle fills the cells between, the work body stays at the centre, and
/// the mass grows with the length (the template's mass is one cell's).
/// </summary>
public abstract class ACranePartScaleView : AView<CranePartController>
{
    private CranePartInstaller.Settings _settings = null!;

    public Transform WorkBody { get; init; } = null!;

    /// <summary>The tiled middle picture.</summary>
    public SpriteRenderer? MainSr { get; init; }

    public Transform? StartView { get; init; }

    public Transform? EndView { get; init; }

    protected CranePartInstaller.Settings Settings => _settings;

    public abstract int Size { get; }

    public void Construct(CranePartInstaller.Settings settings)
    {
        _settings = settings;
        if (GetComponent<Rigidbody2D>() is { } rb)
        {
            rb.Mass *= Size;
            if (ConfigModel.Crane.TestStaticGeneration) rb.BodyType = RigidbodyType2D.Static;
        }
        Generate();
    }

    public abstract void Generate();

    /// <summary>How many end pieces the template has (0, 1 or 2).</summary>
    protected int EndPieces => (StartView != null ? 1 : 0) + (EndView != null ? 1 : 0);

    /// <summary>
    /// The middle picture fills what the end pieces leave. A one-cell part shows its start piece alone: its end
    /// piece would sit on the same cell and the middle has nothing to fill.
    /// </summary>
    protected void SetMain(Vector2 drawSize)
    {
        if (MainSr != null)
        {
            MainSr.Size = Vector2.Max(drawSize, Vector2.Zero);
            MainSr.Visible = drawSize.X > 0 && drawSize.Y > 0;
        }
        if (StartView != null && EndView != null)
            EndView.SceneObject.SetActive(StartView.LocalPosition != EndView.LocalPosition);
    }
}

public sealed class CranePartScaleXView : ACranePartScaleView
{
    public override int Size => Settings.DadItem.Size.X;

    public override void Generate()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box == null) return;
        float l = Settings.DadItem.Size.X, h = Settings.DadItem.Size.Y;
        // Only the length stretches: a base's body is the slab its wheels hang from, not the whole cell row.
        box.Size = new Vector2(l, box.Size.Y);
        box.Offset = new Vector2(l * 0.5f, box.Offset.Y);
        if (StartView != null) StartView.LocalPosition = StartView.LocalPosition with { X = -(l - 1) * 0.5f, Z = 0 };
        if (EndView != null) EndView.LocalPosition = EndView.LocalPosition with { X = (l - 1) * 0.5f, Z = 0 };
        SetMain(new Vector2(l - EndPieces, h));
        WorkBody.LocalPosition = WorkBody.LocalPosition with { X = l * 0.5f, Z = 0 };
    }
}

public sealed class CranePartScaleYView : ACranePartScaleView
{
    public override int Size => Settings.DadItem.Size.Y;

    public override void Generate()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box == null) return;
        float w = Settings.DadItem.Size.X, h = Settings.DadItem.Size.Y;
        box.Size = new Vector2(w, h);
        box.Offset = new Vector2(box.Offset.X, h * 0.5f);
        if (StartView != null) StartView.LocalPosition = StartView.LocalPosition with { Y = -(h - 1) * 0.5f, Z = 0 };
        if (EndView != null) EndView.LocalPosition = EndView.LocalPosition with { Y = (h - 1) * 0.5f, Z = 0 };
        SetMain(new Vector2(w, h - EndPieces));
        WorkBody.LocalPosition = WorkBody.LocalPosition with { Y = h * 0.5f, Z = 0 };
    }
}

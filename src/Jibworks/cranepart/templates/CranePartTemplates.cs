using System.Numerics;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Rope;
using Jibworks.Engine.Mathematics;
using Jibworks.Storage;

namespace Jibworks.CranePart.Templates;

/// <summary>
/// Builds the level's part templates. A part's root stands at the corner of its first cell with its body and a
/// box over its footprint (the box a scale view stretches); a work body at the footprint's centre carries the
/// pictures, so turning and mirroring happen about the centre. A winch's drum and a pulley's sheave are bodies
/// of their own under the work body, turning on hinges. Everything of the frame is on the crane-part layer,
/// everything that turns on the wheel layer.
/// </summary>
public static class CranePartTemplates
{
    public const string SortingLayer = "Crane";
    public const string WorkBodyName = "WorkBody";
    public const float FrameFriction = 0.6f;
    public const float SheaveRadius = 0.25f;
    public const float HolderMass = 4f;
    public const float SheaveMass = 1f;

    private static Prefab<CranePartView>[]? _all;

    public static Prefab<CranePartView>[] All => _all ??= Build();

    private static Prefab<CranePartView>[] Build()
    {
        var values = CranePartTemplatesData.All;
        var prefabs = new Prefab<CranePartView>[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            var v = values[i];
            prefabs[i] = new Prefab<CranePartView>(v.Type.ToString(), () => BuildPart(v));
        }
        return prefabs;
    }

    /// <summary>The authored values of a type, or nothing for a type without a level template.</summary>
    internal static CranePartTemplateValues? ValuesOf(CranePartType type)
    {
        foreach (var v in CranePartTemplatesData.All)
            if (v.Type == type) return v;
        return null;
    }

    /// <summary>Radius a rope's bones run at on an engine's drum.</summary>
    public static float DrumRadius(CranePartType type) => ValuesOf(type)?.DrumRadius ?? 0f;

    public static float WheelRadius(WheelType type) => type switch
    {
        WheelType.SmallMetall => 0.28f,
        WheelType.SmallRubberized => 0.32f,
        WheelType.StandardRubberized => 0.42f,
        _ => 0f,
    };

    private static SceneObject BuildPart(CranePartTemplateValues v)
    {
        var root = new SceneObject(v.Type.ToString()) { Layer = PhysicsLayers.CranePart };
        var work = new SceneObject(WorkBodyName, root.Transform) { Layer = PhysicsLayers.CranePart };
        work.Transform.LocalPosition = new Vector3(v.Size.X * 0.5f, v.Size.Y * 0.5f, 0);
        switch (v.Look)
        {
            case CranePartLook.Stretch:
                BuildStretch(v, root, work);
                break;
            case CranePartLook.Crawler:
                root.AddComponent(BaseView(v));
                root.AddComponent(new CranePartScaleXView { WorkBody = work.Transform });
                break;
            case CranePartLook.Winch:
                BuildWinch(v, root, work);
                break;
            case CranePartLook.Pulley:
                BuildPulley(v, root, work);
                break;
        }
        return root;
    }

    private static void BuildStretch(CranePartTemplateValues v, SceneObject root, SceneObject work)
    {
        root.AddComponent(v.Category == CranePartCategory.Base ? BaseView(v) : new CranePartView { CranePartCategory = v.Category, CranePartType = v.Type });
        AddFrameBody(root, v.Mass, v.Size);
        if (v.Category == CranePartCategory.Base) ChassisSlab(root);
        var name = v.Type.ToString();
        var main = AddSprite(work, "Mid", name + "_Mid", Vector3.Zero, 0);
        main.DrawMode = SpriteDrawMode.Tiled;
        var start = AddSprite(work, "Start", name + "_Start", Vector3.Zero, 0);
        var end = AddSprite(work, "End", name + "_End", Vector3.Zero, 0);
        if (v.WorkAxis == WorkAxis.Y)
            root.AddComponent(new CranePartScaleYView { WorkBody = work.Transform, MainSr = main, StartView = start.Transform, EndView = end.Transform });
        else
            root.AddComponent(new CranePartScaleXView { WorkBody = work.Transform, MainSr = main, StartView = start.Transform, EndView = end.Transform });
        AddMirror(v, root, work);
    }

    private static void BuildWinch(CranePartTemplateValues v, SceneObject root, SceneObject work)
    {
        root.AddComponent(new CraneLiftView { CranePartCategory = v.Category, CranePartType = v.Type, LiftForce = v.LiftForce });
        var housing = AddFrameBody(root, v.Mass, v.Size);
        AddSprite(work, "Body", v.Type + "_Body", Vector3.Zero, 0);

        // The drum on the right cell, as drawn; a mirrored winch has it on the left.
        var drum = new SceneObject("Drum", work.Transform) { Layer = PhysicsLayers.CraneWheel };
        drum.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var drumRb = drum.AddComponent(new Rigidbody2D { Mass = v.DrumMass, AngularDamping = 0.5f });
        drum.AddComponent(new CircleCollider2D { Radius = v.DrumRadius, Friction = 0f });
        drum.AddComponent(new HingeJoint2D { ConnectedBody = housing, UseMotor = true, MaxMotorTorque = v.DrumTorque });
        AddSprite(drum, "Picture", v.Type + "_Drum", Vector3.Zero, 1);
        root.AddComponent(new RopeCatchRigidbodyView { RopeCatchRb = drumRb });
        AddMirror(v, root, work);
    }

    private static void BuildPulley(CranePartTemplateValues v, SceneObject root, SceneObject work)
    {
        root.AddComponent(new CranePartView { CranePartCategory = v.Category, CranePartType = v.Type });
        var holder = new SceneObject("WheelHolder", work.Transform) { Layer = PhysicsLayers.CranePart };
        var holderRb = holder.AddComponent(new Rigidbody2D { Mass = HolderMass, AngularDamping = 0.5f });
        holder.AddComponent(new BoxCollider2D { Size = new Vector2(0.7f, 0.7f), Friction = FrameFriction });
        AddSprite(holder, "Holder", "RotatingWheel_Holder", Vector3.Zero, 0);

        var wheel = new SceneObject("Wheel", holder.Transform) { Layer = PhysicsLayers.CraneWheel };
        var wheelRb = wheel.AddComponent(new Rigidbody2D { Mass = SheaveMass, AngularDamping = 0.2f });
        wheel.AddComponent(new CircleCollider2D { Radius = SheaveRadius, Friction = 0f });
        wheel.AddComponent(new HingeJoint2D { ConnectedBody = holderRb });
        AddSprite(wheel, "Picture", "RotatingWheel_Wheel", Vector3.Zero, 1);
        root.AddComponent(new RopeCatchRigidbodyView { RopeCatchRb = wheelRb });
        root.AddComponent(new CranePartRotateView { WorkBody = work.Transform });
    }

    private static CraneBaseView BaseView(CranePartTemplateValues v) => new()
    {
        CranePartCategory = v.Category,
        CranePartType = v.Type,
        Speed = v.Speed,
        MotorTorque = v.MotorTorque,
        WheelType = v.WheelType,
        DampingRation = v.DampingRatio,
        Frequency = v.Frequency,
        SectionMass = v.Mass,
    };

    private static Rigidbody2D AddFrameBody(SceneObject root, float mass, Vector2Int size)
    {
        var rb = root.AddComponent(new Rigidbody2D { Mass = mass, AngularDamping = 0.1f });
        root.AddComponent(new BoxCollider2D
        {
            Size = new Vector2(size.X, size.Y),
            Offset = new Vector2(size.X * 0.5f, size.Y * 0.5f),
            Friction = FrameFriction,
        });
        return rb;
    }

    /// <summary>Height of a wheeled base's chassis: the upper part of its cell row, where it is drawn.</summary>
    public const float ChassisHeight = 0.5f;

    /// <summary>
    /// A wheeled base's collider is its drawn chassis, the upper half of its cells, so it clears the ground between
    /// its wheels: as the whole cell row, the starter crane's belly sat 15 cm above the ground and hung on the
    /// crest of the proving ground's slope with its rear wheels in the air.
    /// </summary>
    private static void ChassisSlab(SceneObject root)
    {
        var box = root.GetComponent<BoxCollider2D>()!;
        box.Size = box.Size with { Y = ChassisHeight };
        box.Offset = box.Offset with { Y = 1f - ChassisHeight * 0.5f };
    }

    private static void AddMirror(CranePartTemplateValues v, SceneObject root, SceneObject work)
    {
        if ((v.ActionPrinciple & ActionPrinciple.Mirror) == 0) return;
        if (v.WorkAxis == WorkAxis.Y) root.AddComponent(new CranePartMirrorYView { WorkBody = work.Transform });
        else root.AddComponent(new CranePartMirrorXView { WorkBody = work.Transform });
    }

    private static SpriteRenderer AddSprite(SceneObject parent, string name, string sprite, Vector3 localPos, int order)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = localPos;
        return obj.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get(sprite),
            SortingLayerName = SortingLayer,
            SortingOrder = order,
        });
    }
}

using System.Numerics;
using Jibworks.Contact;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Storage;

namespace Jibworks.Dad.Templates;

/// <summary>
/// Builds a part's object tree from its authored values: the root at the footprint's lower-left corner with the
/// part's box, and a work body at the footprint's centre that carries every sprite, so turning and mirroring
/// happen about the centre.
/// </summary>
internal static class DadItemTemplateBuilder
{
    public const string WorkBodyName = "WorkBody";
    public const string CraneLayer = "Crane";

    public static Prefab<DadItemView> Prefab(DadItemTemplateSpec spec) =>
        new(spec.Type.ToString(), () => Build(spec));

    private static SceneObject Build(DadItemTemplateSpec spec)
    {
        var root = new SceneObject(spec.Type.ToString());
        var view = root.AddComponent(new DadItemView
        {
            CranePartType = spec.Type,
            CranePartCategory = spec.Category,
            Size = spec.Size,
            WorkAxis = spec.WorkAxis,
            MinSize = spec.MinSize,
            MaxSize = spec.MaxSize,
            ActionPrinciple = spec.ActionPrinciple,
            Rules = spec.Rules,
            Strength = spec.Strength,
            InitPrice = spec.InitPrice,
            ExtentPrice = spec.ExtentPrice,
            Title = spec.Title,
            Description = spec.Description,
        });
        // The pointer finds the part through this box; it is a trigger so it never pushes anything.
        var box = root.AddComponent(new BoxCollider2D { IsTrigger = true });
        box.Size = new Vector2(spec.Size.X, spec.Size.Y);
        box.Offset = box.Size * 0.5f;
        if (spec.Contacts.Length > 0) root.AddComponent(new ContactItemView { ContactDescs = spec.Contacts });

        var body = new SceneObject(WorkBodyName, root.Transform);
        body.Transform.LocalPosition = new Vector3(spec.Size.X * 0.5f, spec.Size.Y * 0.5f, 0);
        view.WorkBody = body.Transform;

        var sprites = new List<SpriteRenderer>();
        switch (spec.Look)
        {
            case DadItemLook.Stretch:
            case DadItemLook.StretchWithWheels:
                BuildStretch(spec, view, body, sprites);
                break;
            case DadItemLook.Winch:
                view.MainSr = AddSprite(body, "Body", spec.Type + "_Body", Vector3.Zero, 0, sprites);
                AddSprite(body, "Drum", spec.Type + "_Drum", new Vector3(0.5f, 0, 0), 1, sprites);
                break;
            case DadItemLook.Pulley:
                view.MainSr = AddSprite(body, "Holder", "RotatingWheel_Holder", Vector3.Zero, 0, sprites);
                AddSprite(body, "Wheel", "RotatingWheel_Wheel", Vector3.Zero, 1, sprites);
                break;
        }
        view.AllSprites = sprites.ToArray();
        DadItemStretch.Apply(view, box, spec.Size);
        return root;
    }

    private static void BuildStretch(DadItemTemplateSpec spec, DadItemView view, SceneObject body, List<SpriteRenderer> sprites)
    {
        var name = spec.Type.ToString();
        var main = AddSprite(body, "Mid", name + "_Mid", Vector3.Zero, 0, sprites);
        main.DrawMode = SpriteDrawMode.Tiled;
        view.MainSr = main;
        var start = AddSprite(body, "Start", name + "_Start", Vector3.Zero, 0, sprites);
        var end = AddSprite(body, "End", name + "_End", Vector3.Zero, 0, sprites);
        view.StartView = start.Transform;
        view.EndView = end.Transform;
        if (spec.Look != DadItemLook.StretchWithWheels) return;
        // The tyres ride with the end pieces, so a stretched base keeps a wheel under each end.
        var tyre = spec.Type == Core.Types.CranePartType.BaseWheelsFast ? "Wheel_SmallRubberized" : "Wheel_StandardRubberized";
        var down = new Vector3(0, -0.3f, 0);
        AddSprite(start.SceneObject, "Wheel", tyre, down, 2, sprites);
        AddSprite(end.SceneObject, "Wheel", tyre, down, 2, sprites);
    }

    private static SpriteRenderer AddSprite(SceneObject parent, string name, string sprite, Vector3 localPos, int order, List<SpriteRenderer> sprites)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = localPos;
        var sr = obj.AddComponent(new SpriteRenderer
        {
            Sprite = SpriteRegistry.Shared.Get(sprite),
            SortingLayerName = CraneLayer,
            SortingOrder = order,
        });
        sprites.Add(sr);
        return sr;
    }
}

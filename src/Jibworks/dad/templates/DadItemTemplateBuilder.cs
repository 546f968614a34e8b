using System.Numerics;
using Jibworks.Contact;
using Jibworks.Engine.Core;
using Jibworks.Engine.Physics;
using Jibworks.Engine.Rendering;
using Jibworks.Storage;
using Jibworks.Core.Config;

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

    public static Prefab<DadItemView> Prefab(DadItemTemplateValues values) =>
        new(values.Type.ToString(), () => Build(values));

    private static SceneObject Build(DadItemTemplateValues values)
    {
        // The root's box is for the pointer only: on the interface layer it meets nothing in the physics, so ropes
        // swinging through a part cost no overlap tests.
        var root = new SceneObject(values.Type.ToString()) { Layer = GameLayers.Ui };
        var view = root.AddComponent(new DadItemView
        {
            CranePartType = values.Type,
            CranePartCategory = values.Category,
            Size = values.Size,
            WorkAxis = values.WorkAxis,
            MinSize = values.MinSize,
            MaxSize = values.MaxSize,
            ActionPrinciple = values.ActionPrinciple,
            Rules = values.Rules,
            Strength = values.Strength,
            InitPrice = values.InitPrice,
            ExtentPrice = values.ExtentPrice,
            Title = values.Title,
            Description = values.Description,
        });
        // The pointer finds the part through this box; it is a trigger so it never pushes anything either.
        var box = root.AddComponent(new BoxCollider2D { IsTrigger = true });
        box.Size = new Vector2(values.Size.X, values.Size.Y);
        box.Offset = box.Size * 0.5f;
        if (values.Contacts.Length > 0) root.AddComponent(new ContactItemView { ContactDescs = values.Contacts });

        var body = new SceneObject(WorkBodyName, root.Transform);
        body.Transform.LocalPosition = new Vector3(values.Size.X * 0.5f, values.Size.Y * 0.5f, 0);
        view.WorkBody = body.Transform;

        var sprites = new List<SpriteRenderer>();
        switch (values.Look)
        {
            case DadItemLook.Stretch:
            case DadItemLook.StretchWithWheels:
                BuildStretch(values, view, body, sprites);
                break;
            case DadItemLook.Winch:
                view.MainSr = AddSprite(body, "Body", values.Type + "_Body", Vector3.Zero, 0, sprites);
                AddSprite(body, "Drum", values.Type + "_Drum", new Vector3(0.5f, 0, 0), 1, sprites);
                break;
            case DadItemLook.Pulley:
                view.MainSr = AddSprite(body, "Holder", "RotatingWheel_Holder", Vector3.Zero, 0, sprites);
                AddSprite(body, "Wheel", "RotatingWheel_Wheel", Vector3.Zero, 1, sprites);
                break;
        }
        view.AllSprites = sprites.ToArray();
        DadItemStretch.Apply(view, box, values.Size);
        return root;
    }

    private static void BuildStretch(DadItemTemplateValues values, DadItemView view, SceneObject body, List<SpriteRenderer> sprites)
    {
        var name = values.Type.ToString();
        var main = AddSprite(body, "Mid", name + "_Mid", Vector3.Zero, 0, sprites);
        main.DrawMode = SpriteDrawMode.Tiled;
        view.MainSr = main;
        var start = AddSprite(body, "Start", name + "_Start", Vector3.Zero, 0, sprites);
        var end = AddSprite(body, "End", name + "_End", Vector3.Zero, 0, sprites);
        view.StartView = start.Transform;
        view.EndView = end.Transform;
        if (values.Look != DadItemLook.StretchWithWheels) return;
        // The tyres ride with the end pieces, so a stretched base keeps a wheel under each end.
        var tyre = values.Type == Core.Types.CranePartType.BaseWheelsFast ? "Wheel_SmallRubberized" : "Wheel_StandardRubberized";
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

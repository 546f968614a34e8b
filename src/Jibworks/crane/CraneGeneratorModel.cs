using System.Numerics;
using Jibworks.Cameras;
using Jibworks.Core.Config;
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.CranePart;
using Jibworks.Creator;
using Jibworks.Dad;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Mathematics;
using Jibworks.Error;
using Jibworks.Grid;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Storage;

namespace Jibworks.Crane;

/// <summary>
/// Turns the saved build into a physical crane: its parts from the lowest row up, each placed where it stood in
/// the garage, then the joints between touching parts, the springs, the ropes with their hooks, and the camera on
/// the base. Parts that are not joined to a base are left out (they would only fall off), and a build the player
/// cannot drive or lift with is told about in one line.
/// </summary>
public sealed class CraneGeneratorModel : IModel
{
    private readonly CraneInstaller.Settings _settings = new();
    private readonly CranePartView.Factory _cranePartFactory;
    private readonly SpringView.Factory _springFactory;
    private readonly RopeView.Factory _ropeFactory;
    private readonly Transform _transform;
    private readonly CraneModel _craneModel;
    private readonly ICameraFollowModel? _cameraFollowModel;
    private readonly GridModel _gridModel;
    private readonly ICameraModel? _cameraModel;
    private readonly GlobalErrorsModel? _globalErrorsModel;
    private readonly CraneBoundsView _craneBoundsView;
    private readonly DadItemsStaticRepository? _templates;
    private readonly RopesStaticRepository? _ropesStaticRepository;
    private readonly List<CranePartController> _parts = new(16);
    private readonly List<RopeView> _ropeScratch = new(8);
    private CraneController _craneController = null!;
    private CraneBoundsInt _bounds;
    private Vector3 _cranePos;
    // Where the follow body stood in the crane root when the crane was made: ropes laid again later are laid
    // along the crane as it stands then.
    private Matrix3x2 _followBodyAtGeneration = Matrix3x2.Identity;

    public event Action? OnGenerated;

    public CraneGeneratorModel(CranePartView.Factory cranePartFactory, SpringView.Factory springFactory, RopeView.Factory ropeFactory,
        Transform transform, CraneModel craneModel, GridModel gridModel, StorageConstructionLoadModel storageLoadModel,
        CraneBoundsView craneBoundsView, ICameraFollowModel? cameraFollowModel = null, ICameraModel? cameraModel = null,
        GlobalErrorsModel? globalErrorsModel = null, DadItemsStaticRepository? templates = null, RopesStaticRepository? ropesStaticRepository = null)
    {
        _ropesStaticRepository = ropesStaticRepository;
        _cranePartFactory = cranePartFactory;
        _springFactory = springFactory;
        _ropeFactory = ropeFactory;
        _transform = transform;
        _craneModel = craneModel;
        _cameraFollowModel = cameraFollowModel;
        _gridModel = gridModel;
        _cameraModel = cameraModel;
        _globalErrorsModel = globalErrorsModel;
        _craneBoundsView = craneBoundsView;
        _templates = templates;
        if (!storageLoadModel.Load(out var data)) _globalErrorsModel?.Set(CraneBuildMessages.CanNotLoad);
        _settings.DadSaveData = data ?? new DadSaveData();
    }

    public int PartsCnt => _parts.Count;

    public CraneBoundsInt Bounds => _bounds;

    public Transform? FollowTo { get; private set; }

    public Vector3 FollowToOffset { get; private set; }

    /// <summary>What kept the build from becoming a whole working crane.</summary>
    public CraneBuildProblem Problem { get; private set; }

    public DadSaveData DadSaveData => _settings.DadSaveData;

    public void Construct(CraneController craneController) => _craneController = craneController;

    public void Generate()
    {
        var data = _settings.DadSaveData;
        var items = data.Items ?? Array.Empty<DadItem>();
        _bounds = CraneHelper.DetectCraneBounds(items);
        _cranePos = CraneHelper.DetectCraneWorldCenter(_bounds, _gridModel);
        _transform.Position += new Vector3(0, _gridModel.GetWorldLen(_bounds.Size.Y) * 0.5f, 0);

        var joined = _templates != null ? CraneConnectivity.JoinedToBase(items, _templates, _gridModel) : null;
        int leftOut = 0;
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (joined != null && !joined[i])
            {
                leftOut++;
                continue;
            }
            var view = _cranePartFactory.Create(new CranePartInstaller.Settings(item, _transform, _craneController));
            if (view != null) _parts.Add(view.Controller);
            else Log.Warning($"Can't find Crane Part: {item.CranePartType}");
        }

        foreach (var part in _parts)
            part.GetController<Contact.ContactCranePartController>()?.GenerateContacts();

        foreach (var spring in data.Springs ?? Array.Empty<DadSpring>())
        {
            if (spring.Corners is not { Length: >= 2 } || spring.ConnectDadItems is not { Length: >= 2 }) continue;
            var from = GetByGuid(spring.ConnectDadItems[0].Value);
            var to = GetByGuid(spring.ConnectDadItems[1].Value);
            if (from == null || to == null) continue;
            _springFactory.Create(new SpringInstaller.Settings(spring.SpringType,
                new CreatorConstructionPointModel(spring.Corners[0], from), new CreatorConstructionPointModel(spring.Corners[1], to), _transform));
        }

        SetCameraFollow();
        GenerateRopes();
        Problem = Diagnose(items.Length, leftOut);
        Tell(leftOut);
        OnGenerated?.Invoke();
    }

    public void GoParts(Action<CranePartController> action)
    {
        for (int i = 0; i < _parts.Count; i++) action(_parts[i]);
    }

    public void GoParts(Func<CranePartController, bool> predicate)
    {
        for (int i = 0; i < _parts.Count; i++)
            if (!predicate(_parts[i])) return;
    }

    public CranePartController? GetByGuid(Guid guid) => GetByGuid(guid.ToString("D"));

    public CranePartController? GetByGuid(string? guid)
    {
        if (string.IsNullOrEmpty(guid)) return null;
        foreach (var part in _parts)
            if (string.Equals(part.Settings.DadItem.Id.ToString(), guid, StringComparison.OrdinalIgnoreCase)) return part;
        return null;
    }

    /// <summary>Every saved rope, from its engine's drum along the crane as it stands now, with a hook at its end.</summary>
    public void GenerateRopes()
    {
        foreach (var rope in _settings.DadSaveData.Ropes ?? Array.Empty<DadRope>())
        {
            if (rope.CellPoints is not { Length: > 1 }) continue;
            var engine = GetByGuid(rope.AttachToId.Value);
            var ropeCatch = engine?.View.SceneObject.GetComponent<RopeCatchRigidbodyView>();
            if (engine == null || engine.IsDead || ropeCatch == null) continue;
            var liftView = engine.View as CraneLiftView;
            liftView?.ResetDrum();
            var settings = new RopeInstaller.Settings
            {
                RopeType = rope.RopeType,
                CellPoints = rope.CellPoints,
                ContactSideTypes = rope.ContactSideTypes ?? Array.Empty<ContactSideType>(),
                PointItems = rope.PointItems ?? Array.Empty<string?>(),
                AttachToId = rope.AttachToId,
                AttachTo = ropeCatch.RopeCatchRb,
                CraneLiftModel = engine.GetModel<CranePartLiftModel>(),
                CreateHook = true,
                SceneType = SceneType.Construction,
                Parent = _transform,
                Path = LaidPath(rope),
                SegmentLen = LevelSegmentLen,
                BoneMass = BoneMassOf(rope.RopeType) * LevelSegmentLen / ConfigModel.Rope.DefSegmentLen,
                LinkFrequency = LevelLinkFrequency,
            };
            var made = _ropeFactory.Create(settings);
            if (made == null) continue;
            liftView?.AttachRope(made);
            GuideOverPulleys(made, rope);
        }
    }

    /// <summary>Every pulley the rope was laid over keeps it out of its sheave.</summary>
    private void GuideOverPulleys(RopeView rope, DadRope saved)
    {
        if (saved.PointItems == null || rope.Bones.Count == 0) return;
        // Where bone and sheave touch, less the contact's own give (it pushes a bone out by itself that far in).
        float groove = CranePart.Templates.CranePartTemplates.SheaveRadius + rope.Bones[0].Collider.Radius - GuideSlop;
        var guided = new List<int>(4);
        foreach (var id in saved.PointItems)
        {
            var part = GetByGuid(id);
            if (part == null || part.IsDead || part.Settings.DadItem.CranePartCategory != CranePartCategory.RotatingWheel || guided.Contains(part.Id)) continue;
            guided.Add(part.Id);
            var sheave = part.View.SceneObject.GetComponent<RopeCatchRigidbodyView>()?.RopeCatchRb;
            if (sheave != null) rope.SceneObject.AddComponent(new CranePulleyRopeGuide(rope, sheave, groove));
        }
    }

    private const float GuideSlop = 0.01f;

    /// <summary>Let go of all cargo and remove every rope under the crane (loose pieces too).</summary>
    public void ClearRopes()
    {
        foreach (var engine in _craneModel.LiftModels) engine.DropCargo();
        _ropeScratch.Clear();
        _transform.SceneObject.GetComponentsInChildren(_ropeScratch);
        foreach (var rope in _ropeScratch) rope.Controller.Die(DeathReason.Silent);
        _ropeScratch.Clear();
    }

    /// <summary>
    /// A saved rope's path in the crane root, laid along the crane as it stands now: the cell points as they were
    /// in the garage, moved and turned with the follow body since the crane was made.
    /// </summary>
    private Vector3[] LaidPath(DadRope rope)
    {
        var now = Matrix3x2.Identity;
        if (FollowTo != null && !FollowTo.SceneObject.IsDestroyed)
        {
            Matrix3x2.Invert(_followBodyAtGeneration, out var back);
            now = back * FollowTo.LocalToWorld * _transform.WorldToLocal;
        }
        var points = new List<RopeLayout.Point>(rope.CellPoints.Length);
        for (int i = 0; i < rope.CellPoints.Length; i++)
        {
            var side = rope.ContactSideTypes != null && i < rope.ContactSideTypes.Length ? rope.ContactSideTypes[i] : ContactSideType.Left;
            var p = _gridModel.GetCellWorldEdgeCenter(rope.CellPoints[i], side);
            var at = Vector2.Transform(new Vector2(p.X, p.Y), now);
            var part = rope.PointItems != null && i < rope.PointItems.Length ? GetByGuid(rope.PointItems[i]) : null;
            if (part == null || part.IsDead || part.Settings.DadItem.CranePartCategory != CranePartCategory.RotatingWheel)
            {
                points.Add(new RopeLayout.Point(at, -1, default));
                continue;
            }
            var c = _gridModel.GetCellWorldCenter(rope.CellPoints[i]);
            points.Add(new RopeLayout.Point(at, part.Id, Vector2.Transform(new Vector2(c.X, c.Y), now)));
        }
        float groove = CranePart.Templates.CranePartTemplates.SheaveRadius + RopeGroovePlay + BoneRadiusOf(rope.RopeType);
        var laid = RopeLayout.Lay(points, groove);
        var path = new Vector3[laid.Count];
        for (int i = 0; i < laid.Count; i++) path[i] = new Vector3(laid[i], 0);
        return path;
    }

    /// <summary>A rope is laid a hair off its sheaves so no bone starts pressed into one.</summary>
    private const float RopeGroovePlay = 0.02f;

    private float BoneRadiusOf(RopeType type) => _ropesStaticRepository?.Get(type)?.BoneRadius ?? 0.08f;

    private float BoneMassOf(RopeType type) => _ropesStaticRepository?.Get(type)?.BoneMass ?? 0.15f;

    /// <summary>
    /// Bone spacing of a crane's rope in a level: half the garage's. Links as long as a sheave is wide let a rope
    /// slip a link across a sheave under load and come to run round its other side; at half that length a rope
    /// laid round a pulley stays round it. The bones weigh half as much, so a metre of rope weighs what it did.
    /// </summary>
    public const float LevelSegmentLen = 0.25f;

    /// <summary>
    /// The links of a crane's rope are springs this stiff rather than rods: rigid links, put right after the
    /// contacts in every step, straightened a loaded rope through its pulleys' sheaves (under a 4 kg box the bone
    /// at the starter crane's first pulley sank in a little each frame until the rope ran past it). This stiff,
    /// the rope stretches about 2% under that box and stays out of the sheaves; much stiffer and the links shake.
    /// </summary>
    public const float LevelLinkFrequency = 150f;

    private void SetCameraFollow()
    {
        foreach (var part in _parts)
        {
            if (part.Settings.DadItem.CranePartCategory != CranePartCategory.Base) continue;
            var body = CranePartRigidbodyModel.BodyOf(part, Utils.NegativeInfinity);
            if (body == null) continue;
            FollowTo = body.Transform;
            FollowToOffset = _cranePos - _gridModel.GetWorldPos(part.Settings.DadItem.CellPos);
            _followBodyAtGeneration = FollowTo.LocalToWorld * _transform.WorldToLocal;
            if (_cameraFollowModel != null)
            {
                _cameraFollowModel.SetFollowTo(FollowTo);
                _cameraFollowModel.SetOffset(FollowToOffset);
            }
            break;
        }
        if (_cameraFollowModel == null || _cameraModel == null) return;
        float cs = ConfigModel.Grid.CellSize;
        float zoom = MathF.Max(2 * cs + cs * _bounds.Size.Y * 0.5f, ConfigModel.Camera.DefZoom);
        _cameraModel.SetDefZoom(zoom);
        _cameraModel.SetZoom(zoom);
    }

    private CraneBuildProblem Diagnose(int itemCount, int leftOut)
    {
        if (itemCount == 0) return CraneBuildProblem.Empty;
        var problem = CraneBuildProblem.None;
        bool hasBase = false, hasEngine = false;
        foreach (var part in _parts)
        {
            hasBase |= part.Settings.DadItem.CranePartCategory == CranePartCategory.Base;
            hasEngine |= part.Settings.DadItem.CranePartCategory == CranePartCategory.LiftingEngine;
        }
        if (!hasBase) problem |= CraneBuildProblem.NoBase;
        if (leftOut > 0 && hasBase) problem |= CraneBuildProblem.PartsLeftOut;
        if (hasBase && !hasEngine) problem |= CraneBuildProblem.NoLiftingEngine;
        if (hasEngine && _craneModel.LiftModelsCnt > 0 && !HasRopes()) problem |= CraneBuildProblem.NoRope;
        return problem;
    }

    private bool HasRopes()
    {
        _ropeScratch.Clear();
        _transform.SceneObject.GetComponentsInChildren(_ropeScratch);
        bool any = _ropeScratch.Count > 0;
        _ropeScratch.Clear();
        return any;
    }

    /// <summary>The most important problem, in one line for the player.</summary>
    private void Tell(int leftOut)
    {
        if (_globalErrorsModel == null || Problem == CraneBuildProblem.None) return;
        string text =
            Problem.HasFlag(CraneBuildProblem.Empty) ? CraneBuildMessages.Empty :
            Problem.HasFlag(CraneBuildProblem.NoBase) ? CraneBuildMessages.NoBase :
            Problem.HasFlag(CraneBuildProblem.PartsLeftOut) ? string.Format(CraneBuildMessages.PartsLeftOut, leftOut) :
            Problem.HasFlag(CraneBuildProblem.NoLiftingEngine) ? CraneBuildMessages.NoLiftingEngine :
            CraneBuildMessages.NoRope;
        _globalErrorsModel.Set(ErrorType.Msg, text);
    }
}

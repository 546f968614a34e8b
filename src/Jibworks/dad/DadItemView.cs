using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Rendering;
using Jibworks.Storage;

namespace Jibworks.Dad;

/// <summary>
/// A crane part's template and, once made, the part's object in the garage. The authored values are read by the
/// registry, the parts list, the prices and the build record; they never change on a live part.
/// </summary>
public sealed partial class DadItemView : ADeathView<DadItemController>, IDadItemTemplate
{
    private CranePartCategory _cranePartCategory;
    private CranePartType _cranePartType;
    private Vector2Int _size = Vector2Int.One;
    private Transform? _workBody;
    private WorkAxis _workAxis;
    private SpriteRenderer? _mainSr;
    private int _minSize = 1;
    private int _maxSize = 10;
    private Transform? _startView;
    private Transform? _endView;
    private SpriteRenderer[] _allSprites = Array.Empty<SpriteRenderer>();
    private ActionPrinciple _actionPrinciple;
    private RuleType _rules;
    private float _strength;
    private float _initPrice;
    private float _extentPrice;
    private string _title = "";
    private string _description = "";

    public CranePartCategory CranePartCategory { get => _cranePartCategory; internal set => _cranePartCategory = value; }
    public CranePartType CranePartType { get => _cranePartType; internal set => _cranePartType = value; }
    public Vector2Int Size { get => _size; internal set => _size = value; }
    /// <summary>The child carrying the visuals: turned, mirrored and stretched by the item views.</summary>
    public Transform? WorkBody { get => _workBody; internal set => _workBody = value; }
    public WorkAxis WorkAxis { get => _workAxis; internal set => _workAxis = value; }
    /// <summary>The middle sprite of a stretchable part (it tiles over the cells between the end pieces).</summary>
    public SpriteRenderer? MainSr { get => _mainSr; internal set => _mainSr = value; }
    public int MinSize { get => _minSize; internal set => _minSize = value; }
    public int MaxSize { get => _maxSize; internal set => _maxSize = value; }
    public Transform? StartView { get => _startView; internal set => _startView = value; }
    public Transform? EndView { get => _endView; internal set => _endView = value; }
    public SpriteRenderer[] AllSprites { get => _allSprites; internal set => _allSprites = value; }
    public ActionPrinciple ActionPrinciple { get => _actionPrinciple; internal set => _actionPrinciple = value; }
    public RuleType Rules { get => _rules; internal set => _rules = value; }
    public float Strength { get => _strength; internal set => _strength = value; }
    /// <summary>Price at the minimum working size.</summary>
    public float InitPrice { get => _initPrice; internal set => _initPrice = value; }
    /// <summary>Price of each working-size step above the minimum.</summary>
    public float ExtentPrice { get => _extentPrice; internal set => _extentPrice = value; }
    /// <summary>Name shown in the parts list and the statistics dialog.</summary>
    public string Title { get => _title; internal set => _title = value; }
    public string Description { get => _description; internal set => _description = value; }
}

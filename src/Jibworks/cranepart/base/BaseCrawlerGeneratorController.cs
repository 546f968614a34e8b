/*
 * Builds a crawler base at start-up from the saved part's width. Initialize first creates the
 * sections and their wheels from left to right, then wraps the track round the finished wheels.
 * Settings comes from the base class, so InheritConstruct and Construct must both have run before
 * Initialize. The counts and the Go methods see empty arrays until the sections are built.
 */
using System.Numerics;
using Jibworks.Caterpillar;
using Jibworks.Core.Config;
using Jibworks.Core.Types;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;
using Jibworks.Wheel;

namespace Jibworks.CranePart.Bases;

/// <summary>
/// A crawler base: one section per column, each with a small road wheel under it, the sections pinned in a row, and
/// a closed track laid round the wheels.
/// </summary>
public sealed class BaseCrawlerGeneratorController : ABaseGeneratorController, IInitializable
{
    private CraneBaseSectionView[] _sections = Array.Empty<CraneBaseSectionView>();
    private WheelController[] _wheels = Array.Empty<WheelController>();
    private Transform _root = null!;
    private WheelView.Factory _wheelFactory = null!;
    private CraneBaseSectionView.Factory _sectionFactory = null!;
    private CaterpillarView.Factory _caterpillarFactory = null!;
    private BaseMoveController _baseMoveController = null!;
    private CraneBaseView _craneBaseView = null!;

    public int SectionsCnt => _sections.Length;

    public int WheelsCnt => _wheels.Length;

    /// <summary>
    /// Null until Initialize has run, and still null afterwards if the base got no wheels.
    /// </summary>
    public CaterpillarController? Caterpillar { get; private set; }

    public void Construct(Transform root, WheelView.Factory wheelFactory, CraneBaseSectionView.Factory sectionFactory,
        CaterpillarView.Factory caterpillarFactory, BaseMoveController baseMoveController, CraneBaseView craneBaseView)
    {
        _root = root;
        _wheelFactory = wheelFactory;
        _sectionFactory = sectionFactory;
        _caterpillarFactory = caterpillarFactory;
        _baseMoveController = baseMoveController;
        _craneBaseView = craneBaseView;
    }

    /// <summary>
    /// The id is the column, counted from 0 at the left; one outside the array throws.
    /// </summary>
    public CraneBaseSectionView GetSection(int id) => _sections[id];

    public void GoSections(Action<CraneBaseSectionView> action)
    {
        foreach (var s in _sections) action(s);
    }

    public void GoWheels(Action<WheelController> action)
    {
        foreach (var w in _wheels) action(w);
    }

    public void Initialize()
    {
        InitBase();
        InitCaterpillar();
    }

    private void InitBase()
    {
        // A negative width counts as zero, which gives no sections, no wheels and no track.
        int n = Math.Max(0, Settings.DadItem.Size.X);
        var cs = ConfigModel.Grid.CellSize;
        var sections = new List<CraneBaseSectionView>(n);
        var wheels = new List<WheelController>(n);
        for (int i = 0; i < n; i++)
        {
            // Sections stand one cell apart: a width of 3 gives x positions of 0, cs and 2 * cs.
            var section = _sectionFactory.Create(new CraneBaseSectionView.Settings
            {
                Parent = _root,
                Position = new Vector3(cs * i, 0, 0),
                Id = i,
                CranePartBaseMoveController = _baseMoveController,
            });
            // Replaces the mass set by the section template with the one this base specifies.
            section.Rigidbody.Mass = _craneBaseView.SectionMass;
            var wheel = _wheelFactory.Create(new WheelInstaller.Settings
            {
                WheelType = WheelType.SmallMetall,
                Parent = section.Transform,
                LocalPosition = new Vector3(cs * 0.5f, cs * 0.5f, 0),
                Id = i,
            });
            // The wheel factory can return null; the section then stays without a wheel, so an
            // index into the wheels need not equal the column.
            if (wheel != null)
            {
                section.JointWheel(wheel);
                wheels.Add(wheel);
            }
            // Each section is pinned to its left neighbour, already in the list because a section
            // is added only after this step. Four sections therefore get three such links.
            if (i > 0) section.JointWithSection(sections[i - 1]);
            sections.Add(section);
        }
        _sections = sections.ToArray();
        _wheels = wheels.ToArray();
    }

    private void InitCaterpillar()
    {
        if (_wheels.Length == 0) return;
        // The mass passed on is that of all sections together, wheels or not: 4 sections of 30
        // give 120.
        Caterpillar = _caterpillarFactory.Create(new CaterpillarInstaller.Settings(_root, _wheels, Settings.DadItem, _craneBaseView.SectionMass * _sections.Length));
    }
}

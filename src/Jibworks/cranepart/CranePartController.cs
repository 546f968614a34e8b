using Jibworks.Core.Mvc;
using Jibworks.Engine.Platform;

namespace Jibworks.CranePart;

/// <summary>
/// One part of a crane in a level. Its death (broken off by overload) is what the part's drive, drum and views
/// listen to; the part's bodies stay in the level as a loose wreck.
/// </summary>
public sealed class CranePartController : ADeathController
{
    /// <summary>Tells parts apart while their contacts are made; drawn once, not stored.</summary>
    public int Id { get; } = GameRandom.Range(0, 99999999);

    public CranePartInstaller.Settings Settings { get; private set; } = null!;

    public CranePartView View { get; private set; } = null!;

    /// <summary>The part's strain check (every part has one).</summary>
    public CranePartStrengthController? Strength { get; internal set; }

    public void Construct(CranePartInstaller.Settings settings, CranePartView view)
    {
        Settings = settings;
        View = view;
    }

    public override string ToString() => $"{Settings?.DadItem.CranePartType} part {Id}";
}

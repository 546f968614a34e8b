using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;

namespace Jibworks.Dad;

/// <summary>Accumulated quarter turns in degrees; only the value modulo 360 is ever read.</summary>
public sealed class DadItemAngleModel : IModel, IInitializable
{
    private readonly DadItemInstaller.Settings _settings;

    public DadItemAngleModel(DadItemInstaller.Settings settings) => _settings = settings;

    public event Action<int>? OnAngleChanged;

    public int Angle { get; private set; }

    /// <summary>The record's angle, once every view that turns the part is listening.</summary>
    public void Initialize() => SetAngle(_settings.DadItem.Angle);

    public void SetAngle(int angle)
    {
        Angle = angle;
        OnAngleChanged?.Invoke(angle);
    }
}

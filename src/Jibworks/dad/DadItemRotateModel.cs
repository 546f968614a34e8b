using Jibworks.Core.Mvc;

namespace Jibworks.Dad;

/// <summary>Turns the part a quarter turn counter-clockwise; bound only on parts that may rotate.</summary>
public sealed class DadItemRotateModel : IModel
{
    private readonly DadItemAngleModel _angleModel;

    public DadItemRotateModel(DadItemAngleModel angleModel) => _angleModel = angleModel;

    /// <summary>Never reduced modulo 360: the angle keeps growing and is read as quarter turns.</summary>
    public void Rotate() => _angleModel.SetAngle(_angleModel.Angle + 90);
}

using Jibworks.Core.Mvc;
using Jibworks.Creator;

namespace Jibworks.Spring;

/// <summary>The two ends of a garage spring, as the save reads them.</summary>
public sealed class SpringSketchModel : IModel
{
    public SpringSketchModel(SpringSketchInstaller.Settings settings)
    {
        From = settings.From;
        To = settings.To;
    }

    public CreatorSketchPointModel From { get; }

    public CreatorSketchPointModel To { get; }
}

/*
 * Copies the part's type and category from its record at construction; neither can be set
 * afterwards.
 */
using Jibworks.Core.Mvc;
using Jibworks.Core.Types;

namespace Jibworks.Dad;

public sealed class DadItemTypeModel : IModel
{
    public DadItemTypeModel(DadItemInstaller.Settings settings)
    {
        CranePartType = settings.DadItem.CranePartType;
        CranePartCategory = settings.DadItem.CranePartCategory;
    }

    public CranePartType CranePartType { get; }

    public CranePartCategory CranePartCategory { get; }
}

using Jibworks.Core.Types;

namespace Jibworks.Storage;

/// <summary>The registry of part templates as the build store sees it (the garage's item registry implements it).</summary>
public interface IDadItemTemplates
{
    IDadItemTemplate? GetTemplate(CranePartType type);
}

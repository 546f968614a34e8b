using Jibworks.Storage;

namespace Jibworks.Manufacture;

/// <summary>One change of the garage as it was saved: the build after it and the money before and after it.</summary>
public readonly record struct BuildEdit(DadSaveData Build, float MoneyBefore, float MoneyAfter);

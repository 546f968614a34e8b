using Jibworks.Core.Types;
using Jibworks.Dad;

namespace Jibworks.Spring;

/// <summary>
/// Which garage parts take springs: the structure (bases, towers, booms), and any part whose template carries a
/// <see cref="SpringItemView"/>. Winches and pulleys do not: a spring on a pulley would fight the rope.
/// </summary>
public static class SpringCapable
{
    public static bool Is(DadItemController item) =>
        item.CranePartCategory is CranePartCategory.Base or CranePartCategory.Tower or CranePartCategory.Boom ||
        item.View.SceneObject.GetComponent<SpringItemView>() != null;
}

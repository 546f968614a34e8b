/*
 * Negates X alone, so (2, 1, 1) becomes (-2, 1, 1).
 */
using System.Numerics;

namespace Jibworks.Dad.Views;

public sealed class DadItemMirrorXView : ADadItemMirrorView
{
    protected override Vector3 Mirrored(Vector3 s) => new(-s.X, s.Y, s.Z);
}

using System.Numerics;
using Jibworks.Core.Types;

namespace Jibworks.Fx;

public sealed partial class WeldFxView
{
    /// <summary>Where to weld: a point (<see cref="From"/>) or the edge from <see cref="From"/> to <see cref="To"/>, in world units.</summary>
    public new sealed record Settings : AFxView.Settings
    {
        public ContactSurfaceType ContactSurfaceType { get; init; } = ContactSurfaceType.Point;

        public Vector3 From { get; init; }

        public Vector3 To { get; init; }
    }
}

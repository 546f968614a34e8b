/*
 * Carries the rope type by which Construct looks up the line's look.
 */
using Jibworks.Core.Types;

namespace Jibworks.Rope;

public sealed partial class RopeSketchView
{
    public sealed class Settings
    {
        public Settings(RopeType ropeType) => RopeType = ropeType;

        public RopeType RopeType;
    }
}

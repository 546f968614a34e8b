using Jibworks.Core.Types;
using Jibworks.Creator;

namespace Jibworks.Spring;

public sealed partial class SpringSketchInstaller
{
    /// <summary>A garage spring: its two ends (a part and a grid vertex each) and its type.</summary>
    public sealed class Settings
    {
        public Settings(CreatorSketchPointModel from, CreatorSketchPointModel to, SpringType springType)
        {
            From = from;
            To = to;
            SpringType = springType;
        }

        public CreatorSketchPointModel From;
        public CreatorSketchPointModel To;
        public SpringType SpringType;
    }
}

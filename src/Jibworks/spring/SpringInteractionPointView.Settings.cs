/*
 * Holds the point a marker hands to the spring creator, which compares points by reference, not by
 * value.
 */
using Jibworks.Creator;

namespace Jibworks.Spring;

public sealed partial class SpringInteractionPointView
{
    public sealed class Settings
    {
        public Settings(CreatorSketchPointModel creatorPointModel) => CreatorPointModel = creatorPointModel;

        /// <summary>The part and the vertex.</summary>
        public CreatorSketchPointModel CreatorPointModel;
    }
}

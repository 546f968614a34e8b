/*
 * Carries an end eye's size, used as its X and Y scale, and its optional parent.
 */
using Jibworks.Engine.Core;

namespace Jibworks.Spring;

public sealed partial class SpringLoopView
{
    public sealed class Settings
    {
        public Settings(float size, Transform? parent)
        {
            Size = size;
            Parent = parent;
        }

        public float Size;
        public Transform? Parent;
    }
}

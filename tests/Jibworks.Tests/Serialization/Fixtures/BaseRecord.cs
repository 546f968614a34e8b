/*
 * Supplies the inherited fields, one public and one protected but marked, that must be written
 * before those of DerivedRecord.
 */
using Jibworks.Engine.Serialization;

namespace Jibworks.Tests.Serialization.Fixtures;

public class BaseRecord
{
    public int Zeta = 1;
    [SerializeField] protected float _alpha = 2f;
}

using System.Reflection;
using Xunit.Sdk;

namespace Jibworks.Tests.Harness;

/// <summary>
/// Applied to the whole assembly: a test fails on any error line it did not declare. The game keeps running through
/// an exception inside a behaviour (it is logged and the frame goes on), so without this a test could pass over a
/// broken scene.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnErrorLinesAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => TestLog.Begin();

    public override void After(MethodInfo methodUnderTest)
    {
        var verdict = TestLog.End(methodUnderTest);
        if (verdict != null) throw new XunitException(verdict);
    }
}

using System.Reflection;

namespace Jibworks.Tests.Harness;

/// <summary>
/// The test (or every test of the class) expects an error line containing <see cref="Fragment"/>: the line does not
/// fail it, and the test fails when no such line is written. Engine-caught exceptions are error lines with the
/// exception's message in them.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class, AllowMultiple = true)]
public sealed class ExpectErrorAttribute : Attribute
{
    public ExpectErrorAttribute(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        Fragment = fragment;
    }

    public string Fragment { get; }

    internal static IEnumerable<string> Declared(MethodInfo test) =>
        test.GetCustomAttributes<ExpectErrorAttribute>()
            .Concat(test.DeclaringType?.GetCustomAttributes<ExpectErrorAttribute>(inherit: true) ?? [])
            .Select(a => a.Fragment);
}

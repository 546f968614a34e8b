using System.Text;

namespace Jibworks.Engine.Composition;

/// <summary>
/// A wiring mistake: something a unit needs is not bound, is bound twice, or cannot be made. The message names
/// the parameter and type being built first, then the chain of bindings that led there, innermost first,
/// collected as the failure unwinds so that the successful path pays nothing for it.
/// </summary>
public sealed class CompositionException : Exception
{
    private readonly List<string> _chain = new();

    public CompositionException(string problem, Exception? inner = null) : base(problem, inner)
    {
        Problem = problem;
    }

    /// <summary>The first line: what went wrong and where.</summary>
    public string Problem { get; }

    /// <summary>"while building …" lines, innermost first.</summary>
    public IReadOnlyList<string> Chain => _chain;

    public override string Message
    {
        get
        {
            if (_chain.Count == 0) return Problem;
            var text = new StringBuilder(Problem);
            foreach (var line in _chain) text.Append("\n  ").Append(line);
            return text.ToString();
        }
    }

    internal void AddContext(string line) => _chain.Add(line);
}

/*
 * Tests two repositories of strings looked up by an enum: one that elements are added to and
 * removed from, and one with a fixed, ordered list. Both leave it to IsEqual to decide which
 * element belongs to a key.
 */
using Jibworks.Core.Repositories;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Core;

public class RepositoryTests
{
    /// <summary>
    /// Missing has no element in either repository and serves the failed lookups.
    /// </summary>
    public enum Kind { A, B, C, Missing }

    private sealed class Live : ARepository<Kind, string>
    {
        /// <summary>
        /// Matches by prefix, so one key can cover several elements: A fits both A1 and A2.
        /// </summary>
        public override bool IsEqual(Kind type, string element) => element.StartsWith(type.ToString());
    }

    private sealed class Templates : ScriptableRepository<Kind, string>
    {
        public Templates() : base(new[] { "A", "B", "C" }) { }
        public override bool IsEqual(Kind type, string checkElement) => checkElement == type.ToString();
    }

    [Fact]
    public void Copied_walk_may_remove_every_element()
    {
        var repo = new Live();
        repo.Add("A1");
        repo.Add("B1");
        repo.Add("A2");
        var seen = new List<string>();
        // The walk runs over a copy, so removing the current element does not make it skip the
        // next.
        repo.GoCopied(e => { seen.Add(e); repo.Remove(e); });
        Assert.Equal(new[] { "A1", "B1", "A2" }, seen);
        Assert.Equal(0, repo.Cnt);
        Assert.Equal(-1, repo.GetId("A1"));
    }

    [Fact]
    public void Keyed_lookups_and_stopping_walks()
    {
        var repo = new Live();
        repo.Add("A1");
        repo.Add("B1");
        repo.Add("A2");
        Assert.Equal("A1", repo.Get(Kind.A));
        Assert.False(repo.Has(Kind.C));
        var visited = new List<string>();
        // Returning false ends the walk after the current element: B1 is still visited, A2 is not.
        repo.Go(e => { visited.Add(e); return e != "B1"; });
        Assert.Equal(new[] { "A1", "B1" }, visited);
        var all = new List<string>();
        repo.Go(Kind.A, all.Add);
        Assert.Equal(new[] { "A1", "A2" }, all);
    }

    [Theory]
    [InlineData(Kind.A, true, "B")]
    [InlineData(Kind.C, false, null)]
    [InlineData(Kind.Missing, false, null)]
    public void Next_template_in_authored_order(Kind current, bool found, string? next)
    {
        // C is last and the search does not wrap round, so it gives false and null, just like a
        // key that is not in the list.
        Assert.Equal(found, new Templates().GetNext(current, out var n));
        Assert.Equal(next, n);
    }

    [Fact]
    public void Missing_template_is_logged()
    {
        Assert.Null(new Templates().Get(Kind.Missing));
        Assert.True(TestLog.Contains("Can't find Missing in Templates!!!"));
    }
}

using Jibworks.Core.Repositories;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Stage.Maps;
using Jibworks.Stage.Templates;

namespace Jibworks.Stage;

/// <summary>
/// The stage templates in stage order, and the rules of the stage list over them: which stages it lists, their
/// numbers, which one comes next and which ones the player may open. Templates the list leaves out (the main
/// menu's yard, the proving ground) count for none of these: they are never the next stage nor take a number.
/// </summary>
public sealed class StagesStaticRepository : ScriptableRepository<StageType, Prefab<StageView>>
{
    /// <summary>The proving ground alone (tests that need no maps).</summary>
    public StagesStaticRepository() : this(StageTemplates.All(null)) { }

    /// <summary>The stages drawn in <paramref name="maps"/>, in the order of play, then the unlisted templates.</summary>
    public StagesStaticRepository(StageMapStore maps) : this(StageTemplates.All(maps)) { }

    public StagesStaticRepository(Prefab<StageView>[] templates) : base(templates) { }

    public override bool IsEqual(StageType type, Prefab<StageView> checkElement) => checkElement.View.StageType == type;

    public bool Has(StageType type)
    {
        foreach (var t in _items)
            if (t.View.StageType == type) return true;
        return false;
    }

    /// <summary>The stages the stage list shows, in order.</summary>
    public IEnumerable<StageView> Listed
    {
        get
        {
            foreach (var t in _items)
                if (t.View.UseInStagesList) yield return t.View;
        }
    }

    /// <summary>The stage's number in the list (1 for the first listed stage); 0 for a stage the list leaves out.</summary>
    public int ListedNumber(StageType type)
    {
        int n = 0;
        foreach (var view in Listed)
        {
            n++;
            if (view.StageType == type) return n;
        }
        return 0;
    }

    /// <summary>The listed stage after <paramref name="current"/>; null after the last one and after an unlisted stage.</summary>
    public StageView? NextListed(StageType current)
    {
        bool found = false;
        foreach (var view in Listed)
        {
            if (found) return view;
            found = view.StageType == current;
        }
        return null;
    }

    /// <summary>
    /// Whether the player may open the stage: it is finished, or it is the first listed stage, or the listed stage
    /// before it is finished. A stage the list leaves out is never offered.
    /// </summary>
    public bool IsAvailable(StageType type, Func<StageType, bool> isFinished)
    {
        StageView? previous = null;
        foreach (var view in Listed)
        {
            if (view.StageType == type)
                return isFinished(type) || previous == null || isFinished(previous.StageType);
            previous = view;
        }
        return false;
    }

    /// <summary>The stage to play next: the first listed stage not finished yet that may be opened; null when all are finished.</summary>
    public StageView? Current(Func<StageType, bool> isFinished)
    {
        StageView? previous = null;
        foreach (var view in Listed)
        {
            if (!isFinished(view.StageType) && (previous == null || isFinished(previous.StageType))) return view;
            previous = view;
        }
        return null;
    }
}

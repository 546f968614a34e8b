namespace Jibworks.Rope;

/// <summary>
/// Where an overloaded rope snaps: at the most loaded of its eight segments, spread apart so that the pieces
/// between cuts keep some bones. Pure arithmetic over the segment loads, so it can be checked on its own.
/// </summary>
public static class RopeBreakPlan
{
    public const int Segments = RopeStrengthController.STRENGTH_SEGMENTS_CNT;

    /// <summary>
    /// Fill <paramref name="cuts"/> with segment numbers in ascending order: the most loaded segments first (ties
    /// to the lower number), never segment 0 (the list starts as zeros, which counts 0 as taken), then kept off
    /// both ends and pushed apart where two fall on or next to each other.
    /// </summary>
    public static void ChooseCuts(ReadOnlySpan<float> means, Span<int> cuts)
    {
        cuts.Clear();
        for (int c = 0; c < cuts.Length; c++)
        {
            int best = 0;
            float bestMean = 0f;
            for (int s = 0; s < means.Length; s++)
            {
                if (means[s] <= bestMean || cuts.Contains(s)) continue;
                best = s;
                bestMean = means[s];
            }
            cuts[c] = best;
        }

        cuts.Sort();
        for (int i = 0; i < cuts.Length; i++)
        {
            if (cuts[i] == Segments - 1) cuts[i] = Segments - 2;
            else if (cuts[i] == 0) cuts[i] = 1;
        }

        for (int k = 0; k < cuts.Length; k++)
        {
            for (int l = 0; l < cuts.Length; l++)
            {
                if (k == l) continue;
                if (cuts[k] == cuts[l])
                    cuts[l] = cuts[k] > 4 ? Math.Max(cuts[l] - 2, 1) : Math.Min(cuts[l] + 2, 6);
                if (Math.Abs(cuts[k] - cuts[l]) == 1)
                    cuts[l] = cuts[l] > 4 ? Math.Max(cuts[l] - 1, 1) : Math.Min(cuts[l] + 1, 6);
            }
        }
        cuts.Sort();
    }

    /// <summary>
    /// Segments [<paramref name="first"/>, <paramref name="end"/>) of piece <paramref name="k"/> of the
    /// cuts.Length + 1 pieces. The segment just before each cut (from the second on) belongs to no piece: that
    /// stretch is what snapped.
    /// </summary>
    public static void Piece(ReadOnlySpan<int> cuts, int k, out int first, out int end)
    {
        first = k == 0 ? 0 : cuts[k - 1];
        end = k < cuts.Length ? Math.Max(cuts[k] - 1, 1) : Segments;
    }
}

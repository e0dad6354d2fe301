namespace Curbside.Engine;

/// <summary>
/// The pairs found this step beside those of the step before, so what began and what ended show as differences.
/// Each step keeps a list, for a steady order, and a set, for lookups; the two steps swap instead of reallocating.
/// </summary>
internal sealed class StepPairs<T> where T : IEquatable<T>
{
    private List<T> _now, _before;
    private HashSet<T> _nowSet, _beforeSet;

    public StepPairs(int capacity)
    {
        _now = new(capacity);
        _before = new(capacity);
        _nowSet = new(capacity);
        _beforeSet = new(capacity);
    }

    public List<T> Now => _now;
    public List<T> Before => _before;

    /// <summary>Starts a step: what was found so far becomes the step before.</summary>
    public void NextStep()
    {
        (_now, _before) = (_before, _now);
        (_nowSet, _beforeSet) = (_beforeSet, _nowSet);
        _now.Clear();
        _nowSet.Clear();
    }

    /// <summary>Adds a pair found this step; false when it was found already.</summary>
    public bool Add(T pair)
    {
        if (!_nowSet.Add(pair)) return false;
        _now.Add(pair);
        return true;
    }

    public bool IsNow(T pair) => _nowSet.Contains(pair);
    public bool WasBefore(T pair) => _beforeSet.Contains(pair);
}

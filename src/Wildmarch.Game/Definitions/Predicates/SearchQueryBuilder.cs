namespace Wildmarch.Definitions.Predicates;

/// <summary>Chains filters into one test. A new builder accepts everything.</summary>
public sealed class SearchQueryBuilder<T>
{
    private Specification<T> _query = Specification<T>.True;

    public SearchQueryBuilder<T> AddFilter(Specification<T> filter)
    {
        _query = _query.And(filter);
        return this;
    }

    public SearchQueryBuilder<T> Exclude(Specification<T> filter) => AddFilter(filter.Not());

    /// <summary>Requires one of the filters to hold, so an empty group rejects everything.</summary>
    public SearchQueryBuilder<T> AddOrGroup(IEnumerable<Specification<T>> filters) =>
        AddFilter(Specification<T>.Any(filters));

    public Func<T, bool> Build() => _query.ToExpression().Compile();
}

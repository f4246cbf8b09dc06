using System.Linq.Expressions;

namespace Wildmarch.Definitions.Predicates;

/// <summary>A predicate that can be evaluated, or handed to a query source as an expression.</summary>
public interface ISpecification<T>
{
    Expression<Func<T, bool>> ToExpression();

    bool IsSatisfiedBy(T entity);
}

/// <summary>An immutable predicate that combines with others into one expression over one parameter.</summary>
public class Specification<T>(Expression<Func<T, bool>> expression) : ISpecification<T>
{
    private Func<T, bool>? _compiled;

    public static Specification<T> True { get; } = new(x => true);

    public static Specification<T> False { get; } = new(x => false);

    /// <summary>Holds when every condition does, and so also when there is none.</summary>
    public static Specification<T> All(IEnumerable<Specification<T>> conditions) =>
        conditions.Aggregate(True, (all, next) => all.And(next));

    /// <summary>Holds when some condition does, and so never when there is none.</summary>
    public static Specification<T> Any(IEnumerable<Specification<T>> conditions) =>
        conditions.Aggregate(False, (any, next) => any.Or(next));

    public Expression<Func<T, bool>> ToExpression() => expression;

    public bool IsSatisfiedBy(T entity) => (_compiled ??= expression.Compile())(entity);

    public Specification<T> And(Specification<T> other) => With(Expression.AndAlso(expression.Body, BodyOf(other)));

    public Specification<T> Or(Specification<T> other) => With(Expression.OrElse(expression.Body, BodyOf(other)));

    public Specification<T> Not() => With(Expression.Not(expression.Body));

    private Specification<T> With(Expression body) =>
        new(Expression.Lambda<Func<T, bool>>(body, expression.Parameters));

    private Expression BodyOf(Specification<T> other)
    {
        var lambda = other.ToExpression();
        return new ParameterReplacer(lambda.Parameters[0], expression.Parameters[0]).Visit(lambda.Body);
    }

    // Only the predicate's own parameter is replaced: a lambda nested in its body keeps its own.
    private sealed class ParameterReplacer(ParameterExpression old, ParameterExpression replacement) : ExpressionVisitor
    {
        protected override Expression VisitParameter(ParameterExpression node) => node == old ? replacement : node;
    }
}

/*
 * Builds a predicate at run time from a member name, an operator and a loose value. The static
 * method assembles the expression tree before the base constructor runs, so a bad name, value or
 * operator throws at construction and not at the first test. The result then combines like other
 * specifications.
 */
using System.Globalization;
using System.Linq.Expressions;

namespace Wildmarch.Definitions.Predicates;

/// <summary>How a <see cref="DynamicPropertySpec{T}"/> compares.</summary>
public enum ComparisonOperator
{
    Equal = 0,
    GreaterThan = 1,
    LessThan = 2,
    Contains = 3,
}

/// <summary>Compares a property or field, chosen by name, with a constant converted to its type.</summary>
public sealed class DynamicPropertySpec<T>(string propertyName, ComparisonOperator op, object value)
    : Specification<T>(Compare(propertyName, op, value))
{
    private static Expression<Func<T, bool>> Compare(string propertyName, ComparisonOperator op, object value)
    {
        var parameter = Expression.Parameter(typeof(T), "x");
        var member = Expression.PropertyOrField(parameter, propertyName);
        // Both sides need the same type for the comparison: the text "4" against an int member
        // becomes the number 4. The invariant culture keeps "1.5" the same number on every device.
        var constant = Expression.Constant(Convert.ChangeType(value, member.Type, CultureInfo.InvariantCulture));
        // Contains works on string members only, and the ordering operators need a type that
        // defines them, such as a number.
        Expression body = op switch
        {
            ComparisonOperator.Equal => Expression.Equal(member, constant),
            ComparisonOperator.GreaterThan => Expression.GreaterThan(member, constant),
            ComparisonOperator.LessThan => Expression.LessThan(member, constant),
            ComparisonOperator.Contains => Expression.Call(
                member,
                typeof(string).GetMethod(nameof(string.Contains), [typeof(string)])!,
                constant
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(op)),
        };
        return Expression.Lambda<Func<T, bool>>(body, parameter);
    }
}

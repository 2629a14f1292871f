/*
 * Defines the comparison operators a script can use and their three conversions: TryParse reads
 * the symbol, Symbol writes it back, and Accepts applies the operator to the sign of an ordering
 * result.
 */
namespace Mainline.Desktop.Automation;

/// <summary>The operators of <c>expect</c>.</summary>
public enum Comparison { Equal, NotEqual, Less, LessOrEqual, Greater, GreaterOrEqual }

public static class Comparisons
{
    /// <summary>
    /// Symbols must match exactly. An unknown one still sets comparison to Equal, so the caller has
    /// to look at the returned flag first.
    /// </summary>
    public static bool TryParse(string symbol, out Comparison comparison)
    {
        (bool known, comparison) = symbol switch
        {
            "=" => (true, Comparison.Equal),
            "!=" => (true, Comparison.NotEqual),
            "<" => (true, Comparison.Less),
            "<=" => (true, Comparison.LessOrEqual),
            ">" => (true, Comparison.Greater),
            ">=" => (true, Comparison.GreaterOrEqual),
            _ => (false, Comparison.Equal),
        };
        return known;
    }

    /// <summary>
    /// The last arm stands for GreaterOrEqual here and in Accepts, so a new enum member would
    /// silently behave as &gt;= until it gets its own arm in both.
    /// </summary>
    public static string Symbol(this Comparison comparison) => comparison switch
    {
        Comparison.Equal => "=",
        Comparison.NotEqual => "!=",
        Comparison.Less => "<",
        Comparison.LessOrEqual => "<=",
        Comparison.Greater => ">",
        _ => ">=",
    };

    /// <summary>Whether a value that compares to the expected one as <paramref name="order"/> (-1, 0, 1) passes.</summary>
    public static bool Accepts(this Comparison comparison, int order) => comparison switch
    {
        Comparison.Equal => order == 0,
        Comparison.NotEqual => order != 0,
        Comparison.Less => order < 0,
        Comparison.LessOrEqual => order <= 0,
        Comparison.Greater => order > 0,
        _ => order >= 0,
    };
}

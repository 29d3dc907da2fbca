/*
 * Turns a failed precondition into an exception. The boolean tests go through Check, which builds
 * the text and calls Fail, so they raise InvalidOperationException; IsNotNull throws
 * ArgumentNullException itself, and a caller that catches only the former will miss it.
 */
namespace Brenvale.Game;

/// <summary>Checks of the match connection's preconditions; a broken one is raised as an error with a text.</summary>
public static class AssertThat
{
    public static void IsTrue(bool value, string? info = null) =>
        Check(value, "args is false", info);

    public static void IsFalse(bool value, string? info = null) =>
        Check(!value, "args is true", info);

    /// <summary>
    /// Compares references, not values: two separately boxed 5s count as different.
    /// </summary>
    public static void AreEqual(object? a, object? b, string? info = null) =>
        Check(ReferenceEquals(a, b), "they are not equal", info);

    public static void AreNotEqual(object? a, object? b, string? info = null) =>
        Check(!ReferenceEquals(a, b), "they are equal", info);

    public static void IsNotNull(object? value, string? info = null)
    {
        if (value == null)
            throw new ArgumentNullException(null, "args is null" + Extra(info));
    }

    public static void IsNull(object? value, string? info = null) =>
        Check(value == null, "args is not null", info);

    public static void IsNotNullOrEmpty(string? value, string? info = null) =>
        Check(!string.IsNullOrEmpty(value), "string is null or empty", info);

    public static void IsNullOrEmpty(string? value, string? info = null) =>
        Check(string.IsNullOrEmpty(value), "args is not null or empty", info);

    public static void Fail(string text) => throw new InvalidOperationException(text);

    /// <summary>The info in square brackets.</summary>
    public static string FormatInfo(string? info)
    {
        // Null is refused here, so Extra tests for it first and leaves the brackets out.
        if (info == null)
            Fail("info is null");
        return $"[{info}]";
    }

    static string Extra(string? info) => info == null ? "" : FormatInfo(info);

    /// <summary>
    /// The info follows the text without a space: IsFalse(true, "Already Connected") raises "args
    /// is true[Already Connected]".
    /// </summary>
    static void Check(bool ok, string text, string? info)
    {
        if (!ok)
            Fail(text + Extra(info));
    }
}

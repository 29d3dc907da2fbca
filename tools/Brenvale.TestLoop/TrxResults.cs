/*
 * Turns a trx file into flat records by joining its two lists: the test definitions, which hold
 * class and method names, and the results, which point to a definition by id.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Brenvale.TestLoop;

/// <summary>One result in a test result (trx) file: a test, or one case of a theory.</summary>
sealed record TestResult(
    string Test,
    string DisplayName,
    string Outcome,
    double Seconds,
    string Message
)
{
    /// <summary>
    /// Every other outcome counts as failed, even the empty string that Read stores when the
    /// attribute is missing.
    /// </summary>
    public bool Failed => Outcome is not ("Passed" or "NotExecuted");

    /// <summary>The results in a trx file; <see cref="Test"/> is the full name of the test method.</summary>
    public static List<TestResult> Read(string trx)
    {
        var doc = XDocument.Load(trx);
        // Element lookups match on namespace too, so without the root's default one the queries
        // below would find nothing in a file that declares it.
        XNamespace ns = doc.Root!.GetDefaultNamespace();
        // A repeated id makes this throw.
        var methods = doc.Descendants(ns + "UnitTest")
            .ToDictionary(
                u => (string)u.Attribute("id")!,
                u =>
                {
                    var m = u.Element(ns + "TestMethod")!;
                    return (string)m.Attribute("className")! + "." + (string)m.Attribute("name")!;
                }
            );
        return
        [
            .. doc.Descendants(ns + "UnitTestResult")
                .Select(r =>
                {
                    var output = r.Element(ns + "Output")?.Element(ns + "ErrorInfo");
                    var message = ((string?)output?.Element(ns + "Message") ?? "").Trim();
                    var stack = ((string?)output?.Element(ns + "StackTrace") ?? "").Trim();
                    // A result whose id has no definition takes its display name as Test. A
                    // duration of 00:00:01.5000000 gives 1.5, a missing or unreadable one 0.
                    return new TestResult(
                        methods.GetValueOrDefault(
                            (string)r.Attribute("testId")!,
                            (string)r.Attribute("testName")!
                        ),
                        (string)r.Attribute("testName")!,
                        (string?)r.Attribute("outcome") ?? "",
                        TimeSpan.TryParse(
                            (string?)r.Attribute("duration"),
                            CultureInfo.InvariantCulture,
                            out var d
                        )
                            ? d.TotalSeconds
                            : 0,
                        stack.Length > 0 ? message + "\n" + stack : message
                    );
                }),
        ];
    }
}

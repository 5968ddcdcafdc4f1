using System.Runtime.CompilerServices;
using Xunit.Sdk;

namespace Varrowind.Gameplay.Tests.UI;

internal static class FoundExtensions
{
    /// <summary>The value that a test goes on with; a missing one fails the test and names what was missing.</summary>
    public static T Found<T>(this T? value, [CallerArgumentExpression(nameof(value))] string what = "")
        where T : class => value ?? throw new XunitException(what + " is missing");
}

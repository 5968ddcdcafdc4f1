using System.CommandLine;

namespace Varrowind.Tools;

/// <summary>One verb of ./dev; every class that implements it is found and offered.</summary>
internal interface IVerb
{
    Command Create();
}

internal static class Verb
{
    public static IEnumerable<IVerb> All() =>
        typeof(Verb)
            .Assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsInterface: false } && typeof(IVerb).IsAssignableFrom(t))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => (IVerb)(Activator.CreateInstance(t) ?? throw new InvalidOperationException(t.Name)));
}

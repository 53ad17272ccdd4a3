using System.Reflection;
using Xunit.Sdk;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>
/// One case per store, the store first and then the values given here, like InlineData; with
/// <see cref="From"/>, every row of that static member of the test class instead.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class OnEachStoreAttribute(params object?[]? data) : DataAttribute
{
    /// <summary>A static property or method of the test class whose rows (object arrays) each run on every store.</summary>
    public string? From { get; init; }

    public override IEnumerable<object?[]> GetData(MethodInfo testMethod)
    {
        // [OnEachStore(null)] hands over a null array rather than one null value.
        IEnumerable<object?[]> rows = From is null ? [data ?? [null]] : Rows(testMethod.DeclaringType!, From);
        var materialised = rows.ToList();
        return Stores.All.SelectMany(store => materialised.Select(row => (object?[])[store, .. row]));
    }

    private static IEnumerable<object?[]> Rows(Type type, string member)
    {
        const BindingFlags Static = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        var value = type.GetProperty(member, Static)?.GetValue(null) ?? type.GetMethod(member, Static, Type.EmptyTypes)?.Invoke(null, null)
            ?? throw new ArgumentException($"{type.Name}.{member} is no static property or method");
        return ((System.Collections.IEnumerable)value).Cast<object?[]>();
    }
}

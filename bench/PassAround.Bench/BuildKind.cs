using System.Diagnostics;
using System.Reflection;

namespace PassAround.Bench;

public static class BuildKind
{
    /// <summary>Whether the assembly was built without optimisation, which makes every number here meaningless.</summary>
    public static bool IsDebug(string assemblyPath) =>
        Assembly.LoadFrom(assemblyPath).GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true;
}

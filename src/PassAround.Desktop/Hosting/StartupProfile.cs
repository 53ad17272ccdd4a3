using System.Runtime;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// .NET's multicore JIT: each run records which methods start-up compiles, and the next run compiles them on
/// other cores ahead of need, so the first frame comes sooner from the second launch on.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string cacheFolder)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
            ProfileOptimization.SetProfileRoot(cacheFolder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a writable cache the game only starts a little slower.
        }
    }
}

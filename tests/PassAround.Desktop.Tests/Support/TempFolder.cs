/*
 * Gives a test its own uniquely named folder under the system's temp path and deletes it with its
 * contents on Dispose, where an IOException is swallowed so that cleanup cannot fail the test.
 */
namespace PassAround.Desktop.Tests.Support;

public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Path's initializer runs before this body, so the name is already set.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"pa-desktop-{Guid.NewGuid():N}");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Script(string text)
    {
        var file = File("run.txt");
        System.IO.File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

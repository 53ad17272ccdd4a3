using PassAround.Desktop.Hosting;

namespace PassAround.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Before the window and the pool threads start allocating.
        MallocArenas.Cap();
        return DesktopApp.Run(args);
    }
}

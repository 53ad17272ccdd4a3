using System.Runtime.InteropServices;

namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// Points OpenAL in this test process at its null device, which plays in real time to nowhere, so sound tests
/// run the same on machines with and without speakers. OpenAL reads the process's native environment, which
/// .NET's own environment calls do not change, so it is set through libc before audio is first opened.
/// </summary>
public static class NullAudio
{
    private static readonly Lazy<bool> Set = new(() => SetEnv("ALSOFT_DRIVERS", "null", 1) == 0);

    public static void Use()
    {
        if (!Set.Value) Assert.Fail("could not set ALSOFT_DRIVERS for this process");
    }

#pragma warning disable SYSLIB1054, CA2101, CA5392 // one plain libc call; no unsafe code needed for it
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
#pragma warning restore SYSLIB1054, CA2101, CA5392
}

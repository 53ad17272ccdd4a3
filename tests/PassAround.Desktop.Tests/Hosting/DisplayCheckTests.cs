using PassAround.Desktop.Hosting;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class DisplayCheckTests
{
    public static TheoryData<string, string?, string> Environments => new()
    {
        // environment (NAME=value, space-separated) → why there is no display (null: there may be one) → the drivers SDL may try
        { "", "DISPLAY is not set", "" },
        { "DISPLAY=", "DISPLAY is not set", "" },
        { "DISPLAY=:0", null, "x11" },
        { "WAYLAND_DISPLAY=wayland-0", null, "wayland" },
        { "DISPLAY=:1 WAYLAND_DISPLAY=wayland-0", null, "x11,wayland" },
        // The user chose SDL's driver (a console's kmsdrm, say): SDL itself says whether it works.
        { "SDL_VIDEODRIVER=kmsdrm", null, "(SDL_VIDEODRIVER)" },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void A_display_session_is_found_in_the_environment_and_SDL_tries_only_its_drivers(string variables, string? missing, string drivers)
    {
        var environment = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        string? Get(string name) => environment.GetValueOrDefault(name);

        Assert.Equal(missing, DisplayCheck.MissingSession(Get));
        Assert.Equal(drivers, DisplayCheck.Drivers(Get) ?? "(SDL_VIDEODRIVER)");
    }
}

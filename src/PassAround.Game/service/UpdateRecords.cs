namespace PassAround.Game.Service.UpdateModule;

/// <summary>The version check's answer.</summary>
public sealed class Root
{
    public int status;
    public string message = "";
    public Data? data;
}

public sealed class Data
{
    public string is_force_update = "";

    /// <summary>The lowest version that may still run, shown in the update notice; empty from a service that does not say.</summary>
    public string minimum_version = "";
}

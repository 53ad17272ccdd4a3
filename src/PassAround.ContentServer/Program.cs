using PassAround.ContentServer.Hosting;

return await StandaloneCommand.RunAsync(args);

/// <summary>Public so tests and hosts can refer to the server's assembly.</summary>
public partial class Program;

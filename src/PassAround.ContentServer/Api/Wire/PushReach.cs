namespace PassAround.ContentServer.Api.Wire;

/// <summary>Devices the message is for (delivered now or kept for them), and how many of them were connected.</summary>
internal sealed record PushReach(int Reached, int Connected);

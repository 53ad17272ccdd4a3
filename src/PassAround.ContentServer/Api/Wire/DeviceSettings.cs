namespace PassAround.ContentServer.Api.Wire;

/// <summary>Rating-prompt switches: 1 lets the game ask for a store rating.</summary>
internal sealed record DeviceSettings(int RateReviewAndroid, int RateReviewIos);

namespace PassAround.ContentServer.Api.Wire;

/// <summary>One question card; both platform fields carry the same text, "type" is the level.</summary>
internal sealed record QuestionItem(string QuestionAndroid, string QuestionIos, string Type, int IsPlayer);

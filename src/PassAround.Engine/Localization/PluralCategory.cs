namespace PassAround.Engine.Localization;

/// <summary>The plural forms a language can tell apart (CLDR's names); a table spells them "one", "few", "many", "other".</summary>
public enum PluralCategory { One, Few, Many, Other }

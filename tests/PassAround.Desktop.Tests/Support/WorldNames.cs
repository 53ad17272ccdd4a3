using PassAround.Desktop.Rendering;

namespace PassAround.Desktop.Tests.Support;

/// <summary>Names players type in the scripts of the game's languages' neighbours, to check each is drawn as its writers write it.</summary>
public static class WorldNames
{
    public const string Devanagari = "NotoSansDevanagari-Regular.ttf";

    /// <summary>Conjuncts (प्र, क्ष्म, ष्ण, द्ध), reph (र्ज), the short i before its cluster.</summary>
    public static readonly string[] Hindi =
    [
        "प्रिया", "लक्ष्मी", "कृष्ण", "श्रद्धा", "अर्जुन", "किरण", "निखिल", "राहुल", "अनन्या", "विक्रम",
        "स्नेहा", "आदित्य", "दीपिका", "सिद्धार्थ", "ज्योति", "हर्ष", "पूजा", "रोहित", "ऐश्वर्या", "क्षितिज",
    ];

    /// <summary>Written with their vowel marks: shadda with fatha, tanween-free endings, lam-alef, the word Allah.</summary>
    public static readonly string[] Arabic =
    [
        "مُحَمَّد", "فَاطِمَة", "عَلِيّ", "حَسَن", "زَيْنَب", "يُوسُف", "مَرْيَم", "عُمَر", "خَدِيجَة", "إِبْرَاهِيم",
        "سَارَة", "أَحْمَد", "لَيْلَى", "كَرِيم", "نُور", "هِشَام", "رَانِيَا", "طَارِق", "سَلْمَى", "عَبْدُ الله",
    ];

    /// <summary>Heh goal (ہ), gaf, tteh, do-chashmee heh: letters Arabic does not write.</summary>
    public static readonly string[] Urdu = ["عائشہ", "ہما", "گلزار", "ٹیپو", "بھٹی"];

    /// <summary>With and without their points.</summary>
    public static readonly string[] Hebrew = ["נועה", "דָּוִד", "יוֹסֵף", "מִרְיָם", "אברהם כהן"];

    /// <summary>
    /// Names that mix scripts, numbers and symbols, each with the stretches it is drawn as from the left and the
    /// face of each: a right-to-left stretch is drawn from its end, its trailing space at its left.
    /// </summary>
    public static readonly (string Name, (string Text, string Face)[] Pieces)[] Mixed =
    [
        ("Sara سارة", [("Sara ", FontLibrary.BodyFile), ("سارة", FontLibrary.ArabicFile)]),
        ("علي 2", [("2", FontLibrary.BodyFile), ("علي ", FontLibrary.ArabicFile)]),
        ("Dana נועה 12", [("Dana ", FontLibrary.BodyFile), ("12", FontLibrary.BodyFile), ("נועה ", FontLibrary.DejaVuFile)]),
        ("प्रिया Sam", [("प्रिया ", Devanagari), ("Sam", FontLibrary.BodyFile)]),
        ("علي ❤", [("علي", FontLibrary.ArabicFile), (" ", FontLibrary.BodyFile), ("❤", FontLibrary.DejaVuFile)]),
    ];

    /// <summary>Names of the other scripts of the languages' neighbours, each with the face that draws it.</summary>
    public static readonly (string Name, string Face)[] Neighbours =
    [
        ("সৌরভ", "NotoSansBengali-Regular.ttf"), ("অর্পিতা", "NotoSansBengali-Regular.ttf"),
        ("கார்த்திக்", "NotoSansTamil-Regular.ttf"), ("செல்வம்", "NotoSansTamil-Regular.ttf"),
        ("สมชาย", "NotoSansThai-Regular.ttf"), ("น้ำใจ", "NotoSansThai-Regular.ttf"),
        ("김민준", "NanumSquareRoundR.ttf"), ("山田さくら", "DroidSansFallbackFull.ttf"), ("李小龍", "DroidSansFallbackFull.ttf"),
    ];

    /// <summary>Every name, with the face of the body font that draws a one-script name whole.</summary>
    public static IEnumerable<(string Name, (string Text, string Face)[] Pieces)> All() =>
        Hindi.Select(n => (n, new[] { (n, Devanagari) }))
            .Concat(Arabic.Concat(Urdu).Select(n => (n, new[] { (n, FontLibrary.ArabicFile) })))
            .Concat(Hebrew.Select(n => (n, new[] { (n, FontLibrary.DejaVuFile) })))
            .Concat(Mixed);
}

/*
 * Gives ServiceAnswer.Read the shapes it fills from JSON, matching keys to field names exactly,
 * case included. Renaming a field breaks its mapping without an error: the field just keeps its
 * initial value. An explicit null differs from a missing key: it leaves texts and lists null
 * despite their initializers, while numbers read 0.
 */
namespace PassAround.Game.Service;

// The content service's answers, field for field with the service's own keys.
#pragma warning disable CS8981 // "device" is the service's own record name

public sealed class Devicemain
{
    public int status;
    public string message = "";
    public device? data;
}

public sealed class device
{
    public int rate_review_android;
    public int rate_review_ios;
}

public sealed class Main
{
    public int status;
    public string message = "";
    public List<Data> data = [];
}

public sealed class Data
{
    public int id;
    public string unique_id = "";
    public string title = "";
    public string description = "";
    public string image = "";
    public string type = "";
    /// <summary>
    /// Text, not a number: an unquoted 12 here fails to deserialize, and Read then returns null for
    /// the whole answer.
    /// </summary>
    public string question_count = "";
    public string bunches_count = "";

    // Optional, absent from older services: "sip" or "point", and the theme's own four level names.
    public string penalty = "";
    /// <summary>
    /// Stays null when the key is absent, unlike the texts, which start empty.
    /// </summary>
    public Dictionary<string, string>? levels;
}

public sealed class QuestionMain
{
    public int status;
    public string message = "";
    public List<Question> data = [];
}

public sealed class Question
{
    public string question_android = "";
    public string question_ios = "";
    public string type = "";
    public int is_player;
}

public sealed class Mytask
{
    public int status;
    public string message = "";
    public string winning_points = "";
    public List<YourTask> data = [];
}

public sealed class YourTask
{
    public string title = "";
    public List<Tasks> tasks = [];
}

public sealed class Tasks
{
    public string task = "";
    /// <summary>
    /// A JSON number, with null read as 0, whereas winning_points arrives as text.
    /// </summary>
    public int point;
}

public sealed class MainRules
{
    public int status;
    public string message = "";
    public List<Rules> data = [];
}

public sealed class Rules
{
    public string description = "";
}
#pragma warning restore CS8981

using PassAround.Engine.Diagnostics;
using UpdateData = PassAround.Game.Service.UpdateModule.Data;
using UpdateRoot = PassAround.Game.Service.UpdateModule.Root;

namespace PassAround.Game.Service;

/// <summary>
/// Makes a parsed answer safe for the game to read. A null or missing value reads as empty (the JSON reader
/// leaves a null where the service sent one); an item the game cannot use (a theme without a key, a question
/// or task without a text, a bunch without tasks) is left out; a text longer than <see cref="MaxTextLength"/>
/// is cut there, as no title, question or task needs more and a label should not be handed a book. Each
/// answer notes once what it left out and once what it cut.
/// </summary>
internal sealed class AnswerRepair
{
    /// <summary>The most of any one text the game takes from the service.</summary>
    public const int MaxTextLength = 2000;

    private int leftOut;
    private int cut;

    private AnswerRepair() { }

    /// <summary>Repairs <paramref name="answer"/> in place; what was left out or cut is logged under <paramref name="operation"/>.</summary>
    public static T Repair<T>(T answer, string operation, Log log) where T : class
    {
        var repair = new AnswerRepair();
        switch (answer)
        {
            case Devicemain d: repair.Device(d); break;
            case Main m: repair.Themes(m); break;
            case QuestionMain q: repair.Questions(q); break;
            case Mytask t: repair.Bunches(t); break;
            case MainRules r: repair.Texts(r); break;
            case UpdateRoot v: repair.Version(v); break;
        }
        if (repair.leftOut > 0) log.Warning($"{operation}: {repair.leftOut} unusable item(s) left out");
        if (repair.cut > 0) log.Warning($"{operation}: {repair.cut} text(s) longer than {MaxTextLength} characters cut");
        return answer;
    }

    private void Device(Devicemain d)
    {
        d.message = Text(d.message);
        d.data ??= new device();
    }

    private void Themes(Main m)
    {
        m.message = Text(m.message);
        m.data = Items(m.data, theme =>
        {
            theme.unique_id = Text(theme.unique_id);
            theme.title = Text(theme.title);
            theme.description = Text(theme.description);
            theme.image = Text(theme.image);
            theme.type = Text(theme.type);
            theme.question_count = Text(theme.question_count);
            theme.bunches_count = Text(theme.bunches_count);
            // Without its key the theme's content cannot be asked for.
            return theme.unique_id.Length > 0;
        });
    }

    private void Questions(QuestionMain q)
    {
        q.message = Text(q.message);
        q.data = Items(q.data, question =>
        {
            question.question_android = Text(question.question_android);
            question.question_ios = Text(question.question_ios);
            question.type = Text(question.type);
            return question.question_android.Length > 0;
        });
    }

    private void Bunches(Mytask t)
    {
        t.message = Text(t.message);
        t.winning_points = Text(t.winning_points);
        t.data = Items(t.data, bunch =>
        {
            bunch.title = Text(bunch.title);
            bunch.tasks = Items(bunch.tasks, task =>
            {
                task.task = Text(task.task);
                return task.task.Length > 0;
            });
            return bunch.tasks.Count > 0;
        });
    }

    private void Texts(MainRules r)
    {
        r.message = Text(r.message);
        // An empty row is still a row; only a missing item is left out.
        r.data = Items(r.data, row =>
        {
            row.description = Text(row.description);
            return true;
        });
    }

    private void Version(UpdateRoot v)
    {
        v.message = Text(v.message);
        if (v.data is UpdateData data) data.is_force_update = Text(data.is_force_update);
    }

    /// <summary>The usable items of a list that may itself be null or hold nulls.</summary>
    private List<TItem> Items<TItem>(List<TItem>? items, Func<TItem, bool> repairAndCheck) where TItem : class
    {
        var kept = new List<TItem>(items?.Count ?? 0);
        foreach (var item in items ?? [])
        {
            if (item is not null && repairAndCheck(item)) kept.Add(item);
            else leftOut++;
        }
        return kept;
    }

    private string Text(string? value)
    {
        if (value is null) return "";
        if (value.Length <= MaxTextLength) return value;
        cut++;
        // Never half of a character that takes two UTF-16 units.
        return value[..(char.IsHighSurrogate(value[MaxTextLength - 1]) ? MaxTextLength - 1 : MaxTextLength)];
    }
}

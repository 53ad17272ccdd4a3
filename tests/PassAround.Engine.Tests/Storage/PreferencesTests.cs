/*
 * Checks that Preferences keeps its values in a JSON file. The usual pattern sets values through
 * one instance and reads them through a new one on the same path, so what is read has been through
 * the disk. Other tests damage the file, lock it or block the temporary file beside it, then
 * compare bytes, folder contents and log lines. xUnit builds a new instance of the class for each
 * test case, so the folder made in the constructor and deleted in Dispose is not shared between
 * cases.
 */
using System.Text;
using System.Text.Json;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Storage;

namespace PassAround.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps cases out of one another's folder, which matters because
    /// several tests list the folder and expect exact contents.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "passaround-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly string path;

    public PreferencesTests()
    {
        Directory.CreateDirectory(dir);
        path = Path.Combine(dir, "prefs.json");
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Absent_keys_read_as_the_defaults()
    {
        var prefs = new Preferences(path);
        Assert.False(prefs.HasKey("volume"));
        Assert.Equal(7, prefs.GetInt("volume", 7));
        Assert.Equal("en", prefs.GetString("language", "en"));
        // Reading defaults must leave the disk alone: no file appears until something is set.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Every_write_is_stored_at_once()
    {
        var prefs = new Preferences(path);
        prefs.SetInt("rounds", 12);
        // No save call comes between the set and this read, so the new instance can know 12 from
        // the file alone.
        Assert.Equal(12, new Preferences(path).GetInt("rounds"));

        prefs.SetString("name", "Zoë 😀 Ольга");
        prefs.SetInt("low", int.MinValue);
        var reread = new Preferences(path);
        Assert.Equal((12, "Zoë 😀 Ольга", int.MinValue), (reread.GetInt("rounds"), reread.GetString("name"), reread.GetInt("low")));

        // Deleting is a write too and takes out one key: name, stored earlier, has to survive it.
        prefs.DeleteKey("rounds");
        Assert.False(new Preferences(path).HasKey("rounds"));
        Assert.True(new Preferences(path).HasKey("name"));
    }

    [Fact]
    public void Values_set_together_are_stored_together_beside_the_others()
    {
        var prefs = new Preferences(path);
        prefs.SetString("name", "Ann");

        // One call stores both pairs and must merge them into what is there, or the name set
        // before would be gone from the file.
        prefs.SetInts(("window_x", -1280), ("window_width", 1707));

        var reread = new Preferences(path);
        Assert.Equal((-1280, 1707, "Ann"), (reread.GetInt("window_x"), reread.GetInt("window_width"), reread.GetString("name")));
    }

    [Fact]
    public void An_int_is_not_read_as_text_nor_text_as_an_int()
    {
        var prefs = new Preferences(path);
        prefs.SetInt("count", 12);
        prefs.SetString("code", "12");
        // The first instance answers from what it holds, the second from the file, so a value's
        // kind has to survive the round trip: "12" set as text must not come back as a number.
        foreach (var p in new[] { prefs, new Preferences(path) })
        {
            Assert.Equal("none", p.GetString("count", "none"));
            Assert.Equal(-1, p.GetInt("code", -1));
        }
    }

    [Fact]
    public void Writes_replace_the_file_whole_and_leave_no_temporary_file()
    {
        var prefs = new Preferences(path);
        for (int i = 0; i < 5; i++)
        {
            prefs.SetInt($"key{i}", i);
            // The text shrinks by 100 characters a pass, from 1000 to 600, while each new key adds
            // only a few. Writing over the old file without cutting it would leave a tail after
            // the closing brace, and the parse below would fail.
            prefs.SetString("last", new string('x', 1000 - i * 100));
            Assert.Equal([path], Directory.GetFiles(dir));
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
            Assert.Equal(i, doc.RootElement.GetProperty($"key{i}").GetInt32());
        }
    }

    /// <summary>
    /// Damage of several kinds: no JSON at all, JSON cut off midway, valid JSON whose root is not
    /// an object, and an object naming a key twice, where neither value may be picked.
    /// </summary>
    public static TheoryData<string> BadFiles =>
    [
        "garbage",
        "{\"rounds\": 12, \"name\": \"Sa",
        "[1, 2, 3]",
        "\"rounds\"",
        "null",
        "",
        "{\"rounds\": 1, \"rounds\": 2}",
    ];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_corrupt_file_reads_as_defaults_and_is_kept_aside(string content)
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(path, bytes);

        var prefs = new Preferences(path);

        Assert.Equal(5, prefs.GetInt("rounds", 5));
        // The file is moved aside, not copied: its own name is free again, and the exact bytes
        // live on under the new one.
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.bad-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));

        prefs.SetInt("rounds", 3);
        Assert.Equal(3, new Preferences(path).GetInt("rounds"));
    }

    [Fact]
    public void A_file_that_is_not_text_reads_as_defaults()
    {
        byte[] bytes = [0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28, 0x00];
        File.WriteAllBytes(path, bytes);
        Assert.Equal("d", new Preferences(path).GetString("name", "d"));
        // Compared as raw bytes, since decoding such content to text and encoding it again could
        // alter it.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir, "prefs.json.bad-*"))));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_kept_untouched_and_the_run_goes_on_in_memory()
    {
        var stored = new Preferences(path);
        stored.SetInt("RATE", 1);
        stored.SetString("push_token", "tok-1");
        var bytes = File.ReadAllBytes(path);
        var log = new Log(toStderr: false);

        // Another process holding the file exclusively makes reading it fail (root reads past any chmod).
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // Failing to open the file is not the same as finding it damaged: the instance starts
            // empty, but must neither put the file aside nor replace it.
            var prefs = new Preferences(path, log);
            Assert.Equal((0, ""), (prefs.GetInt("RATE"), prefs.GetString("push_token")));

            prefs.SetString("LanguageCode", "de");
            prefs.SetInt("RATE", 0);
            Assert.Equal(("de", 0), (prefs.GetString("LanguageCode"), prefs.GetInt("RATE")));
        }

        // Had a set been stored, the file would now hold just this instance's values and
        // push_token would be lost. The lock does not ensure this by itself, as on Unix it does
        // not stop a rename over the file.
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(dir));
        Assert.Single(log.Recent, l => l.Text.Contains("Preferences", StringComparison.Ordinal));
        var later = new Preferences(path);
        Assert.Equal((1, "tok-1"), (later.GetInt("RATE"), later.GetString("push_token")));
    }

    [Fact]
    public void A_missing_folder_is_created_on_the_first_write()
    {
        var deep = Path.Combine(dir, "a", "b", "prefs.json");
        var prefs = new Preferences(deep);
        Assert.Equal(0, prefs.GetInt("rounds"));
        prefs.SetInt("rounds", 4);
        Assert.Equal(4, new Preferences(deep).GetInt("rounds"));
    }

    public static TheoryData<string> StoreFaults => ["full disk", "temporary file's name taken by a folder"];

    /// <summary>
    /// Eleven writes fail in a row, ten sets and a delete. The instance must go on answering with
    /// the newest values while the file keeps its old bytes, and the log gets one warning, not
    /// eleven.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoreFaults))]
    public void A_write_that_cannot_be_stored_keeps_what_is_stored_and_what_is_held_and_says_so_once(string fault)
    {
        var log = new Log(toStderr: false);
        var prefs = new Preferences(path, log);
        prefs.SetString("LanguageCode", "de");
        prefs.SetInt("RATE", 1);
        var stored = File.ReadAllBytes(path);
        var tmp = path + ".tmp";

        // The fault stays for every write: a full disk stays full (the device answers every write with ENOSPC).
        void Broken(Action write)
        {
            // Set up again before every write, in case the failed attempt removed what stood at
            // the temporary path.
            if (fault == "full disk") { if (!File.Exists(tmp)) File.CreateSymbolicLink(tmp, "/dev/full"); }
            else Directory.CreateDirectory(tmp);
            write();
        }
        for (int i = 0; i < 5; i++)
        {
            Broken(() => prefs.SetInt("rounds", i));
            Broken(() => prefs.SetString("push_token", $"tok-{i}"));
        }
        Broken(() => prefs.DeleteKey("LanguageCode"));

        Assert.Equal((4, "tok-4", "gone", 1), (prefs.GetInt("rounds"), prefs.GetString("push_token"), prefs.GetString("LanguageCode", "gone"), prefs.GetInt("RATE")));
        Assert.Equal(stored, File.ReadAllBytes(path));
        var onDisk = new Preferences(path);
        Assert.Equal(("de", 1, false), (onDisk.GetString("LanguageCode"), onDisk.GetInt("RATE"), onDisk.HasKey("rounds")));
        var warning = Assert.Single(log.Recent);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("Could not store preferences", warning.Text, StringComparison.Ordinal);

        // Room again: the next write stores all that was held meanwhile.
        if (Directory.Exists(tmp)) Directory.Delete(tmp);
        else File.Delete(tmp);
        // RATE alone is set here, yet rounds, push_token and the deletion of LanguageCode must
        // reach the file with it.
        prefs.SetInt("RATE", 0);
        var later = new Preferences(path);
        Assert.Equal((4, "tok-4", false, 0), (later.GetInt("rounds"), later.GetString("push_token"), later.HasKey("LanguageCode"), later.GetInt("RATE")));
        Assert.Equal([path], Directory.GetFiles(dir));
        Assert.Equal(2, log.Recent.Count());
        Assert.Contains(log.Recent, l => l.Level == LogLevel.Info && l.Text == "Preferences are stored again");
    }
}

/*
 * Follows a saveable record through its life: defaults written on a first start, loading on
 * enable, saving, deleting, scrambling, and recovery from damaged files or failed writes. Start
 * wakes a ProfileStore inside a SaveFixture, optionally with a file already in place, and the
 * tests compare its current record with the text on disk. Reenable makes the store read its file
 * again, and Scramble computes the scrambled form independently, so that the stored text can be
 * checked from outside.
 */
using System.Text;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Game.meta;
using Ravelin.Game.persistence;
using Ravelin.Game.services.Events;
using Ravelin.SaveLoop;

namespace Ravelin.Tests.Game.persistence;

public class SaveableTests
{
    private const string Name = "profile";
    private const string DefaultText = "{\n  \"avatarID\": -1,\n  \"username\": \"Player\"\n}";

    /// <summary>
    /// Name and scrambling are set in the build callback because the store reads its file as soon
    /// as it wakes. A null fileText means no file at all, while an empty string creates an empty
    /// file, which counts as corrupted.
    /// </summary>
    private static SaveFixture Start(out ProfileStore store, bool scrambled = false, string? fileText = null)
    {
        ProfileStore? made = null;
        var f = new SaveFixture(o =>
        {
            made = o.AddComponent<ProfileStore>();
            made.fileName = Name;
            made.shouldEncrypt = scrambled;
        }, dir =>
        {
            if (fileText != null) File.WriteAllText(Path.Combine(dir, Name + ".json"), fileText);
        });
        store = made!;
        return f;
    }

    /// <summary>
    /// XOR with the repeated code word is its own inverse, so this both scrambles and unscrambles:
    /// 'a' (97) with 'c' (99) gives 2, and 2 with 99 gives 97 again. Each char yields one char,
    /// which keeps the length.
    /// </summary>
    private static string Scramble(string text)
    {
        string code = Saveable<ProfileSaveData>.ENCRYPTION_CODE_WORD;
        return new string(text.Select((c, i) => (char)(c ^ code[i % code.Length])).ToArray());
    }

    /// <summary>
    /// Switches the whole object, so the analytics service that shares it goes off and on as well.
    /// </summary>
    private static void Reenable(Component c)
    {
        c.gameObject.SetActive(false);
        c.gameObject.SetActive(true);
    }

    [Fact]
    public void With_no_file_the_defaults_are_written_before_they_are_applied_and_each_enable_reads_the_file_again()
    {
        using SaveFixture f = Start(out ProfileStore store);
        Assert.Equal(f.Host.Platform.DataDirectory + "/profile.json", store.filePath);
        Assert.Equal(DefaultText, f.SaveFile(Name));
        Assert.Equal(new ProfileSaveData(), store.current);

        File.WriteAllText(store.filePath, "{ \"avatarID\": 4, \"username\": \"Wren\" }");
        Reenable(store);
        Assert.Equal(new ProfileSaveData { avatarID = 4, username = "Wren" }, store.current);
        // One application at the start and one on the second enable.
        Assert.Equal(2, store.timesApplied);
    }

    [Fact]
    public void LoadData_and_DeleteFile_with_no_file_change_nothing()
    {
        using SaveFixture f = Start(out ProfileStore store);
        var chosen = new ProfileSaveData { avatarID = 2, username = "Ash" };
        store.current = chosen;
        // The first call removes the file written at the start; the second finds none and must not
        // throw. Load then has nothing to read, so it neither applies a record nor writes the
        // defaults, and the count stays at the 1 from the start.
        store.Delete();
        store.Delete();
        store.Load();
        Assert.Same(chosen, store.current);
        Assert.Equal(1, store.timesApplied);
        Assert.Null(f.SaveFile(Name));
    }

    /// <summary>
    /// The owl takes two UTF-16 code units, a surrogate pair, and each half is scrambled by itself.
    /// The pair survives being stored as UTF-8 only while both halves stay surrogates, which holds
    /// for code word characters below 1024, as they touch only the low ten bits.
    /// </summary>
    [Theory]
    [InlineData("Zoë Ångström-Ødegård")]
    [InlineData("🦉 Eulenspiegel ☕")]
    [InlineData("")]
    public void A_scrambled_file_has_as_many_code_units_as_its_json_and_comes_back_unchanged(string username)
    {
        using SaveFixture f = Start(out ProfileStore store, scrambled: true);
        var record = new ProfileSaveData { avatarID = 8, username = username };
        store.current = record;
        store.Save();

        string json = SaveFileFormat.ToJson(record, MetaSaveDataJsonContext.Default.ProfileSaveData);
        string onDisk = File.ReadAllText(store.filePath, Encoding.UTF8);
        Assert.Equal(json.Length, onDisk.Length);
        Assert.Equal(json, Scramble(onDisk));
        // Clears the record in memory, so the match below can only come from the file.
        store.current = new ProfileSaveData();
        Reenable(store);
        Assert.Equal(record, store.current);
    }

    [Fact]
    public void A_scrambled_text_with_NUL_characters_is_written_and_read_in_full()
    {
        // Every letter at every position of the code word: somewhere a letter meets itself and gives NUL.
        string letters = string.Concat(Enumerable.Repeat("abcdefghijklmnopqrstuvwxyz", 33));
        using SaveFixture f = Start(out ProfileStore store, scrambled: true);
        // The "!" stands after all 858 letters, so a reader or writer that stopped at the first
        // NUL would lose it.
        store.current = new ProfileSaveData { avatarID = 1, username = letters + "!" };
        store.Save();

        Assert.Contains('\0', File.ReadAllText(store.filePath));
        store.current = new ProfileSaveData();
        Reenable(store);
        Assert.Equal(letters + "!", store.current.username);
    }

    /// <summary>
    /// The cases fail at different points: no content, no JSON, JSON cut short, a null or a list in
    /// place of the object, a value of the wrong type, and finally well-formed JSON whose username
    /// is null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{ \"avatarID\": 3, ")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"avatarID\": \"three\" }")]
    [InlineData("{ \"avatarID\": 3, \"username\": null }")]
    public void A_file_that_cannot_be_parsed_or_applied_is_reported_deleted_and_replaced_by_the_defaults(string text)
    {
        using SaveFixture f = Start(out ProfileStore store, fileText: text);

        Assert.Contains("profile is corrupted! Deleting file...", f.LogLines(LogLevel.Warning));
        // The whole list is compared, so the damage must be reported exactly once and no other
        // event may be sent.
        Assert.Equal([$"{Errors.ID_CORRUPTED_FILE}({Errors.PARAM_FILE_NAME}:text={Name})"], f.Events());
        Assert.Equal(DefaultText, f.SaveFile(Name));
        Assert.Equal(new ProfileSaveData(), store.current);
        Assert.Empty(f.LogLines(LogLevel.Error));
    }

    [Fact]
    public void A_scrambled_file_left_plain_is_corrupted()
    {
        using SaveFixture f = Start(out ProfileStore store, scrambled: true, fileText: "{ \"avatarID\": 3, \"username\": \"Plain\" }");

        Assert.Contains("profile is corrupted! Deleting file...", f.LogLines(LogLevel.Warning));
        // The replacement is written scrambled, so it has to be unscrambled before it matches the
        // default text.
        Assert.Equal(DefaultText, Scramble(File.ReadAllText(store.filePath)));
    }

    [Fact]
    public void A_failed_write_is_a_warning_and_leaves_the_previous_file_whole()
    {
        using SaveFixture f = Start(out ProfileStore store);
        store.current = new ProfileSaveData { avatarID = 1, username = "Kept" };
        store.Save();
        string kept = f.SaveFile(Name)!;
        // A folder where the temporary file must go makes the write fail, as a full disk would.
        Directory.CreateDirectory(store.filePath + ".tmp");

        store.current = new ProfileSaveData { avatarID = 2, username = "Lost" };
        store.Save();

        Assert.Contains(f.LogLines(LogLevel.Warning), l => l.StartsWith("profile could not be saved: ", StringComparison.Ordinal));
        Assert.Equal(kept, f.SaveFile(Name));
        // The failed save does not roll back the record in memory: the store holds 2 while the
        // file still holds 1.
        Assert.Equal(2, store.current.avatarID);
    }
}

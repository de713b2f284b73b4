/*
 * Puts hostile or awkward things where a save file or its temporary file belongs, then checks what
 * the store loads, logs and leaves on disk. Start builds a SaveFixture with one ProfileStore, and
 * its callback prepares the data directory before the store wakes and reads it. The tests then
 * inspect the store's current record, the warnings and the kind of file found at each path. The
 * native calls at the end make a fifo and change the thread's file-system user, so these tests
 * need Linux.
 */
using System.Runtime.InteropServices;
using Ravelin.Engine.Platform;
using Ravelin.Game.meta;
using Ravelin.SaveLoop;

namespace Ravelin.Tests.Game.persistence;

/// <summary>What else may sit where a save file goes: links, special files, huge files, unreadable files, older records.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class SaveFileSafetyTests
{
    private const string Name = "profile";
    private const string Corrupted = "profile is corrupted! Deleting file...";

    /// <summary>
    /// The store is caught in a local first because a lambda cannot assign an out parameter. It is
    /// set by the time the constructor returns, since the build callback runs inside it.
    /// </summary>
    private static SaveFixture Start(out ProfileStore store, Action<string>? beforeStart = null)
    {
        ProfileStore? made = null;
        var f = new SaveFixture(o =>
        {
            made = o.AddComponent<ProfileStore>();
            made.fileName = Name;
        }, beforeStart);
        store = made!;
        return f;
    }

    private static string Record(string dir) => Path.Combine(dir, Name + ".json");

    [Fact]
    public void A_link_planted_at_the_temporary_file_is_not_written_through_and_the_record_stays_a_regular_file()
    {
        // Declared before the fixture so that it is disposed after it; the link's target exists as
        // long as the store can write.
        using var outside = new TempFile("precious");
        using SaveFixture f = Start(out ProfileStore store, dir => File.CreateSymbolicLink(Record(dir) + ".tmp", outside.Path));

        store.current = new ProfileSaveData { avatarID = 3, username = "Wren" };
        store.Save();

        Assert.Equal("precious", File.ReadAllText(outside.Path));
        Assert.Equal(FileKind.Regular, SafeFile.KindOf(store.filePath));
        Assert.Contains("\"Wren\"", f.SaveFile(Name));
        // A finished save leaves nothing at the temporary name, not even the planted link.
        Assert.Equal(FileKind.None, SafeFile.KindOf(store.filePath + ".tmp"));
    }

    /// <summary>
    /// These names must match the case labels in the test's switch. The last one has no label and
    /// lands in the default branch, as a misspelt one would too.
    /// </summary>
    public static TheoryData<string> Impostors => new() { "link to a file", "link to /dev/zero", "fifo", "file past the size limit" };

    /// <summary>Each is taken as a damaged record: reported, its name removed, the defaults written as a regular file; a start never hangs.</summary>
    [Theory]
    [MemberData(nameof(Impostors))]
    public void A_link_special_file_or_huge_file_in_place_of_the_record_is_damaged_and_what_it_points_at_is_untouched(string impostor)
    {
        using var outside = new TempFile("{ \"avatarID\": 5, \"username\": \"Elsewhere\" }");
        using SaveFixture f = Start(out ProfileStore store, dir =>
        {
            string path = Record(dir);
            switch (impostor)
            {
                case "link to a file": File.CreateSymbolicLink(path, outside.Path); break;
                case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
                // 0x1B6 is octal 666, read and write for everyone before the umask is applied; C#
                // has no octal literals. mkfifo returns 0 on success, so the assert stops the test
                // if no fifo was made.
                case "fifo": Assert.Equal(0, mkfifo(path, 0x1B6)); break;
                default:
                    // Trailing spaces are legal JSON, so the record itself is good and only its
                    // length of over 2,097,152 characters can get it refused.
                    File.WriteAllText(path, "{ \"avatarID\": 5, \"username\": \"Padded\" }" + new string(' ', 2 << 20));
                    break;
            }
        });

        Assert.Contains(Corrupted, f.LogLines(LogLevel.Warning));
        Assert.Equal(new ProfileSaveData(), store.current);
        Assert.Equal(FileKind.Regular, SafeFile.KindOf(store.filePath));
        // "Player" is the default username, so neither "Elsewhere" nor "Padded" was taken over
        // from the impostor.
        Assert.Contains("\"Player\"", f.SaveFile(Name));
        Assert.Equal("{ \"avatarID\": 5, \"username\": \"Elsewhere\" }", File.ReadAllText(outside.Path));
    }

    [Fact]
    public void A_record_that_cannot_be_read_leaves_the_defaults_in_play_and_is_never_written_over()
    {
        const string kept = "{ \"avatarID\": 6, \"username\": \"Unread\" }";
        string path = "";
        ProfileStore store;
        SaveFixture f;
        // Root reads any file; a thread whose file-system user is someone else does not.
        using (AsOtherUser())
        {
            // The store loads inside this call, so the changed user has to be in force around it.
            // With no mode bits set, even the file's owner cannot open it.
            f = Start(out store, dir =>
            {
                path = Record(dir);
                File.WriteAllText(path, kept);
                File.SetUnixFileMode(path, UnixFileMode.None);
            });
        }
        using (f)
        {
            Assert.Equal(new ProfileSaveData(), store.current);
            Assert.Contains(f.LogLines(LogLevel.Warning), l => l.StartsWith("profile cannot be read", StringComparison.Ordinal));
            Assert.DoesNotContain(Corrupted, f.LogLines(LogLevel.Warning));
            // The original user is back by now. When that is root, file permissions no longer stop
            // this save, so the unchanged text shows that the store itself holds back after a
            // failed read.
            store.current = new ProfileSaveData { avatarID = 1, username = "Later" };
            store.Save();

            // Without root the owner needs the read bit back before the test can look at the text.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(kept, File.ReadAllText(path));
        }
    }

    [Theory]
    [InlineData("{}", -1, "Player")]
    [InlineData("{ \"avatarID\": 4 }", 4, "Player")]
    [InlineData("{ \"username\": \"Wren\", \"unknown\": [1, 2] }", -1, "Wren")]
    public void Fields_a_file_leaves_out_take_the_records_defaults(string text, int avatar, string username)
    {
        using SaveFixture f = Start(out ProfileStore store, dir => File.WriteAllText(Record(dir), text));

        Assert.Equal(new ProfileSaveData { avatarID = avatar, username = username }, store.current);
        Assert.Empty(f.LogLines(LogLevel.Warning));
    }

    [Fact]
    public void A_full_disk_is_one_warning_until_a_save_goes_through_again()
    {
        using SaveFixture f = Start(out ProfileStore store);
        // A folder at the temporary name makes each write fail. The three failures in the loop
        // give one warning, the save after the folder is removed succeeds and ends that silence,
        // and the last failure gives the second warning.
        Directory.CreateDirectory(store.filePath + ".tmp");
        for (int i = 0; i < 3; i++)
        {
            store.current = new ProfileSaveData { avatarID = i, username = "Lost" };
            store.Save();
        }
        Directory.Delete(store.filePath + ".tmp");
        store.Save();
        Directory.CreateDirectory(store.filePath + ".tmp");
        store.Save();

        Assert.Equal(2, f.LogLines(LogLevel.Warning).Count(l => l.StartsWith("profile could not be saved", StringComparison.Ordinal)));
        // The loop's last record has avatarID 2, and it reached the disk in the one save that
        // succeeded.
        Assert.Contains("\"avatarID\": 2", f.SaveFile(Name));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>
    /// Changes the user for file access of the calling thread only, and returns the previous id
    /// rather than an error code.
    /// </summary>
    [DllImport("libc")]
    private static extern int setfsuid(uint fsuid);

    /// <summary>
    /// Must be disposed on the thread that called it, because the changed id belongs to that
    /// thread. Without root there is nothing to switch, and the returned object does nothing.
    /// </summary>
    private static IDisposable AsOtherUser()
    {
        if (!Environment.IsPrivilegedProcess) return new Restore(() => { });
        const uint Nobody = 65534;
        setfsuid(Nobody);
        return new Restore(() => setfsuid(0));
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>A file outside the data folder, for a link to point at.</summary>
    private sealed class TempFile : IDisposable
    {
        public TempFile(string text)
        {
            // GetTempFileName also creates the file. The full name System.IO.Path is needed
            // because the Path property hides the class here.
            Path = System.IO.Path.GetTempFileName();
            File.WriteAllText(Path, text);
        }

        public string Path { get; }

        public void Dispose() => File.Delete(Path);
    }
}

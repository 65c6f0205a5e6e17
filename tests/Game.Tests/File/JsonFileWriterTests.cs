/*
 * Drives JsonFileWriter through real files and checks the bytes on disk, the loaded record and the
 * log lines together. A typical test saves a record in its own temporary folder, alters or reads
 * the file directly, then loads it and compares. Encrypted files are also opened with the
 * platform's AES, so writer and reader cannot agree on a wrong format unnoticed. xUnit builds a
 * new instance for each test case, which keeps the folder and the collected log lines separate,
 * and Dispose cleans up after it.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.FileWriter;

/// <summary>The save-file container: size, key, plain AES reads of what it writes, and what each failure logs.</summary>
public sealed class JsonFileWriterTests : IDisposable
{
    private const string Key = "k3y4pr0b3xy";
    private readonly string _folder = Directory.CreateTempSubdirectory("toyheap-writer-").FullName;
    private readonly LogLines _log = new();

    /// <summary>
    /// The expected JSON texts list these fields in declaration order, so renaming or reordering
    /// them breaks those comparisons.
    /// </summary>
    public sealed class Probe
    {
        public string text = "";
        public int count;
        public bool flag;
        public List<int> items = new();
    }

    /// <summary>
    /// An empty text gives 11 bytes of JSON, {"text":""}, so 9 letters make 20 bytes, padded to 32,
    /// and 21 letters make 32, which need a further block and end at 48.
    /// </summary>
    private sealed class TextOnly
    {
        public string text = "";
    }

    private sealed class WithProperties
    {
        public int count;

        public int Twice => count * 2;

        public string Label { get; set; } = "default";
    }

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Theory]
    [InlineData(9, 20, 32)]  // {"text":"123456789"}
    [InlineData(21, 32, 48)] // padding always adds a block when the JSON fills its last one
    public void The_file_is_the_padded_ciphertext_of_the_compact_json(int textLength, int jsonLength, int fileLength)
    {
        var record = new TextOnly { text = new string('a', textLength) };
        var path = PathOf("size.data");

        JsonFileWriter.Save(record, path, Key);

        var bytes = File.ReadAllBytes(path);
        Assert.Equal(fileLength, bytes.Length);
        var json = PlainAesDecrypt(bytes, Encoding.UTF8.GetBytes(Key.PadRight(32, '*')));
        Assert.Equal(jsonLength, json.Length);
        Assert.Equal($"{{\"text\":\"{record.text}\"}}", json);
    }

    [Theory]
    [InlineData(11, "k3y4pr0b3xy*********************")]
    [InlineData(32, "abcdefghijklmnopqrstuvwxyz012345")]
    [InlineData(40, "abcdefghijklmnopqrstuvwxyz012345")]
    [InlineData(48, "abcdefghijklmnopqrstuvwxyz012345")]
    [InlineData(0, "********************************")]
    public void A_key_text_is_cut_or_filled_to_32_bytes_and_the_file_reads_with_plain_aes(int length, string expectedKey)
    {
        // The letters and digits are 36 characters, doubled to 72, so 48 can be cut from them.
        // Length 0 gives a text with no characters, and the filler takes all 32 places.
        string text = length == 11 ? Key : string.Concat(Enumerable.Repeat("abcdefghijklmnopqrstuvwxyz0123456789", 2))[..length];
        var path = PathOf("key.data");
        var record = new Probe { text = "ok", count = 7, flag = true, items = [1, 2] };

        JsonFileWriter.Save(record, path, text);

        Assert.Equal(Encoding.ASCII.GetBytes(expectedKey), JsonFileWriter.ValidateAndFixKey(text));
        Assert.Equal("{\"text\":\"ok\",\"count\":7,\"flag\":true,\"items\":[1,2]}",
            PlainAesDecrypt(File.ReadAllBytes(path), Encoding.ASCII.GetBytes(expectedKey)));
        var back = JsonFileWriter.Load<Probe>(path, text)!;
        Assert.Equal((record.text, record.count, record.flag), (back.text, back.count, back.flag));
        Assert.Equal(record.items, back.items);
        Assert.Equal(["info: SaveJson [key.data] success", "info: LoadJson [key.data] success"], _log.Plain(_folder));
    }

    [Fact]
    public void A_key_text_of_other_characters_still_makes_a_32_byte_key()
    {
        // In UTF-8 these 20 letters are 40 bytes, and ü filled to 32 characters would be 33, so a
        // length counted in characters would fail here.
        Assert.Equal(32, JsonFileWriter.ValidateAndFixKey(new string('é', 20)).Length);
        Assert.Equal(32, JsonFileWriter.ValidateAndFixKey("ü").Length);
    }

    [Fact]
    public void With_no_key_the_file_is_the_utf8_json_itself()
    {
        var path = PathOf("plain.data");
        JsonFileWriter.Save(new Probe { text = "hé", count = 1 }, path, null);

        var bytes = File.ReadAllBytes(path);
        // 0xEF would be the first byte of a UTF-8 byte order mark.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("{\"text\":\"hé\",\"count\":1,\"flag\":false,\"items\":[]}", Encoding.UTF8.GetString(bytes));
        Assert.Equal("hé", JsonFileWriter.Load<Probe>(path, null)!.text);
    }

    /// <summary>
    /// Each case gives the damage and the starts of the expected log lines, in order. The last case
    /// encrypts with the right key, so decryption succeeds and the failure comes from reading the
    /// text as a record.
    /// </summary>
    public static TheoryData<string, Action<string>, string[]> Damage => new()
    {
        { "wrong key", path => JsonFileWriter.Save(new Probe(), path, "an0therk3y"),
            ["error: Failed to decrypt : ", "warning: Kept the unreadable file [bad.data] as [bad.data.corrupt]", "warning: Load FAIELD [bad.data], Return default object"] },
        { "truncated", path => Truncate(path),
            ["error: Failed to decrypt : ", "warning: Kept the unreadable file [bad.data] as [bad.data.corrupt]", "warning: Load FAIELD [bad.data], Return default object"] },
        { "text that is not a record", path => File.WriteAllBytes(path, JsonFileWriter.Encrypt("hello, world"u8.ToArray(), Key)),
            ["error: Not a record [bad.data], error [", "warning: Kept the unreadable file [bad.data] as [bad.data.corrupt]", "warning: Load FAIELD [bad.data], Return default object"] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_loads_as_the_default_logs_one_error_and_is_kept_aside(string what, Action<string> damage, string[] expected)
    {
        var path = PathOf("bad.data");
        JsonFileWriter.Save(new Probe { count = 3 }, path, Key);
        damage(path);
        // The wrong-key case saves a second time, which turns the good file into a backup. With
        // that left in place Load would return count 3 instead of null. File.Delete does nothing
        // when there is no backup.
        File.Delete(JsonFileWriter.BackupPath(path));
        var damaged = File.ReadAllBytes(path);
        _log.Clear();

        Assert.Null(JsonFileWriter.Load<Probe>(path, Key));

        var lines = _log.Plain(_folder);
        // Checking the count first keeps the loop within both arrays and shows the logged lines on
        // a mismatch.
        Assert.True(lines.Length == expected.Length, what + ": " + string.Join(" | ", lines));
        for (int i = 0; i < lines.Length; i++) Assert.StartsWith(expected[i], lines[i]);
        Assert.False(File.Exists(path));
        Assert.Equal(damaged, File.ReadAllBytes(JsonFileWriter.CorruptPath(path)));
    }

    [Fact]
    public void A_missing_file_loads_as_the_default_with_one_line()
    {
        Assert.Null(JsonFileWriter.Load<Probe>(PathOf("none.data"), Key));

        Assert.Equal(["warning: Load FAIELD [none.data], Return default object"], _log.Plain(_folder));
    }

    [Fact]
    public void A_second_save_keeps_the_first_as_the_backup_which_loads_when_the_file_is_damaged()
    {
        var path = PathOf("twice.data");
        JsonFileWriter.Save(new Probe { count = 1 }, path, Key);
        JsonFileWriter.Save(new Probe { count = 2 }, path, Key);
        Assert.Equal(1, JsonFileWriter.Load<Probe>(JsonFileWriter.BackupPath(path), Key)!.count);
        Assert.False(File.Exists(path + ".tmp"));

        // Three bytes are not a whole AES block, so this file cannot decrypt and Load turns to the
        // backup holding count 1.
        File.WriteAllBytes(path, [1, 2, 3]);
        _log.Clear();

        Assert.Equal(1, JsonFileWriter.Load<Probe>(path, Key)!.count);
        Assert.Equal("info: LoadJson [twice.data.bak] success", _log.Plain(_folder)[^1]);
        Assert.Single(_log.Errors);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(JsonFileWriter.CorruptPath(path)));
    }

    [Fact]
    public void A_record_is_stored_as_its_fields_only_and_its_properties_are_neither_written_nor_read()
    {
        var path = PathOf("fields.data");

        JsonFileWriter.Save(new WithProperties { count = 3, Label = "set" }, path, null);
        Assert.Equal("{\"count\":3}", File.ReadAllText(path));

        // If properties were read, Label would change; Twice is computed, 4 * 2 = 8, whatever the
        // file says.
        File.WriteAllText(path, "{\"count\":4,\"Twice\":1,\"Label\":\"from the file\"}");
        var back = JsonFileWriter.Load<WithProperties>(path, null)!;
        Assert.Equal((4, 8, "default"), (back.count, back.Twice, back.Label));
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    [InlineData("an empty file")]
    [InlineData("a link to /dev/zero")]
    public void A_save_over_what_is_not_a_save_file_keeps_it_aside_and_leaves_the_good_backup(string what)
    {
        var path = PathOf("over.data");
        JsonFileWriter.Save(new Probe { count = 1 }, path, Key);
        JsonFileWriter.Save(new Probe { count = 2 }, path, Key);
        // At this point the file holds count 2 and the backup count 1. A save normally makes the
        // previous file the backup, but what replaces it below is no save file, so these bytes
        // must survive.
        var backup = File.ReadAllBytes(JsonFileWriter.BackupPath(path));
        File.Delete(path);
        switch (what)
        {
            case "a pipe":
                // Reading a pipe waits for a writer and /dev/zero never ends, so a save that
                // simply read whatever stands at the path would hang.
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case "a folder": Directory.CreateDirectory(path); break;
            case "an empty file": File.WriteAllBytes(path, []); break;
            default: File.CreateSymbolicLink(path, "/dev/zero"); break;
        }

        Assert.True(JsonFileWriter.Save(new Probe { count = 3 }, path, Key));

        Assert.Equal(3, JsonFileWriter.Load<Probe>(path, Key)!.count);
        Assert.Equal(backup, File.ReadAllBytes(JsonFileWriter.BackupPath(path)));
        // File.Exists is false for a directory, so the folder case needs the second test.
        Assert.True(File.Exists(JsonFileWriter.CorruptPath(path)) || Directory.Exists(JsonFileWriter.CorruptPath(path)), what + " was not kept aside");
    }

    [Fact]
    public void A_folder_in_place_of_the_backup_is_kept_aside_and_the_save_goes_on()
    {
        var path = PathOf("folder.data");
        JsonFileWriter.Save(new Probe { count = 1 }, path, Key);
        // A first save leaves no backup, so the name is free for a folder. The inner folder keeps
        // it from being empty, and a plain delete of a non-empty folder fails.
        Directory.CreateDirectory(Path.Combine(JsonFileWriter.BackupPath(path), "inside"));

        Assert.True(JsonFileWriter.Save(new Probe { count = 2 }, path, Key));

        Assert.Equal(2, JsonFileWriter.Load<Probe>(path, Key)!.count);
        Assert.Equal(1, JsonFileWriter.Load<Probe>(JsonFileWriter.BackupPath(path), Key)!.count);
        Assert.True(Directory.Exists(JsonFileWriter.CorruptPath(JsonFileWriter.BackupPath(path))));
    }

    [Fact]
    public void A_write_that_fails_logs_an_error_and_no_success()
    {
        var path = Path.Combine(_folder, "no such folder", "x.data");

        Assert.False(JsonFileWriter.Save(new Probe(), path, Key));

        // The parent folder is missing and Save does not create it. Single proves that no success
        // line goes with the error.
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith($"Cannot Write [{path}], error [", line.Message);
    }

    private static void Truncate(string path)
    {
        // An encrypted file is a whole number of 16-byte blocks, and five bytes fewer can never
        // be: 48 becomes 43.
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..^5]);
    }

    private static string PlainAesDecrypt(byte[] file, byte[] key)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Encoding.UTF8.GetString(aes.DecryptEcb(file, PaddingMode.PKCS7));
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

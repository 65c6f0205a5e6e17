using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Stores one record per file: compact JSON of its public fields (never its properties) in declaration order,
/// UTF-8, encrypted with AES-256 in ECB mode with PKCS#7 padding under a key made from a key text; no header. A
/// write goes to a temporary file that replaces the old one in one step, the old one kept as NAME.bak; a damaged
/// file, or anything there that is not a plain file of sane size, is kept as NAME.corrupt and the backup is tried.
/// Every message goes to the engine log in every build.
/// </summary>
public static class JsonFileWriter
{
    /// <summary>The bytes of a key.</summary>
    public const int KeyLength = 32;

    /// <summary>The character a short key text is filled up with.</summary>
    public const char KeyFiller = '*';

    /// <summary>The largest file read: a record takes a few hundred bytes, so anything larger is not ours.</summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        // The game's records from their generated code; any other record by reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SaveRecordsJson.Default, new DefaultJsonTypeInfoResolver()).WithAddedModifier(KeepFieldsOnly),
        // Texts are stored as UTF-8, not as \u escapes; the files are never embedded in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The previous file of <paramref name="path"/>, kept by every replacing write.</summary>
    public static string BackupPath(string path) => path + ".bak";

    /// <summary>Where an unreadable file at <paramref name="path"/> is kept aside.</summary>
    public static string CorruptPath(string path) => path + ".corrupt";

    /// <summary>True when a file exists at <paramref name="path"/>.</summary>
    public static bool Exist(string path) => File.Exists(path);

    /// <summary>
    /// True when anything stands at <paramref name="path"/> (a file, a folder, a pipe, a link) or its backup
    /// exists, so <see cref="Load{T}"/> has something to read or to keep aside.
    /// </summary>
    public static bool ExistOrBackup(string path) => PlainFile.IsOccupied(path) || Exist(BackupPath(path));

    /// <summary>
    /// The record read from <paramref name="path"/> (or, when that file is missing or unreadable, from its backup);
    /// T's default when neither yields one. An unreadable file, or whatever else stands there, is moved to NAME.corrupt.
    /// </summary>
    public static T? Load<T>(string path, string? key) where T : class
    {
        if (PlainFile.IsOccupied(path))
        {
            if (TryRead(path, key, out T? record)) return record;
            KeepAside(path);
        }
        var backup = BackupPath(path);
        if (Exist(backup) && TryRead(backup, key, out T? previous)) return previous;
        EngineLog.Warning("Load FAIELD [{0}], Return default object", path);
        return null;
    }

    /// <summary>Writes <paramref name="data"/> to <paramref name="path"/> in one step; false (and logged) when it could not.</summary>
    public static bool Save<T>(T data, string path, string? key)
    {
        var temporary = path + ".tmp";
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(data, Json);
            if (key != null) bytes = Encrypt(bytes, key);
            // A pipe there would hold the write until something reads it.
            if (File.Exists(temporary)) File.Delete(temporary);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            // Replace keeps the old file under the backup name and swaps the new one in by a rename. Only a plain
            // file becomes the backup: anything else there would take the place of a good one.
            if (PlainFile.IsPlain(path, MaxFileBytes))
            {
                // A folder under the backup name would make every replace fail.
                if (Directory.Exists(BackupPath(path))) KeepAside(BackupPath(path));
                File.Replace(temporary, path, BackupPath(path), ignoreMetadataErrors: true);
            }
            else
            {
                if (PlainFile.IsOccupied(path)) KeepAside(path);
                File.Move(temporary, path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or JsonException)
        {
            EngineLog.Error("Cannot Write [{0}], error [{1}]", path, e.Message);
            TryDelete(temporary);
            return false;
        }
        EngineLog.Info("SaveJson [{0}] success", path);
        return true;
    }

    /// <summary>Enciphers <paramref name="bytes"/> under the key made from <paramref name="key"/>.</summary>
    public static byte[] Encrypt(byte[] bytes, string key) => new Aes256Ecb(ValidateAndFixKey(key)).Encrypt(bytes);

    /// <summary>Deciphers <paramref name="bytes"/>; throws <see cref="CryptographicException"/> on a wrong key or a damaged file.</summary>
    public static byte[] Decrypt(byte[] bytes, string key) => new Aes256Ecb(ValidateAndFixKey(key)).Decrypt(bytes);

    /// <summary>
    /// The 32-byte key of a key text: its UTF-8 bytes, cut to 32 or filled up with <see cref="KeyFiller"/>.
    /// Working on bytes keeps the key at 32 bytes whatever characters the text holds.
    /// </summary>
    public static byte[] ValidateAndFixKey(string key)
    {
        var bytes = StringUTF8ToByteArray(key);
        var fixedKey = new byte[KeyLength];
        Array.Fill(fixedKey, (byte)KeyFiller);
        Array.Copy(bytes, fixedKey, Math.Min(bytes.Length, KeyLength));
        return fixedKey;
    }

    public static string ByteArrayToStringUTF8(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static byte[] StringUTF8ToByteArray(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Deletes the file at <paramref name="path"/>; a failure is logged as a warning.</summary>
    public static void DeleteFile(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("Could not Delete exist file [{0}]", path);
        }
    }

    // One error line names the cause; a success line follows only a record that was really read.
    private static bool TryRead<T>(string path, string? key, out T? record) where T : class
    {
        record = null;
        if (PlainFile.TryReadAll(path, MaxFileBytes, out byte[] bytes) is { } problem)
        {
            EngineLog.Error("Cannot read [{0}], error [{1}]", path, problem);
            return false;
        }
        if (key != null)
        {
            try { bytes = Decrypt(bytes, key); }
            catch (Exception e) when (e is CryptographicException or OutOfMemoryException)
            {
                EngineLog.Error("Failed to decrypt : {0} [{1}]", e.Message, path);
                return false;
            }
        }
        try { record = JsonSerializer.Deserialize<T>(bytes, Json); }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or OutOfMemoryException)
        {
            EngineLog.Error("Not a record [{0}], error [{1}]", path, e.Message);
            return false;
        }
        if (record == null)
        {
            EngineLog.Error("Not a record [{0}], error [the file holds null]", path);
            return false;
        }
        EngineLog.Info("LoadJson [{0}] success", path);
        return true;
    }

    private static void KeepAside(string path)
    {
        bool folder = Directory.Exists(path);
        var aside = CorruptPath(path);
        // A file takes the place of the last one kept aside; a folder, or a folder kept before, is never written over.
        for (int n = 2; folder ? PlainFile.IsOccupied(aside) : Directory.Exists(aside); n++) aside = CorruptPath(path) + "." + n;
        try
        {
            if (folder) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: true);
            EngineLog.Warning("Kept the unreadable file [{0}] as [{1}]", path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("Cannot keep aside [{0}], error [{1}]", path, e.Message);
        }
    }

    // A record is its fields: a property, computed or not, is neither written nor read.
    private static void KeepFieldsOnly(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        for (int i = type.Properties.Count - 1; i >= 0; i--)
            if (type.Properties[i].AttributeProvider is not FieldInfo) type.Properties.RemoveAt(i);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

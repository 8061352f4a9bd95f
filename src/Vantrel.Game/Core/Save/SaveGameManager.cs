using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Storage;

namespace Vantrel.Game.Core.Save;

/// <summary>Declared with the save manager for blocks that would hand their data over by callback.</summary>
public delegate object ObjectDataCallback();

public delegate void StringDataCallback(string data);

/// <summary>
/// Keeps the game's save blocks and writes them all into one file in the data folder, scrambled with the device's
/// identifier, with the previous good file kept as "_" + its name.
/// </summary>
public sealed class SaveGameManager : Singleton<SaveGameManager>
{
    public const string MANDATORY_SAVE_NAME = "qmtyevwvelbxdjpglszcbvvwrkm";
    public const string OPTIONAL_SAVE_NAME = "hhkrcqgywqbbdgjortznievkj";

    /// <summary>Where a file that cannot be read as a save is kept, for whoever wants to look at it.</summary>
    public const string DamagedSuffix = ".damaged";

    private const string BackupPrefix = "_";

    private static readonly JsonSerializerOptions BlockJson = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public readonly SaveGameDictionary mMandatory = new();
    public readonly SaveGameDictionary mOptional = new();

    /// <summary>For each file this launch has read or written: whether the copy on disk is whole.</summary>
    private readonly Dictionary<string, bool> mMainWhole = new(StringComparer.Ordinal);

    private static Log Log => App.Current.Log;

    public void RegisterMandatoryData(string name, ISaveData data) => mMandatory.Set(name, data);

    public void RegisterOptionalData(string name, ISaveData data) => mOptional.Set(name, data);

    // ----- save -----

    public void Save(bool mandatory, bool optional)
    {
        if (mandatory)
            SaveRegistry(mMandatory, MANDATORY_SAVE_NAME);
        if (optional)
            SaveRegistry(mOptional, OPTIONAL_SAVE_NAME);
    }

    private void SaveRegistry(SaveGameDictionary registry, string name)
    {
        if (registry.Count == 0)
            return;
        try
        {
            var texts = new LoadGameDictionary();
            foreach (var key in registry.Keys)
            {
                var record = registry[key].GetData();
                texts.Add(key, JsonSerializer.Serialize(record, record.GetType(), BlockJson));
            }
            SaveToFile(name, Encoding.UTF8.GetBytes(texts.ToJson()), hasBackup: true);
        }
        catch (Exception error)
        {
            Log.Error($"The save file {name} was not written", error);
        }
    }

    /// <summary>
    /// Writes the scrambled bytes through a temporary file and a rename. With a backup, the old file becomes the
    /// backup only when it read whole, so a damaged file never pushes out the last good one.
    /// </summary>
    public bool SaveToFile(string fileName, byte[] data, bool hasBackup)
    {
        try
        {
            string folder = DataFolder();
            var bytes = (byte[])data.Clone();
            SimpleEncrypt(ref bytes);
            AtomicFile.Write(
                Path.Combine(folder, fileName),
                bytes,
                isGood: stored => hasBackup && IsWholeSave(fileName, stored),
                backup: Path.Combine(folder, BackupPrefix + fileName)
            );
            mMainWhole[fileName] = true;
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Writing {fileName} failed: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Whether the file now on disk is a good copy: as the load judged it, or as this launch wrote it; a file the
    /// launch has not met yet must at least read as a save.
    /// </summary>
    private bool IsWholeSave(string fileName, byte[] stored)
    {
        if (mMainWhole.TryGetValue(fileName, out bool whole))
            return whole;
        var bytes = (byte[])stored.Clone();
        SimpleEncrypt(ref bytes);
        return ParseSave(bytes, fileName, logErrors: false) != null;
    }

    public bool SaveToMandatoryFile(byte[] data) => SaveToFile(MANDATORY_SAVE_NAME, data, hasBackup: true);

    // ----- load -----

    public void Load(bool mandatory, bool optional)
    {
        if (mandatory)
            LoadRegistry(mMandatory, MANDATORY_SAVE_NAME, logParseErrors: false);
        if (optional)
            LoadRegistry(mOptional, OPTIONAL_SAVE_NAME, logParseErrors: true);
    }

    /// <summary>
    /// Hands each block its text from the main file; a block whose text there does not read, or every block when
    /// the main file is missing or no save, takes the backup's text, and failing that its defaults. Only a main file
    /// that read whole counts as a good copy; one that did not is set aside.
    /// </summary>
    private void LoadRegistry(SaveGameDictionary registry, string name, bool logParseErrors)
    {
        string? folder = App.Current.Platform.DataFolder;
        bool hasMain = folder != null && File.Exists(Path.Combine(folder, name));
        var main =
            hasMain && LoadFromFile(name, out var bytes, hasBackup: true)
                ? ParseSave(bytes, name, logParseErrors)
                : null;
        LoadGameDictionary? backup = null;
        bool backupRead = false;
        LoadGameDictionary? Backup()
        {
            if (!backupRead && LoadFromFile(BackupPrefix + name, out var backupBytes, hasBackup: false))
                backup = ParseSave(backupBytes, BackupPrefix + name, logParseErrors);
            backupRead = true;
            return backup;
        }

        bool whole = main != null;
        foreach (var key in registry.Keys)
        {
            var block = registry[key];
            if (main != null && TrySetData(key, block, main.Get(key) ?? "", name))
                continue;
            whole = false;
            if (Backup() is { } kept)
            {
                if (TrySetData(key, block, kept.Get(key) ?? "", BackupPrefix + name))
                    continue;
            }
            else if (main == null)
            {
                // Nothing stored at all, as at the first start: the block builds its defaults.
                SetDefaults(key, block, error: null);
                continue;
            }
            SetDefaults(key, block, $"Save block {key} could not be read and starts afresh.");
        }
        mMainWhole[name] = whole;
        if (hasMain && !whole)
            SetAside(Path.Combine(folder!, name));
    }

    private static bool TrySetData(string key, ISaveData block, string stored, string fileName)
    {
        try
        {
            block.SetData(stored);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"Save block {key} in {fileName} does not read: {error.Message}");
            return false;
        }
    }

    private static void SetDefaults(string key, ISaveData block, string? error)
    {
        if (error != null)
            Log.Error(error);
        try
        {
            block.SetData("");
        }
        catch (Exception again)
        {
            Log.Error($"Save block {key} could not start afresh", again);
        }
    }

    /// <summary>The blocks' texts of a save file's bytes, or null when they are not a save: no JSON object of keys.</summary>
    private static LoadGameDictionary? ParseSave(byte[] bytes, string fileName, bool logErrors)
    {
        try
        {
            var texts = LoadGameDictionary.Parse(Encoding.UTF8.GetString(bytes));
            if (texts.Count > 0)
                return texts;
            if (logErrors)
                Log.Error($"{fileName} holds no save blocks.");
            return null;
        }
        catch (Exception error)
        {
            if (logErrors)
                Log.Error($"{fileName} is not a save file: {error.Message}");
            return null;
        }
    }

    /// <summary>Reads the main file, or its backup when there is no main file, and unscrambles it.</summary>
    public bool LoadFromFile(string fileName, out byte[] data, bool hasBackup)
    {
        data = [];
        try
        {
            string folder = DataFolder();
            string main = Path.Combine(folder, fileName);
            string backup = Path.Combine(folder, BackupPrefix + fileName);
            if (File.Exists(main))
                data = File.ReadAllBytes(main);
            else if (File.Exists(backup))
                data = File.ReadAllBytes(backup);
            else
                return false;
            SimpleEncrypt(ref data);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Reading {fileName} failed: {error.Message}");
            data = [];
            return false;
        }
    }

    public bool LoadMandatoryFile(out byte[] data) => LoadFromFile(MANDATORY_SAVE_NAME, out data, hasBackup: true);

    private static void SetAside(string path)
    {
        try
        {
            File.Move(path, path + DamagedSuffix, overwrite: true);
            Log.Warning(
                $"{Path.GetFileName(path)} does not read as a save; it is kept as {Path.GetFileName(path)}{DamagedSuffix}."
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be set aside: {error.Message}");
        }
    }

    private static string DataFolder() =>
        App.Current.Platform.DataFolder ?? throw new IOException("there is no data folder that can be written");

    // ----- the scramble -----

    /// <summary>XORs each byte with the device identifier's UTF-8 bytes, repeated; the same call undoes it.</summary>
    public static void SimpleEncrypt(ref byte[] data)
    {
        string id =
            App.Current.Platform.Get<IDeviceInfo>()?.UniqueIdentifier
            ?? throw new InvalidOperationException("The device has no identifier.");
        var key = Encoding.UTF8.GetBytes(id);
        if (key.Length == 0)
            throw new InvalidOperationException("The device identifier is empty.");
        for (int i = 0; i < data.Length; i++)
            data[i] ^= key[i % key.Length];
    }

    public string StringToEncryptBase64(string data)
    {
        var bytes = Encoding.UTF8.GetBytes(data);
        SimpleEncrypt(ref bytes);
        return Convert.ToBase64String(bytes);
    }

    public string EncryptBase64ToString(string data)
    {
        try
        {
            var bytes = Convert.FromBase64String(data);
            SimpleEncrypt(ref bytes);
            return Encoding.UTF8.GetString(bytes);
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return "";
        }
    }

    // ----- deleting -----

    public static bool DeleteSave(string fileName)
    {
        try
        {
            string folder = DataFolder();
            foreach (
                var path in new[] { Path.Combine(folder, fileName), Path.Combine(folder, BackupPrefix + fileName) }
            )
            {
                if (File.Exists(path))
                    File.Delete(path);
            }
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    public static void DeleteAllFile()
    {
        DeleteSave(MANDATORY_SAVE_NAME);
        DeleteSave(OPTIONAL_SAVE_NAME);
    }

    public void DeleteAll()
    {
        DeleteAllFile();
        mMandatory.Clear();
        mOptional.Clear();
    }
}

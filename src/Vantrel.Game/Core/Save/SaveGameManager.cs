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
    /// backup only when it still reads as a save, so a damaged file never pushes out the last good one.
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
                isGood: stored => hasBackup && ReadsAsSave(stored),
                backup: Path.Combine(folder, BackupPrefix + fileName)
            );
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Writing {fileName} failed: {error.Message}");
            return false;
        }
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

    private void LoadRegistry(SaveGameDictionary registry, string name, bool logParseErrors)
    {
        var texts = ReadSave(name, logParseErrors);
        foreach (var key in registry.Keys)
        {
            string stored = texts?.Get(key) ?? "";
            var block = registry[key];
            try
            {
                block.SetData(stored);
            }
            catch (Exception error)
            {
                Log.Error($"Save block {key} could not be read and starts afresh: {error.Message}");
                try
                {
                    block.SetData("");
                }
                catch (Exception again)
                {
                    Log.Error($"Save block {key} could not start afresh", again);
                }
            }
        }
    }

    /// <summary>The main file's blocks; when it is missing or does not read as a save, the backup's.</summary>
    private LoadGameDictionary? ReadSave(string name, bool logParseErrors)
    {
        string? folder = App.Current.Platform.DataFolder;
        if (folder != null && File.Exists(Path.Combine(folder, name)))
        {
            if (LoadFromFile(name, out var bytes, hasBackup: true) && TryParse(bytes, name, logParseErrors) is { } main)
                return main;
            SetAside(Path.Combine(folder, name));
        }
        if (LoadFromFile(BackupPrefix + name, out var backupBytes, hasBackup: false))
            return TryParse(backupBytes, BackupPrefix + name, logParseErrors);
        return null;
    }

    private static LoadGameDictionary? TryParse(byte[] bytes, string fileName, bool logErrors)
    {
        try
        {
            return LoadGameDictionary.Parse(Encoding.UTF8.GetString(bytes));
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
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

    private static bool ReadsAsSave(byte[] stored)
    {
        try
        {
            var bytes = (byte[])stored.Clone();
            SimpleEncrypt(ref bytes);
            LoadGameDictionary.Parse(Encoding.UTF8.GetString(bytes));
            return true;
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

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

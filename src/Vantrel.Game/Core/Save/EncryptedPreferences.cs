/*
 * Each setter writes the value to the platform's preference store, then a digest and the index of
 * the key used for it, under the same name with two suffixes. Each getter reads the value,
 * recomputes the digest with the stored index and returns the caller's default unless the two
 * match. The device identifier goes into each digest, so it must be the same at reading as it was
 * at writing.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Config;

namespace KorrinFramework;

/// <summary>
/// Preferences stored beside a digest of the device, the value and one of four keys, so that a value edited by hand
/// reads back as the default.
/// </summary>
public static class EncryptedPreferences
{
    public const string CheckSuffix = "_encryption_check";
    public const string UsedKeySuffix = "_used_key";

    /// <summary>Thousandths of a float are what its digest covers.</summary>
    private const float FloatCheckScale = 1000f;

    public static string device_id => App.Current.Statics.Get<State>().deviceId;

    /// <summary>
    /// Changing the identifier makes values saved under the previous one fail their check and read
    /// as defaults.
    /// </summary>
    public static void SetDeviceID(string value) => App.Current.Statics.Get<State>().deviceId = value;

    /// <summary>The MD5 of the text's UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string Md5(string strToEncrypt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    public static void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        SaveEncryption(key, Cipher.IntTag, IntCheck(value));
    }

    public static void SetFloat(string key, float value)
    {
        Store.SetFloat(key, value);
        SaveEncryption(key, Cipher.FloatTag, FloatCheck(value));
    }

    public static void SetString(string key, string value)
    {
        Store.SetString(key, value);
        SaveEncryption(key, Cipher.StringTag, value);
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        int value = Store.GetInt(key, defaultValue);
        // A key that was never stored has no digest entry, so it fails the check and gives the
        // default too.
        return CheckEncryption(key, Cipher.IntTag, IntCheck(value)) ? value : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        float value = Store.GetFloat(key, defaultValue);
        return CheckEncryption(key, Cipher.FloatTag, FloatCheck(value)) ? value : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        string value = Store.GetString(key, defaultValue);
        return CheckEncryption(key, Cipher.StringTag, value) ? value : defaultValue;
    }

    /// <summary>
    /// Looks for the value entry alone and does not check its digest.
    /// </summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key)
    {
        Store.DeleteKey(key);
        Store.DeleteKey(key + CheckSuffix);
        Store.DeleteKey(key + UsedKeySuffix);
    }

    private static void SaveEncryption(string key, string type, string value)
    {
        // The index is drawn anew on each save, so it has to be stored for the check to repeat the
        // digest.
        int keyIndex = App.Current.Random.Range(0, CipherSettings.KeyCount);
        Store.SetString(key + CheckSuffix, Digest(type, value, keyIndex));
        Store.SetInt(key + UsedKeySuffix, keyIndex);
    }

    private static bool CheckEncryption(string key, string type, string value)
    {
        int keyIndex = Store.GetInt(key + UsedKeySuffix);
        // The range test must come before Digest, which indexes the key list with this stored
        // number.
        if (keyIndex is < 0 or >= CipherSettings.KeyCount || !Store.HasKey(key + CheckSuffix))
            return false;
        return Store.GetString(key + CheckSuffix) == Digest(type, value, keyIndex);
    }

    /// <summary>
    /// Changing the order, the separators or any part of this text invalidates the digests already
    /// stored.
    /// </summary>
    private static string Digest(string type, string value, int keyIndex) =>
        Md5($"{device_id}_{type}_{Cipher.PrivateKey}_{Cipher.Keys[keyIndex]}_{value}");

    private static string IntCheck(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Floor rounds down, so 1.2345 is digested as "1234" and -1.2345 as "-1235"; the invariant
    /// culture keeps the text the same under any regional settings.
    /// </summary>
    private static string FloatCheck(float value) =>
        MathF.Floor(value * FloatCheckScale).ToString(CultureInfo.InvariantCulture);

    private static IPreferenceStore Store => App.Current.Platform.Preferences;

    private static CipherSettings Cipher => AppSettings.Current.Cipher;

    private sealed class State
    {
        public string deviceId = "";
    }
}

/*
 * Holds the cipher section of the settings file and checks its shape. AppSettings.Load calls Check
 * straight after parsing, so a missing or wrongly sized value stops the load with an error naming
 * the field.
 */
using System.Text;
using System.Text.Json.Serialization;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Config;

/// <summary>The constants of the encryption utilities. Any values will do, as long as writing and checking share them.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class CipherSettings
{
    /// <summary>
    /// Check compares these lengths exactly, so changing one means changing the settings file with
    /// it.
    /// </summary>
    public const int SaltLength = 13;
    public const int PrivateKeyLength = 32;
    public const int KeyCount = 4;
    public const int KeyLength = 13;
    public const int IntTagLength = 3;
    public const int FloatTagLength = 5;
    public const int StringTagLength = 8;

    /// <summary>The key derivation's salt, as ASCII text.</summary>
    [JsonPropertyName("salt")]
    public string Salt { get; init; } = "";

    [JsonPropertyName("privateKey")]
    public string PrivateKey { get; init; } = "";

    [JsonPropertyName("keys")]
    public string[] Keys { get; init; } = [];

    [JsonPropertyName("intTag")]
    public string IntTag { get; init; } = "";

    [JsonPropertyName("floatTag")]
    public string FloatTag { get; init; } = "";

    [JsonPropertyName("stringTag")]
    public string StringTag { get; init; } = "";

    /// <summary>
    /// Check has limited the salt to ASCII, so each character gives one byte: 13 characters become
    /// 13 bytes.
    /// </summary>
    public byte[] SaltBytes => Encoding.ASCII.GetBytes(Salt);

    /// <summary>
    /// Stops at the first fault, in the order below.
    /// </summary>
    internal void Check(string file)
    {
        Expect(file, "cipher.salt", Salt, SaltLength);
        // ASCII encoding would silently turn any other character into a question mark, so
        // different salts could yield the same bytes.
        if (!Ascii.IsValid(Salt))
            throw new ContentException(file, "cipher.salt", "the salt must be ASCII");
        Expect(file, "cipher.privateKey", PrivateKey, PrivateKeyLength);
        // The pattern also rejects a null array, so the loop below can index it freely.
        if (Keys is not { Length: KeyCount })
            throw new ContentException(file, "cipher.keys", $"there must be {KeyCount} keys");
        for (int i = 0; i < KeyCount; i++)
            Expect(file, $"cipher.keys[{i}]", Keys[i], KeyLength);
        Expect(file, "cipher.intTag", IntTag, IntTagLength);
        Expect(file, "cipher.floatTag", FloatTag, FloatTagLength);
        Expect(file, "cipher.stringTag", StringTag, StringTagLength);
    }

    /// <summary>
    /// A null value has no length and therefore fails like a wrong one. Length counts UTF-16 units,
    /// not bytes.
    /// </summary>
    private static void Expect(string file, string field, string? value, int length)
    {
        if (value?.Length != length)
            throw new ContentException(file, field, $"must be {length} characters long");
    }
}

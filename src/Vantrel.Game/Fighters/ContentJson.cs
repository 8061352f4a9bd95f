/*
 * Converters that let content files hold vectors as number arrays and colours as hex text. Both
 * vector converters read through Vector2Json.Floats, which enforces the exact element count.
 * Malformed values surface as JsonException, the serializer's own error type.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantrel.Engine.Graphics;

namespace Vantrel.Game.Fighters;

/// <summary>A 2D vector stored as [x, y].</summary>
public sealed class Vector2Json : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var values = Floats(ref reader, 2);
        return new Vector2(values[0], values[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, where the
    /// serializer requires a converter to stop. Anything but a number inside, a nested array or
    /// null included, is refused.
    /// </summary>
    internal static float[] Floats(ref Utf8JsonReader reader, int count)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"expected an array of {count} numbers");
        var values = new List<float>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number)
                throw new JsonException($"expected an array of {count} numbers");
            values.Add(reader.GetSingle());
        }
        // Checked after the whole array is read so the message can give the real count: [1, 2, 3]
        // for a Vector2 reports 2 expected, found 3.
        if (values.Count != count)
            throw new JsonException($"expected an array of {count} numbers, found {values.Count}");
        return [.. values];
    }
}

/// <summary>A 3D vector stored as [x, y, z].</summary>
public sealed class Vector3Json : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var values = Vector2Json.Floats(ref reader, 3);
        return new Vector3(values[0], values[1], values[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}

/// <summary>A colour stored as "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class ColorJson : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // GetString throws InvalidOperationException on tokens such as numbers, which the catch
        // below does not cover, so it is called for string tokens only.
        string text = reader.TokenType == JsonTokenType.String ? reader.GetString()! : "";
        try
        {
            return Color.FromHex(text);
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            // Turns the colour parser's exception into a JsonException, to which the serializer
            // can attach the path of the field.
            throw new JsonException($"\"{text}\" is not a colour like \"#3DDCFF\"");
        }
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}

using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Vantrel.Engine;

namespace Vantrel.Game.Core.Profile;

/// <summary>
/// The profile's text: compact JSON with numbers for enumerations and dates with the local offset. The reader takes
/// text that carries type names ("$type", and lists wrapped as "$values") and drops them: stored text never picks a
/// type.
/// </summary>
public static class ProfileJson
{
    private const string TypeMember = "$type";
    private const string ValuesMember = "$values";

    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new LocalDateConverter() },
    };

    public static string Write(GameSaveData data) => JsonSerializer.Serialize(data, Options);

    /// <summary>The profile in the text, read whole; throws when the text is not one.</summary>
    public static GameSaveData Read(string text)
    {
        var node = JsonNode.Parse(text) ?? throw new JsonException("The profile text is null.");
        if (node is not JsonObject)
            throw new JsonException("The profile text is not an object.");
        node = WithoutTypeNames(node);
        var data = node.Deserialize<GameSaveData>(Options) ?? throw new JsonException("The profile text is null.");
        CheckWhole(data);
        return data;
    }

    /// <summary>What the parser lets through but play could not use: holes in the lists and a difficulty with no name.</summary>
    private static void CheckWhole(GameSaveData data)
    {
        if (data.unlockCharacter.Any(name => name == null))
            throw new JsonException("An unlocked fighter is null.");
        if (data.dailyTask.Any(task => task.Value == null))
            throw new JsonException("A daily task is null.");
        if (!Enum.IsDefined(data.gameDifficult))
            throw new JsonException($"{(int)data.gameDifficult} is not a difficulty.");
    }

    private static JsonNode? WithoutTypeNames(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                obj.Remove(TypeMember);
                if (obj.Count == 1 && obj[ValuesMember] is JsonArray wrapped)
                {
                    obj.Remove(ValuesMember);
                    return WithoutTypeNames(wrapped);
                }
                foreach (var name in obj.Select(member => member.Key).ToList())
                {
                    var child = obj[name];
                    var bare = WithoutTypeNames(child);
                    if (!ReferenceEquals(bare, child))
                    {
                        obj.Remove(name);
                        obj[name] = bare;
                    }
                }
                return obj;
            case JsonArray array:
                for (int i = 0; i < array.Count; i++)
                {
                    var child = array[i];
                    var bare = WithoutTypeNames(child);
                    if (!ReferenceEquals(bare, child))
                        array[i] = bare;
                }
                return array;
            default:
                return node;
        }
    }

    /// <summary>Local dates with the platform clock's offset; read back into that clock's local time.</summary>
    private sealed class LocalDateConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            string text = reader.GetString() ?? throw new JsonException("A date is null.");
            const DateTimeStyles Style = DateTimeStyles.RoundtripKind;
            if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, Style, out var plain))
                throw new JsonException($"'{text}' is not a date.");
            if (plain.Kind == DateTimeKind.Unspecified)
                return plain;
            var moment = DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.None);
            return DateTime.SpecifyKind(
                TimeZoneInfo.ConvertTime(moment, LocalZone()).DateTime,
                DateTimeKind.Unspecified
            );
        }

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
        {
            var local = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
            TimeSpan offset = LocalZone().GetUtcOffset(local);
            var utcTicks = local.Ticks - offset.Ticks;
            // The first and last moments of the calendar have no offset form on every side of the meridian.
            if (utcTicks < DateTime.MinValue.Ticks || utcTicks > DateTime.MaxValue.Ticks)
                writer.WriteStringValue(local.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture));
            else
                writer.WriteStringValue(new DateTimeOffset(local, offset).ToString("O", CultureInfo.InvariantCulture));
        }

        private static TimeZoneInfo LocalZone() => App.Current.Platform.Clock.LocalTimeZone;
    }
}

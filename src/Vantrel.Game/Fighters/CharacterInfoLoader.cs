/*
 * Builds a fighter record from JSON text and a chain of base records, then keeps the finished
 * object for the app's lifetime. Load looks in the cache first; on a miss, Resolve follows the
 * bases down to the root and Merge lays each more specific record over the result on the way back.
 * The merged tree is only then turned into a CharacterInfo, checked and cached. Checks see merged
 * records alone, so a record used purely as a base may be incomplete.
 */
using System.Text.Json.Nodes;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Config;

namespace Vantrel.Game.Fighters;

/// <summary>
/// Reads fighter records from "CharacterInfo/{name}.json", once per app. A record may name a <c>base</c> record and
/// give only what differs: objects merge field by field, hit rows by their <c>index</c>, other arrays are replaced.
/// </summary>
public sealed class CharacterInfoLoader
{
    public const string Folder = "CharacterInfo";
    public const string BaseField = "base";

    private const string KeyField = "index";

    /// <summary>
    /// Finished records by exact, case-sensitive name; every caller asking for the same name gets
    /// the same instance.
    /// </summary>
    private readonly Dictionary<string, CharacterInfo> _loaded = new(StringComparer.Ordinal);

    public static string PathOf(string name) => $"{Folder}/{name}.json";

    /// <summary>One level's record; a missing or malformed one raises a content error naming the file and the field.</summary>
    public static CharacterInfo Load(App app, string name)
    {
        var loader = app.Statics.Get<CharacterInfoLoader>();
        if (loader._loaded.TryGetValue(name, out var known))
            return known;
        string file = PathOf(name);
        var merged = Resolve(app, name, []);
        var info = Resources.ParseJson<CharacterInfo>(file, merged.ToJsonString());
        Check(file, info);
        // Stored only after Check passes, so a record that failed is read again, and fails again,
        // on the next call.
        loader._loaded[name] = info;
        return info;
    }

    /// <summary>Every level of a fighter, in the order its table row names them.</summary>
    public static CharacterInfo[] LoadLevels(App app, ConfigFighterRecord fighter) =>
        [.. fighter.GetLevelData().Select(name => Load(app, name))];

    /// <summary>
    /// Returns the record's tree with its bases merged in and no base field left. The chain holds
    /// the names visited so far, from the requested record down to the current one. Files are
    /// parsed anew on each call, so the caller may change the returned tree freely.
    /// </summary>
    private static JsonObject Resolve(App app, string name, List<string> chain)
    {
        string file = PathOf(name);
        // Without this test a loop would recurse until the stack overflows. If A names B and B
        // names A, the third call finds A in the chain and reports "A → B → A".
        if (chain.Contains(name))
            throw new ContentException(
                file,
                BaseField,
                $"the bases go round in a circle: {string.Join(" → ", chain)} → {name}"
            );
        chain.Add(name);
        string text = app.Resources.ReadText(file) ?? throw new ContentException(file, null, "the file is missing");
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(
                text,
                documentOptions: new()
                {
                    CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
                    AllowTrailingCommas = true,
                }
            );
        }
        catch (System.Text.Json.JsonException error)
        {
            // Let the engine's parser word the fault with its place in the file.
            Resources.ParseJson<CharacterInfo>(file, text);
            // Reached only if the parse above accepts the text that JsonNode refused; it still
            // ends the load with an error.
            throw new ContentException(file, null, error.Message, error);
        }
        if (node is not JsonObject record)
            throw new ContentException(file, null, "the file must hold one object");
        if (!record.TryGetPropertyValue(BaseField, out var baseNode))
            return record;
        // CharacterInfo refuses unknown members, so the field has to go before the merged text is
        // deserialized.
        record.Remove(BaseField);
        // A base that is present but null, not a string or empty is an error; only leaving the
        // field out means there is no base.
        if (baseNode is not JsonValue baseValue || !baseValue.TryGetValue(out string? baseName) || baseName.Length == 0)
            throw new ContentException(file, BaseField, "must name another record");
        var merged = Resolve(app, baseName, chain);
        Merge(merged, record);
        return merged;
    }

    /// <summary>Lays <paramref name="over"/> on <paramref name="under"/>, in place.</summary>
    private static void Merge(JsonObject under, JsonObject over)
    {
        // Loops over a copy because the body removes entries from the object. Over
        // {"maxHP":100,"def":5}, a record {"maxHP":120} gives {"maxHP":120,"def":5}.
        foreach (var (key, value) in over.ToList())
        {
            // A JSON node can have only one parent, so the value must be detached here before it
            // can be assigned to the other object.
            over.Remove(key);
            if (value is JsonObject overObject && under[key] is JsonObject underObject)
                Merge(underObject, overObject);
            else if (
                value is JsonArray overRows
                && under[key] is JsonArray underRows
                && IsKeyed(overRows)
                && IsKeyed(underRows)
            )
                MergeRows(underRows, overRows);
            else
                under[key] = value;
        }
    }

    /// <summary>
    /// Rows merge by key only if each one is an object with a plain index value. An empty array
    /// does not qualify, so writing [] in a record clears the base's rows instead of keeping them.
    /// </summary>
    private static bool IsKeyed(JsonArray rows) =>
        rows.Count > 0 && rows.All(row => row is JsonObject o && o[KeyField] is JsonValue);

    /// <summary>
    /// Changes the first base row with the same index and appends rows whose index is new, so base
    /// rows keep their order. Both arrays must have passed IsKeyed, which the cast and the
    /// null-forgiving operators rely on.
    /// </summary>
    private static void MergeRows(JsonArray under, JsonArray over)
    {
        foreach (var row in over.ToList())
        {
            over.Remove(row);
            var rowObject = (JsonObject)row!;
            // Keys are compared as JSON text, so the string "1" and the number 1 are different
            // rows.
            string key = rowObject[KeyField]!.ToJsonString();
            var match = under.OfType<JsonObject>().FirstOrDefault(o => o[KeyField]!.ToJsonString() == key);
            if (match != null)
                Merge(match, rowObject);
            else
                under.Add(rowObject);
        }
    }

    /// <summary>
    /// Throws on the first rule broken, naming the requested record's file even when the value came
    /// from a base.
    /// </summary>
    private static void Check(string file, CharacterInfo info)
    {
        if (string.IsNullOrWhiteSpace(info.fighterName))
            throw new ContentException(file, nameof(CharacterInfo.fighterName), "a fighter needs a name");
        if (string.IsNullOrWhiteSpace(info.animatorController))
            throw new ContentException(file, nameof(CharacterInfo.animatorController), "must name a skin");
        if (info.maxHP <= 0)
            throw new ContentException(file, nameof(CharacterInfo.maxHP), "must be above 0");
        if (info.atkData.Length != CharacterInfo.ComboSteps || info.atkData.Any(step => step == null))
            throw new ContentException(
                file,
                nameof(CharacterInfo.atkData),
                $"must hold {CharacterInfo.ComboSteps} combo steps"
            );
        if (info.comboAttackList.Length != CharacterInfo.ComboSteps || info.comboAttackList.Any(string.IsNullOrEmpty))
            throw new ContentException(
                file,
                nameof(CharacterInfo.comboAttackList),
                $"must name {CharacterInfo.ComboSteps} clips"
            );
        // Must come before the COUNTER lookup, which reads the index of each row it passes and
        // would fail on a null one.
        for (int i = 0; i < info.hitDataList.Length; i++)
        {
            if (info.hitDataList[i] == null)
                throw new ContentException(file, $"{nameof(CharacterInfo.hitDataList)}[{i}]", "a row cannot be null");
        }
        // A counter deals this row without looking for it, and a counter must never be answered by another.
        var counter = info.FindHitData(HitDataIndexName.COUNTER);
        if (counter == null)
            throw new ContentException(file, nameof(CharacterInfo.hitDataList), "needs a COUNTER row");
        if (counter.canCounter)
            throw new ContentException(
                file,
                nameof(CharacterInfo.hitDataList),
                "the COUNTER row must not be counterable"
            );
    }
}

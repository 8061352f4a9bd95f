/*
 * Turns a rig's JSON text into a SkeletonData, or stops at the first fault with a
 * ContentException. Parse deserialises the text and passes it to Build, which turns bone and slot
 * names into array indices as it checks them. The order matters: slots look up bones, skins look
 * up slots, and clips look up both. The helpers receive the file and a field path such as
 * "bones[2].parent" only so that an error can say where it lies.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Skeletons;

/// <summary>Reads a rig file and checks it; a fault names the file and the field.</summary>
public static class SkeletonReader
{
    /// <summary>
    /// Shared by every call because the serializer caches its type metadata in the options. Enums
    /// such as an ease are accepted only by their camelCase names, since a bare number would go
    /// unnoticed when wrong.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt key would silently do nothing, so it is an error.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public static SkeletonData Parse(string file, string text)
    {
        SkeletonFile parsed;
        try
        {
            // The text `null` is valid JSON and deserialises to null without a JsonException, so
            // it needs its own error.
            parsed =
                JsonSerializer.Deserialize<SkeletonFile>(text, Options)
                ?? throw new ContentException(file, null, "the file holds null");
        }
        catch (JsonException error)
        {
            // The serializer gives a path such as "$.bones[2].x". It may give none, and then the
            // fault is reported against the top of the file.
            string field = string.IsNullOrEmpty(error.Path) ? "(top)" : error.Path;
            // JsonException appends its path and line position to the message. Cutting at ".
            // Path:" avoids giving the path twice; a message without that marker is kept whole, as
            // Split then returns it as its one element.
            throw new ContentException(file, field, error.Message.Split(". Path:")[0], error);
        }
        return Build(file, parsed);
    }

    /// <summary>
    /// Also takes a SkeletonFile that did not come from JSON, with the same checks. The file
    /// argument doubles as the name of the resulting SkeletonData.
    /// </summary>
    public static SkeletonData Build(string file, SkeletonFile source)
    {
        var bones = ReadBones(file, source.Bones);
        var slots = ReadSlots(file, source.Slots, bones);
        var skins = new Dictionary<string, Skin>(StringComparer.Ordinal);
        foreach (var (skinName, bySlot) in source.Skins)
            skins[skinName] = ReadSkin(file, skinName, bySlot, slots);
        var clips = new Dictionary<string, Clip>(StringComparer.Ordinal);
        foreach (var (clipName, clip) in source.Clips)
            clips[clipName] = ReadClip(file, clipName, clip, bones, slots);
        return new SkeletonData(file, bones, slots, skins, clips);
    }

    /// <summary>
    /// Keeps the file's order, so a bone's place in the list is its index. For root, arm (parent
    /// root) and hand (parent arm) the parents come out as -1, 0 and 1.
    /// </summary>
    private static BoneData[] ReadBones(string file, List<BoneFile> source)
    {
        if (source.Count == 0)
            throw new ContentException(file, "bones", "a rig needs at least one bone");
        var bones = new BoneData[source.Count];
        // Filled as the loop runs, so a parent listed further down is not found yet and is
        // refused.
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < source.Count; i++)
        {
            var bone = source[i];
            string field = $"bones[{i}]";
            if (string.IsNullOrEmpty(bone.Name) || !index.TryAdd(bone.Name, i))
                throw new ContentException(file, field, $"the bone name \"{bone.Name}\" is empty or used twice");
            // Stays -1 only when no parent is named. A failed TryGetValue sets it to 0, but that
            // path throws.
            int parent = -1;
            if (bone.Parent != null && !index.TryGetValue(bone.Parent, out parent))
                throw new ContentException(
                    file,
                    $"{field}.parent",
                    $"\"{bone.Parent}\" is not a bone listed before it"
                );
            if (bone.Parent == null && i > 0)
                throw new ContentException(file, $"{field}.parent", "only the first bone may have no parent");
            bones[i] = new BoneData(
                i,
                bone.Name,
                parent,
                bone.X,
                bone.Y,
                bone.Rotation,
                bone.ScaleX,
                bone.ScaleY,
                bone.Length
            );
        }
        return bones;
    }

    /// <summary>
    /// A slot's place in the list is both its index and its turn in drawing, so the order must be
    /// kept. The attachment name is taken as written, because the skins are read afterwards.
    /// </summary>
    private static SlotData[] ReadSlots(string file, List<SlotFile> source, BoneData[] bones)
    {
        var slots = new SlotData[source.Count];
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < source.Count; i++)
        {
            var slot = source[i];
            string field = $"slots[{i}]";
            if (string.IsNullOrEmpty(slot.Name) || !names.Add(slot.Name))
                throw new ContentException(file, field, $"the slot name \"{slot.Name}\" is empty or used twice");
            int bone = Array.FindIndex(bones, b => b.Name == slot.Bone);
            if (bone < 0)
                throw new ContentException(file, $"{field}.bone", $"no bone is called \"{slot.Bone}\"");
            var blend = slot.Additive ? BlendMode.Additive : BlendMode.Alpha;
            slots[i] = new SlotData(
                i,
                slot.Name,
                bone,
                slot.Attachment,
                ReadColor(file, $"{field}.color", slot.Color),
                blend
            );
        }
        return slots;
    }

    /// <summary>
    /// Keys each image by slot index and attachment name together, so two slots may use the same
    /// attachment name for different images.
    /// </summary>
    private static Skin ReadSkin(
        string file,
        string skinName,
        Dictionary<string, Dictionary<string, AttachmentFile>> bySlot,
        SlotData[] slots
    )
    {
        var attachments = new Dictionary<(int, string), AttachmentImage>();
        foreach (var (slotName, byName) in bySlot)
        {
            // Looked up before the inner loop, so an unknown slot is refused even when it lists no
            // attachments.
            int slot = SlotIndex(file, $"skins.{skinName}.{slotName}", slotName, slots);
            foreach (var (name, image) in byName)
            {
                string field = $"skins.{skinName}.{slotName}.{name}";
                if (string.IsNullOrEmpty(image.Image))
                    throw new ContentException(file, $"{field}.image", "an attachment needs an image");
                if (image.Width <= 0 || image.Height <= 0)
                    throw new ContentException(file, field, "an attachment needs a width and a height above 0");
                attachments[(slot, name)] = new AttachmentImage(
                    name,
                    image.Image,
                    image.X,
                    image.Y,
                    image.Rotation,
                    image.Width,
                    image.Height,
                    image.PivotX,
                    image.PivotY
                );
            }
        }
        return new Skin(skinName, attachments);
    }

    private static Clip ReadClip(string file, string clipName, ClipFile clip, BoneData[] bones, SlotData[] slots)
    {
        string field = $"clips.{clipName}";
        // Written as a negated comparison so that NaN is refused too; `Duration < 0f` would let it
        // through. Zero is allowed, and TrackEntry.ClipTime then stays at 0.
        if (!(clip.Duration >= 0f))
            throw new ContentException(file, $"{field}.duration", "the duration must be 0 or more");
        var boneTimelines = new List<BoneTimeline>();
        foreach (var (boneName, keys) in clip.Bones)
        {
            string where = $"{field}.bones.{boneName}";
            int bone = Array.FindIndex(bones, b => b.Name == boneName);
            if (bone < 0)
                throw new ContentException(file, where, $"no bone is called \"{boneName}\"");
            // The three kinds of key share one Key type with two values. A rotation uses only the
            // first, so its second is 0.
            boneTimelines.Add(
                new BoneTimeline(
                    bone,
                    Sorted(file, $"{where}.rotate", keys.Rotate.Select(k => new Key(k.Time, k.Value, 0f, k.Ease))),
                    Sorted(file, $"{where}.translate", keys.Translate.Select(k => new Key(k.Time, k.X, k.Y, k.Ease))),
                    Sorted(file, $"{where}.scale", keys.Scale.Select(k => new Key(k.Time, k.X, k.Y, k.Ease)))
                )
            );
        }
        var slotTimelines = new List<SlotTimeline>();
        foreach (var (slotName, keys) in clip.Slots)
        {
            string where = $"{field}.slots.{slotName}";
            int slot = SlotIndex(file, where, slotName, slots);
            // Attachment keys carry no ease, because a name cannot be blended. A null name is
            // kept, meaning that nothing is shown from that time.
            var attachments = keys.Attachment.Select(k => new AttachmentKey(k.Time, k.Name)).ToArray();
            // Made into an array at once, so each colour is parsed a single time although the
            // order check walks the keys again. The index puts the exact key in an error, as in
            // "clips.run.slots.eye.color[2]".
            var colors = keys
                .Color.Select((k, i) => new ColorKey(k.Time, ReadColor(file, $"{where}.color[{i}]", k.Color), k.Ease))
                .ToArray();
            CheckOrder(file, $"{where}.attachment", attachments.Select(k => k.Time));
            CheckOrder(file, $"{where}.color", colors.Select(k => k.Time));
            slotTimelines.Add(new SlotTimeline(slot, attachments, colors));
        }
        // Unlike keys, events may be written in any order and may share a time. OrderBy is stable,
        // so times 0.5, 0.2, 0.5 become 0.2, 0.5, 0.5 with the two equal ones still in file order.
        var events = clip
            .Events.Select(e => new SkeletonEvent(e.Name, e.Time, e.Int, e.Float, e.String))
            .OrderBy(e => e.Time)
            .ToArray();
        // The error names the whole list, since sorting has already lost each event's place in the
        // file.
        if (events.Any(e => string.IsNullOrEmpty(e.Name)))
            throw new ContentException(file, $"{field}.events", "every event needs a name");
        return new Clip(clipName, clip.Duration, [.. boneTimelines], [.. slotTimelines], events);
    }

    /// <summary>
    /// Does not sort: it copies the keys to an array and throws when their times do not already
    /// rise. No keys give an empty array.
    /// </summary>
    private static Key[] Sorted(string file, string field, IEnumerable<Key> keys)
    {
        var array = keys.ToArray();
        CheckOrder(file, field, array.Select(k => k.Time));
        return array;
    }

    private static void CheckOrder(string file, string field, IEnumerable<float> times)
    {
        // Lets the first key pass the rising test at whatever time it has, leaving only the test
        // for a negative time.
        float previous = float.NegativeInfinity;
        foreach (float time in times)
        {
            // The negated comparison refuses equal times and NaN as well as falling ones: 0, 0.5,
            // 0.5 throws at the third key.
            if (!(time > previous) || time < 0f)
                throw new ContentException(file, field, "key times must be 0 or more and rise from key to key");
            previous = time;
        }
    }

    private static int SlotIndex(string file, string field, string slotName, SlotData[] slots)
    {
        int slot = Array.FindIndex(slots, s => s.Name == slotName);
        return slot >= 0 ? slot : throw new ContentException(file, field, $"no slot is called \"{slotName}\"");
    }

    /// <summary>
    /// Rewraps the parser's FormatException so that a bad colour is reported with its file and
    /// field like other faults.
    /// </summary>
    private static Color ReadColor(string file, string field, string text)
    {
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException error)
        {
            throw new ContentException(file, field, error.Message, error);
        }
    }
}

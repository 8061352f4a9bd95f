namespace Vantrel.Engine.Skeletons;

// The shapes of a rig file as written in content/: names in camelCase, units of the rig, degrees, seconds.

/// <summary>A rig file: bones, slots in drawing order, skins and clips.</summary>
public sealed class SkeletonFile
{
    public List<BoneFile> Bones { get; init; } = [];

    public List<SlotFile> Slots { get; init; } = [];

    /// <summary>Skin name → slot name → attachment name → image.</summary>
    public Dictionary<string, Dictionary<string, Dictionary<string, AttachmentFile>>> Skins { get; init; } = [];

    public Dictionary<string, ClipFile> Clips { get; init; } = [];
}

public sealed class BoneFile
{
    public string Name { get; init; } = "";

    public string? Parent { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    public float Length { get; init; }
}

public sealed class SlotFile
{
    public string Name { get; init; } = "";

    public string Bone { get; init; } = "";

    /// <summary>The attachment shown in the setup pose, or none.</summary>
    public string? Attachment { get; init; }

    public string Color { get; init; } = "#FFFFFFFF";

    public bool Additive { get; init; }
}

public sealed class AttachmentFile
{
    /// <summary>An SVG path under the content folder.</summary>
    public string Image { get; init; } = "";

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float Width { get; init; }

    public float Height { get; init; }

    /// <summary>The point of the image on the attachment's origin, 0 to 1 from its bottom left.</summary>
    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;
}

public sealed class ClipFile
{
    public float Duration { get; init; }

    public Dictionary<string, BoneTimelineFile> Bones { get; init; } = [];

    public Dictionary<string, SlotTimelineFile> Slots { get; init; } = [];

    public List<EventKeyFile> Events { get; init; } = [];
}

/// <summary>Keys of one bone; values are added to (rotation, position) or multiply (scale) the setup pose.</summary>
public sealed class BoneTimelineFile
{
    public List<AngleKeyFile> Rotate { get; init; } = [];

    public List<OffsetKeyFile> Translate { get; init; } = [];

    public List<ScaleKeyFile> Scale { get; init; } = [];
}

public sealed class AngleKeyFile
{
    public float Time { get; init; }

    public float Value { get; init; }

    /// <summary>The curve from this key to the next.</summary>
    public Ease Ease { get; init; }
}

public sealed class OffsetKeyFile
{
    public float Time { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public Ease Ease { get; init; }
}

public sealed class ScaleKeyFile
{
    public float Time { get; init; }

    public float X { get; init; } = 1f;

    public float Y { get; init; } = 1f;

    public Ease Ease { get; init; }
}

public sealed class SlotTimelineFile
{
    public List<AttachmentKeyFile> Attachment { get; init; } = [];

    public List<ColorKeyFile> Color { get; init; } = [];
}

public sealed class AttachmentKeyFile
{
    public float Time { get; init; }

    /// <summary>The attachment shown from this time, or null for none.</summary>
    public string? Name { get; init; }
}

public sealed class ColorKeyFile
{
    public float Time { get; init; }

    public string Color { get; init; } = "#FFFFFFFF";

    public Ease Ease { get; init; }
}

public sealed class EventKeyFile
{
    public float Time { get; init; }

    public string Name { get; init; } = "";

    public int Int { get; init; }

    public float Float { get; init; }

    public string? String { get; init; }
}

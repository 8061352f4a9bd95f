using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.Skeletons;

/// <summary>A key of one or two values, with the curve towards the next key.</summary>
public readonly record struct Key(float Time, float X, float Y, Ease Ease)
{
    /// <summary>The keys' values at a time: held before the first key and after the last.</summary>
    public static (float X, float Y) Sample(Key[] keys, float time)
    {
        int last = keys.Length - 1;
        if (time <= keys[0].Time)
            return (keys[0].X, keys[0].Y);
        if (time >= keys[last].Time)
            return (keys[last].X, keys[last].Y);
        int i = 0;
        while (keys[i + 1].Time <= time)
            i++;
        var (a, b) = (keys[i], keys[i + 1]);
        float t = EaseCurves.Apply(a.Ease, (time - a.Time) / (b.Time - a.Time));
        return (a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
    }
}

public readonly record struct AttachmentKey(float Time, string? Name);

public readonly record struct ColorKey(float Time, Color Color, Ease Ease);

/// <summary>A named event of a clip, with its optional values.</summary>
public sealed record SkeletonEvent(string Name, float Time, int Int, float Float, string? String);

/// <summary>The keys of one bone in a clip; a kind with no keys leaves that part of the pose alone.</summary>
public sealed record BoneTimeline(int Bone, Key[] Rotate, Key[] Translate, Key[] Scale)
{
    public void Apply(float time, ref BonePose pose, in BonePose setup)
    {
        if (Rotate.Length > 0)
            pose.Rotation = setup.Rotation + Key.Sample(Rotate, time).X;
        if (Translate.Length > 0)
        {
            var (x, y) = Key.Sample(Translate, time);
            pose.X = setup.X + x;
            pose.Y = setup.Y + y;
        }
        if (Scale.Length > 0)
        {
            var (x, y) = Key.Sample(Scale, time);
            pose.ScaleX = setup.ScaleX * x;
            pose.ScaleY = setup.ScaleY * y;
        }
    }
}

/// <summary>The attachment and colour keys of one slot in a clip.</summary>
public sealed record SlotTimeline(int Slot, AttachmentKey[] Attachments, ColorKey[] Colors)
{
    public void Apply(float time, Skeleton skeleton, float alpha)
    {
        if (Attachments.Length > 0)
        {
            int i = 0;
            while (i + 1 < Attachments.Length && Attachments[i + 1].Time <= time)
                i++;
            skeleton.SetAttachment(Slot, Attachments[i].Name);
        }
        if (Colors.Length > 0)
        {
            var keyed = SampleColor(time);
            skeleton.SetSlotColor(Slot, Color.Lerp(skeleton.GetSlotColor(Slot), keyed, alpha));
        }
    }

    private Color SampleColor(float time)
    {
        int last = Colors.Length - 1;
        if (time <= Colors[0].Time)
            return Colors[0].Color;
        if (time >= Colors[last].Time)
            return Colors[last].Color;
        int i = 0;
        while (Colors[i + 1].Time <= time)
            i++;
        var (a, b) = (Colors[i], Colors[i + 1]);
        return Color.Lerp(a.Color, b.Color, EaseCurves.Apply(a.Ease, (time - a.Time) / (b.Time - a.Time)));
    }
}

using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.Skeletons;

/// <summary>One attachment of a posed skeleton as four corners (from the image's top left, going round).</summary>
public readonly record struct PosedQuad(
    AttachmentImage Image,
    Vector2 P0,
    Vector2 P1,
    Vector2 P2,
    Vector2 P3,
    Color Color,
    BlendMode Blend
);

/// <summary>
/// Draws a posed skeleton through any 2D affine transform from rig space to pixels: a camera's world view, or a
/// canvas widget's own transform.
/// </summary>
public static class SkeletonDrawer
{
    private static readonly Vector2 Uv0 = new(0, 0),
        Uv1 = new(1, 0),
        Uv2 = new(1, 1),
        Uv3 = new(0, 1);

    /// <summary>Draws every slot in order. <paramref name="blend"/>, when given, replaces each slot's own.</summary>
    public static void Draw(
        Skeleton skeleton,
        Matrix3x2 rigToPixel,
        DrawList list,
        ArtCache art,
        Color tint,
        BlendMode? blend = null
    )
    {
        var color = tint * skeleton.Color;
        if (color.A <= 0f)
            return;
        var slots = skeleton.Data.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            if (Pose(skeleton, slots[i], rigToPixel, color) is { } quad)
                Emit(quad, list, art, Color.White, blend);
        }
    }

    /// <summary>Adds the posed quads in drawing order, through a transform (to world space for after-images).</summary>
    public static void Collect(Skeleton skeleton, Matrix3x2 transform, Color tint, List<PosedQuad> into)
    {
        var color = tint * skeleton.Color;
        var slots = skeleton.Data.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            if (Pose(skeleton, slots[i], transform, color) is { } quad)
                into.Add(quad);
        }
    }

    /// <summary>Draws collected quads through one more transform, with a tint and an optional blend.</summary>
    public static void Draw(
        IReadOnlyList<PosedQuad> quads,
        Matrix3x2 toPixel,
        DrawList list,
        ArtCache art,
        Color tint,
        BlendMode? blend = null
    )
    {
        foreach (var quad in quads)
        {
            var moved = quad with
            {
                P0 = Vector2.Transform(quad.P0, toPixel),
                P1 = Vector2.Transform(quad.P1, toPixel),
                P2 = Vector2.Transform(quad.P2, toPixel),
                P3 = Vector2.Transform(quad.P3, toPixel),
            };
            Emit(moved, list, art, tint, blend);
        }
    }

    private static PosedQuad? Pose(Skeleton skeleton, SlotData slot, Matrix3x2 transform, Color tint)
    {
        var image = skeleton.GetAttachment(slot.Index);
        if (image == null)
            return null;
        var color = tint * skeleton.GetSlotColor(slot.Index);
        if (color.A <= 0f)
            return null;
        var m = image.ToBone * skeleton.BoneWorld(slot.Bone) * transform;
        float left = -image.PivotX * image.Width,
            right = (1f - image.PivotX) * image.Width;
        float bottom = -image.PivotY * image.Height,
            top = (1f - image.PivotY) * image.Height;
        return new PosedQuad(
            image,
            Vector2.Transform(new(left, top), m),
            Vector2.Transform(new(right, top), m),
            Vector2.Transform(new(right, bottom), m),
            Vector2.Transform(new(left, bottom), m),
            color,
            slot.Blend
        );
    }

    private static void Emit(in PosedQuad quad, DrawList list, ArtCache art, Color tint, BlendMode? blend)
    {
        var color = tint * quad.Color;
        if (color.A <= 0f)
            return;
        var texture = art.Get(quad.Image.Image, Vector2.Distance(quad.P0, quad.P1), Vector2.Distance(quad.P0, quad.P3));
        if (texture == null)
            return;
        list.AddQuad(texture, blend ?? quad.Blend, quad.P0, quad.P1, quad.P2, quad.P3, Uv0, Uv1, Uv2, Uv3, color);
    }
}

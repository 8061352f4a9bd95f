using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.Skeletons;

/// <summary>
/// The art a skin change will need, at the sizes the skin now shown is drawn: each image of the coming skin at the
/// widths its counterpart in the same slot is cached at, and at half those for a camera that pulls back (the cache
/// serves the sizes between from the next step up). An image with no counterpart drawn yet (a part only the coming
/// skin shows) takes the pixels per rig unit that the others show. Warmed on a worker before the change, the change
/// costs no rasterising in the frame it happens.
/// </summary>
public static class SkinWarmth
{
    private const float PulledBack = 0.5f;

    public static List<ArtRequest> Requests(SkeletonData data, string shown, string coming, ArtCache art)
    {
        var requests = new List<ArtRequest>();
        var from = data.FindSkin(shown);
        var to = data.FindSkin(coming);
        var fallback = data.FindSkin(SkeletonData.DefaultSkin);
        if (to == null || to == from)
            return requests;
        var scales = new List<float>();
        var unmatched = new List<AttachmentImage>();
        foreach (var ((slot, name), image) in to.Entries)
        {
            var counterpart = from?.Find(slot, name) ?? fallback?.Find(slot, name);
            var widths = counterpart != null ? art.WidthsOf(counterpart.Image) : [];
            if (counterpart == null || widths.Count == 0)
            {
                unmatched.Add(image);
                continue;
            }
            if (counterpart.Width > 0f)
                scales.Add(widths[^1] / counterpart.Width);
            if (counterpart.Image == image.Image)
                continue;
            foreach (int width in widths)
                AddWithPulledBack(requests, image.Image, width);
        }
        if (scales.Count > 0)
        {
            scales.Sort();
            float scale = scales[scales.Count / 2];
            foreach (var image in unmatched)
                AddWithPulledBack(requests, image.Image, image.Width * scale);
        }
        return requests;
    }

    private static void AddWithPulledBack(List<ArtRequest> requests, string image, float width)
    {
        requests.Add(new ArtRequest(image, width));
        requests.Add(new ArtRequest(image, width * PulledBack));
    }
}

/*
 * Holds the enabled skeletons sorted by creation index and advances them with the frame's delta
 * time. SkeletonAnimation reaches the app's instance through For, joining in OnEnable and leaving
 * in OnDisable. Tick walks a copy of the list, because callbacks fired while advancing may add or
 * remove skeletons.
 */
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Skeletons;

/// <summary>Advances every live skeleton once a frame, in creation order, on scaled game time.</summary>
public sealed class SkeletonSystem : IFrameSystem
{
    private readonly List<IAnimatedSkeleton> _live = [];
    /// <summary>
    /// Tick's copy of the live list, kept as a field to reuse its storage and empty between ticks.
    /// </summary>
    private readonly List<IAnimatedSkeleton> _ticking = [];

    public static SkeletonSystem For(App app)
    {
        var system = app.GetSystem<SkeletonSystem>();
        if (system == null)
        {
            system = new SkeletonSystem();
            app.AddSystem(FramePhase.Skeletons, system);
        }
        return system;
    }

    internal void Add(IAnimatedSkeleton animation)
    {
        // Searches from the end, where a newly created skeleton belongs. Adding 7 to 3, 5, 9 steps
        // back once and gives 3, 5, 7, 9.
        int at = _live.Count;
        while (at > 0 && _live[at - 1].CreationIndex > animation.CreationIndex)
            at--;
        _live.Insert(at, animation);
    }

    internal void Remove(IAnimatedSkeleton animation) => _live.Remove(animation);

    public void Tick(App app)
    {
        float delta = app.Time.DeltaTime;
        _ticking.AddRange(_live);
        foreach (var animation in _ticking)
        {
            // The copy may still hold a skeleton that an earlier one's callback has just ended.
            if (!animation.IsLive)
                continue;
            // Guarded as every callback is, without a closure for each skeleton each frame.
            try
            {
                animation.Advance(delta);
            }
            catch (Exception error)
            {
                app.LogFailure((Component)animation, error);
            }
        }
        // Without this the next AddRange would append to the old entries and advance skeletons
        // twice.
        _ticking.Clear();
    }
}

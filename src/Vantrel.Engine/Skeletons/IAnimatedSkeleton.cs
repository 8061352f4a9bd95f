namespace Vantrel.Engine.Skeletons;

/// <summary>A component whose skeleton the skeleton phase advances, in creation order.</summary>
internal interface IAnimatedSkeleton
{
    long CreationIndex { get; }

    bool IsLive { get; }

    void Advance(float delta);
}

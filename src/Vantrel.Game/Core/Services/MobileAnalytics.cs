using Vantrel.Engine;

namespace Vantrel.Game.Core.Services;

/// <summary>The mobile analytics back-end. So far only its readiness, which the remote configuration waits for.</summary>
public sealed class MobileAnalytics
{
    /// <summary>The back-end once its start-up check has passed; null until then, and for good when it failed.</summary>
    public static object? mInstance
    {
        get => App.Current.Statics.Get<Ready>().instance;
        internal set => App.Current.Statics.Get<Ready>().instance = value;
    }

    private sealed class Ready
    {
        public volatile object? instance;
    }
}

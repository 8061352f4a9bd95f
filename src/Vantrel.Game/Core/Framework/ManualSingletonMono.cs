using Vantrel.Engine.Scenes;

namespace KorrinFramework;

/// <summary>A component singleton that only registers itself: the first to wake wins, and it is never searched for or made.</summary>
public abstract class ManualSingletonMono<T> : Component
    where T : ManualSingletonMono<T>
{
    public static T? instance
    {
        get => StaticSlot<T>.Current.value;
        private set => StaticSlot<T>.Current.value = value;
    }

    public static T? I => instance;

    protected override void Awake()
    {
        if (instance == null)
            instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
